/*
 * Places each label by converting its logical position and font size to window pixels, then shifts
 * it left by its measured width if it is not left-aligned.
 */
using Sizzle.Engine.Rendering;
using static Raylib_cs.Raylib;
using NumericsVector2 = System.Numerics.Vector2;
using RaylibFont = Raylib_cs.Font;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>Draws the enabled <see cref="ScreenLabel"/>s over the cameras, clipped to the game area.</summary>
internal sealed unsafe class LabelRenderer(FontSet fonts)
{
    public void Render(in GameArea area)
    {
        var labels = ScreenLabel.AllEnabled;
        if (labels.Count == 0) return;
        BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        for (int i = 0; i < labels.Count; i++) Draw(labels[i], area);
        EndScissorMode();
    }

    void Draw(ScreenLabel label, in GameArea area)
    {
        ReadOnlySpan<byte> text = label.Utf8;
        // raylib takes no length and reads up to a zero byte, so the text must end in one; a
        // single byte leaves nothing to draw.
        if (text.Length <= 1) return;
        RaylibFont font = label.Bold ? fonts.Bold : fonts.Regular;
        float size = label.FontSize * area.ScaleY;
        Vector2 anchor = area.ToWindow(label.Position);
        fixed (byte* bytes = text)
        {
            var characters = (sbyte*)bytes;
            float x = anchor.X;
            if (label.Alignment != TextAlignment.Left)
            {
                float width = MeasureTextEx(font, characters, size, 0f).X;
                // Measured at the scaled size, so in window pixels: with the anchor at 200 and a
                // width of 80, centred text starts at 160 and right-aligned at 120.
                x -= label.Alignment == TextAlignment.Center ? width * 0.5f : width;
            }
            DrawTextEx(font, characters, new NumericsVector2(x, anchor.Y), size, 0f, RaylibColors.ToRaylib(label.Color));
        }
    }
}
