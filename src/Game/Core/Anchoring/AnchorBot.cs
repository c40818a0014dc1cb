namespace Sizzle.Game.Core.Anchoring;

/// <summary>
/// Pins a container to the view's lower-left corner as published by the floating panel on the same object, so a
/// dock hung from it stays along the bottom of the screen whatever the camera does.
/// </summary>
public class AnchorBot : Component
{
    public Transform? anchorContainer;
    public WorldSpaceFloatingUI? floatingUI;

    Action? beforeRender;

    // Added after the panel, so its hook runs after the panel's has refreshed the corners for this frame.
    protected override void Awake()
    {
        floatingUI ??= GetComponent<WorldSpaceFloatingUI>();
        beforeRender = Pin;
        EngineHooks.Add(FramePhase.BeforeRender, beforeRender);
    }

    protected override void OnDestroy()
    {
        if (beforeRender is not null) EngineHooks.Remove(FramePhase.BeforeRender, beforeRender);
    }

    void Pin()
    {
        if (anchorContainer is { IsAlive: true } container && floatingUI is { IsAlive: true } panel) container.Position = panel.minWorldPos;
    }
}
