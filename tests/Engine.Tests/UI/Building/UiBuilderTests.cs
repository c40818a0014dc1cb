/*
 * Checks where UiBuilder puts the rectangles it makes and what the pictures, fills and labels on
 * them are set to. A test makes a HeadlessHost, gets a fixed 400 x 200 parent from Parent and
 * builds into it. Positions are read through InParent, which measures world corners, so the layout
 * that results is tested as well as the anchors, pivots and sizes that were stored. Positions from
 * a sheet count down from the parent's top-left corner, while measured ones count up from its
 * middle.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI.Building;

public class UiBuilderTests
{
    // Every rectangle is built in a 400 x 200 parent in the middle of the canvas, so its local rectangle spans
    // -200..200 by -100..100 and its top-left corner is (-200, 100).
    static RectTransform Parent(HeadlessHost host)
    {
        var canvas = UiScene.Canvas();
        // One frame runs before the rectangle is added, so the canvas has been through a frame by
        // the time anything is measured.
        host.Step();
        return UiScene.Rect("Parent", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
    }

    /// <summary>The rectangle's left, bottom, width and height in its parent's space.</summary>
    static (float Left, float Bottom, float Width, float Height) InParent(RectTransform rect)
    {
        // Corner 0 is used as the bottom left and corner 2 as the top right. The middle of the
        // parent is the average of its own two, and subtracting it makes the result independent of
        // where the canvas lies. This holds for rectangles that aren't rotated, and world lengths
        // match the parent's own only at a scale of 1. The rectangle must have a RectTransform as
        // parent.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var parent = (RectTransform)rect.Parent!;
        var parentCorners = new Vector3[4];
        parent.GetWorldCorners(parentCorners);
        var centre = (parentCorners[0] + parentCorners[2]) * 0.5f;
        return (corners[0].X - centre.X, corners[0].Y - centre.Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Fact]
    public void Sheet_places_pin_the_top_left_corner_with_y_downward_and_centred_ones_turn_about_their_middle()
    {
        using var host = new HeadlessHost();
        var parent = Parent(host);

        var placed = UiBuilder.Place(parent, "Placed", new SheetRect(30, 40, 120, 50));
        Assert.Same(parent, placed.Parent);
        Assert.Equal("Placed", placed.GameObject.Name);
        Assert.Equal(UiBuilder.TopLeft, placed.AnchorMin);
        Assert.Equal(UiBuilder.TopLeft, placed.AnchorMax);
        Assert.Equal(UiBuilder.TopLeft, placed.Pivot);
        Assert.Equal(new Vector2(120, 50), placed.SizeDelta);
        // From the parent's top-left (-200, 100): 30 right, 40 down, then 50 tall below that.
        Assert.Equal((-170f, 10f, 120f, 50f), InParent(placed));

        // Here 130 and 90 give the middle, not a corner: -200 + 130 = -70 and 100 - 90 = 10. Half
        // the size is then taken off for the left and bottom edges.
        var centred = UiBuilder.PlaceCentred(parent, "Centred", 130, 90, 60, 40);
        Assert.Equal(UiBuilder.TopLeft, centred.AnchorMin);
        Assert.Equal(UiBuilder.Center, centred.Pivot);
        Assert.Equal((-70f - 30f, 10f - 20f, 60f, 40f), InParent(centred));
        // The local position is that of the pivot, which is the middle here, so it shows the point
        // the rectangle turns about.
        Assert.Equal(new Vector3(-70, 10, 0), centred.LocalPosition);
    }

    /// <summary>
    /// One anchor serves as both the parent's point and the rectangle's pivot. For (1, 1) the
    /// parent's corner is (200, 100); the offset of -5 moves the rectangle's top right to (195,
    /// 95), and its size of 80 x 20 puts the left at 115 and the bottom at 75.
    /// </summary>
    [Theory]
    // anchor, size, offset (y up) -> left, bottom in the parent
    [InlineData(0.5f, 0.5f, 100f, 50f, 0f, 0f, -50f, -25f)]
    [InlineData(0.5f, 1f, 100f, 50f, 0f, -10f, -50f, 40f)]
    [InlineData(1f, 1f, 80f, 20f, -5f, -5f, 115f, 75f)]
    [InlineData(0.5f, 0f, 300f, 30f, 0f, 12f, -150f, -88f)]
    public void Pinning_puts_the_rectangle_s_own_anchor_point_on_the_parent_s(
        float anchorX, float anchorY, float width, float height, float offsetX, float offsetY, float left, float bottom)
    {
        using var host = new HeadlessHost();
        var parent = Parent(host);
        var anchor = new Vector2(anchorX, anchorY);
        var rect = UiBuilder.Pin(UiBuilder.Rect("Pinned", parent, Layers.UI), anchor, new Vector2(width, height), new Vector2(offsetX, offsetY));
        Assert.Equal(Layers.UI, rect.GameObject.Layer);
        Assert.Equal(anchor, rect.AnchorMin);
        Assert.Equal(anchor, rect.AnchorMax);
        Assert.Equal(anchor, rect.Pivot);
        Assert.Equal((left, bottom, width, height), InParent(rect));
    }

    [Fact]
    public void Filling_follows_the_parent_and_a_negative_inset_reaches_past_it()
    {
        using var host = new HeadlessHost();
        var parent = Parent(host);
        // Fill either makes a new named rectangle or stretches one that exists; both forms are
        // used here.
        var inset = UiBuilder.Fill(parent, "Inset", 10f);
        var outset = UiBuilder.Fill(UiBuilder.Rect("Outset", parent), -20f);
        Assert.Equal((-190f, -90f, 380f, 180f), InParent(inset));
        Assert.Equal((-220f, -120f, 440f, 240f), InParent(outset));
        // Nothing is filled again after the resize. The parent now spans -300..300 by -150..150,
        // and the inset of 10 must follow by itself.
        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal((-290f, -140f, 580f, 280f), InParent(inset));
        Assert.Equal(0, inset.GameObject.Layer);
    }

    [Fact]
    public void A_shadowed_panel_s_inside_is_the_sheet_rectangle_and_its_picture_reaches_a_shadow_margin_past_it()
    {
        using var host = new HeadlessHost();
        var parent = Parent(host);
        // The call returns the inner rectangle, where content goes; the frame that carries the
        // picture is its parent.
        var inside = UiBuilder.ShadowedPanel(parent, "Panel", new SheetRect(30, 40, 120, 50), Color.White);

        var frame = (RectTransform)inside.Parent!;
        Assert.Same(parent, frame.Parent);
        Assert.Equal("Panel", frame.GameObject.Name);
        Assert.Equal("Inside", inside.GameObject.Name);
        float margin = UiAtlas.ShadowMargin;
        Assert.Equal((-170f - margin, 10f - margin, 120f + margin * 2f, 50f + margin * 2f), InParent(frame));
        // Measured from the middle of the frame, the margin cancels out: the left is -60 and the
        // bottom -25, half of 120 x 50. The inside therefore sits centred in its frame.
        Assert.Equal((margin - (120f + margin * 2f) * 0.5f, margin - (50f + margin * 2f) * 0.5f, 120f, 50f), InParent(inside));

        var picture = frame.GameObject.GetComponent<Image>()!;
        Assert.Same(UiAtlas.Get("panel_shadow"), picture.Sprite);
        Assert.Equal(ImageType.Sliced, picture.Type);
        // The picture belongs to the frame alone, so the inside stays an empty container.
        Assert.Null(inside.GameObject.GetComponent<Image>());
    }

    [Fact]
    public void Pictures_sprites_colours_and_labels_carry_what_they_were_given_and_take_hits_only_when_asked()
    {
        using var host = new HeadlessHost();
        var parent = Parent(host);

        // A simple picture keeps its sprite's proportions; the sliced one below gives that up,
        // since its middle is meant to stretch.
        var coin = UiBuilder.Picture(parent, "Coin", "coin", Color.White, 0, 0, 40, 40);
        Assert.Equal((ImageType.Simple, true, false), (coin.Type, coin.PreserveAspect, coin.RaycastTarget));
        var bar = UiBuilder.Picture(UiBuilder.Rect("Bar", parent), "bar", Color.White, sliced: true);
        Assert.Equal((ImageType.Sliced, false), (bar.Type, bar.PreserveAspect));

        // A sprite slices itself when the atlas gave it a border.
        var panel = UiBuilder.Sprite(UiBuilder.Rect("Panel", parent), "panel", Color.White, takesHits: true);
        var disc = UiBuilder.Sprite(UiBuilder.Rect("Disc", parent), "coin", Color.White);
        Assert.Equal((ImageType.Sliced, true), (panel.Type, panel.RaycastTarget));
        Assert.Equal((ImageType.Simple, false), (disc.Type, disc.RaycastTarget));

        // A plain colour needs no sprite, yet it can take hits when asked, as a shade over other
        // controls would.
        var shade = UiBuilder.Solid(UiBuilder.Rect("Shade", parent), new Color(0f, 0f, 0f, 0.5f), takesHits: true);
        Assert.Null(shade.Sprite);
        Assert.True(shade.RaycastTarget);

        // Labels ignore hits, so text on top of a control doesn't take them from it.
        var label = UiBuilder.Label(UiBuilder.Rect("Label", parent), "Hello", 30f, Color.White, bold: true, TextAnchor.MiddleLeft);
        Assert.Equal(("Hello", 30f, FontStyle.Bold, TextAnchor.MiddleLeft, false),
            (label.Value, label.FontSize, label.FontStyle, label.Alignment, label.RaycastTarget));
        Assert.Same(label.RectTransform, label.GameObject.Transform);
    }
}
