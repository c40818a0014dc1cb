using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>Lets a button tint several graphics as it is hovered and pressed (its face and its icon, say), not just one.</summary>
public class MultiImageTargetGraphics : Component
{
    public Graphic[] targetGraphics = [];

    public Graphic[] GetTargetGraphics => targetGraphics;

    protected override void Awake()
    {
        if (GetComponent<Selectable>() is not { } control) return;
        foreach (var graphic in targetGraphics)
            if (!control.TargetGraphics.Contains(graphic)) control.TargetGraphics.Add(graphic);
    }
}
