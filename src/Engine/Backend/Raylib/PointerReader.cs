using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The mouse as finger 0, in logical game-area units. A press that starts over the letterbox bars is not a touch;
/// a drag that leaves the game area goes on, clamped to its edge. A press that came and went between two frames,
/// which raylib cannot see, is taken from the X server's raw presses and reported as a tap.
/// </summary>
internal sealed class PointerReader : IDisposable
{
    readonly X11ButtonPresses? rawPresses = X11ButtonPresses.TryOpen();
    bool touching;
    bool pressedOverBars;

    public void Read(InputState input, in GameArea area)
    {
        System.Numerics.Vector2 mouse = GetMousePosition();
        // With a high-DPI framebuffer the mouse still reports window (screen) coordinates.
        float toPixelsX = (float)area.WindowWidth / Math.Max(GetScreenWidth(), 1);
        float toPixelsY = (float)area.WindowHeight / Math.Max(GetScreenHeight(), 1);
        Vector2 logical = area.ToLogical(mouse.X * toPixelsX, mouse.Y * toPixelsY, out bool inside);
        int presses = rawPresses?.TakeLeftPresses() ?? 0;
        if (!IsMouseButtonDown(MouseButton.Left))
        {
            // The raw presses count the whole display: only one over our focused game area is ours.
            if (presses > 0 && !touching && inside && IsCursorOnScreen() && IsWindowFocused()) input.SetPointer(0, logical, true);
            touching = false;
            pressedOverBars = false;
        }
        else if (!touching && !pressedOverBars)
        {
            touching = inside;
            pressedOverBars = !inside;
        }
        input.SetPointer(0, logical, touching);
        input.SetMouseWheel(GetMouseWheelMove());
    }

    public void Dispose() => rawPresses?.Dispose();
}
