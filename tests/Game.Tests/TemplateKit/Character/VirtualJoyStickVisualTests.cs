/*
 * Checks the on-screen joystick: a ring drawn at the press point and a knob at the clamped
 * pointer. A hand-fed source stands behind the shared data, the visual reads that data when the
 * host steps, and the test compares the images' visibility and anchored positions before and
 * during a drag.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.TemplateKit.Character;

public sealed class VirtualJoyStickVisualTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Mutable, so a test can begin a drag between two steps while the visual keeps the same
    /// source.
    /// </summary>
    sealed class Press : VirtualJoyStickSharedData.Source
    {
        public Vector3 Down, Current;
        public bool Dragging;

        public Vector3 GetCurrent() => Current;

        public Vector3 GetMouseDown() => Down;

        public bool GetDragging() => Dragging;
    }

    /// <summary>
    /// Pointer positions are in screen pixels and are divided by the canvas scale: the knob at 300
    /// + 200 = 500 pixels lands at 250 units when the scale is 2, and the base at 300 lands at 150.
    /// </summary>
    [Theory]
    [InlineData(1f, 500f, 300f)]
    [InlineData(2f, 250f, 150f)]
    public void While_dragging_both_images_show_at_the_press_and_the_clamped_pointer_in_canvas_units(float scale, float knobX, float baseX)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ScaleFactor = scale;
        var area = UiBuilder.Fill(canvas.Transform, "Area");
        var data = new VirtualJoyStickSharedData();
        var press = new Press { Down = new Vector3(300f, 100f, 0f), Current = new Vector3(700f, 100f, 0f) };
        data.SetSource(press);
        var holder = new GameObject("Visual");
        // The visual must not wake before its data and both images are assigned.
        holder.SetActive(false);
        holder.Transform.SetParent(area, worldPositionStays: false);
        var visual = holder.AddComponent<VirtualJoyStickVisual>();
        visual.data = data;
        visual.mouseDownImage = UiBuilder.Picture(UiBuilder.Centred(area, "Base", new Vector2(100f, 100f)), "ring", Color.White);
        visual.mouseCurrImage = UiBuilder.Picture(UiBuilder.Centred(area, "Knob", new Vector2(50f, 50f)), "circle", Color.White);
        holder.SetActive(true);

        host.Step();
        Assert.False(visual.mouseDownImage.Enabled || visual.mouseCurrImage.Enabled);

        press.Dragging = true;
        host.Step();

        Assert.True(visual.mouseDownImage.Enabled && visual.mouseCurrImage.Enabled);
        var knob = visual.mouseCurrImage.GetComponent<RectTransform>()!;
        var stickBase = visual.mouseDownImage.GetComponent<RectTransform>()!;
        // The images were built centred; anchoring at the parent's lower left corner is what lets
        // a scaled screen position serve directly as the anchored position.
        Assert.Equal(Vector2.Zero, knob.AnchorMin);
        // A 400-pixel drag is clamped to the 200-pixel rim.
        Assert.Equal(new Vector2(knobX, 100f / scale), knob.AnchoredPosition);
        Assert.Equal(new Vector2(baseX, 100f / scale), stickBase.AnchoredPosition);
    }
}
