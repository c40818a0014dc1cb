using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Screens;

/// <summary>Taps on UI elements of an overlay canvas, where world positions are game-area pixels.</summary>
public static class ScreenTaps
{
    public static Vector2 CenterOf(Component element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element.Transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }

    /// <summary>Presses and releases on the element's centre (two frames).</summary>
    public static void Tap(this HeadlessHost host, Component element) => host.Tap(CenterOf(element));
}
