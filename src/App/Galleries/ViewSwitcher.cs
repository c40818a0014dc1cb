using Sizzle.Engine.Rendering;

namespace Sizzle.App.Galleries;

/// <summary>
/// Hands the brain back and forth between a wide view and a close one on a fixed rhythm, so their blend shows:
/// the close view for a moment at the start, then the wide one for a long look, then the close one again.
/// </summary>
internal sealed class ViewSwitcher : Component
{
    VirtualCamera? wide;
    VirtualCamera? close;
    float clock;

    public float WideHold { get; set; } = 10f;

    public float CloseHold { get; set; } = 4f;

    /// <summary>Seconds of the close view before the first blend to the wide one.</summary>
    public float Opening { get; set; } = 1.5f;

    public void Between(VirtualCamera wideView, VirtualCamera closeView)
    {
        wide = wideView;
        close = closeView;
    }

    protected override void Update()
    {
        if (wide is null || close is null) return;
        clock += Time.DeltaTime;
        bool onClose = Mathf.Repeat(clock + CloseHold - Opening, WideHold + CloseHold) < CloseHold;
        wide.Priority = onClose ? 10 : 20;
        close.Priority = onClose ? 20 : 10;
    }
}
