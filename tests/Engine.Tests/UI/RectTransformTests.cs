/*
 * Tests how rectangles are placed from anchors, pivot, anchored position and size delta, and how
 * canvases take their size from the screen or a camera. The tests build small hierarchies on an
 * overlay canvas, where world units are screen pixels and the centre is (540, 960), then compare
 * local values or world corners. Layout is mostly read straight after a change, without a step, so
 * the getters must give up-to-date results. The canvas itself is stepped before its rectangles are
 * measured.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class RectTransformTests
{
    // The parent is 400 x 200 in the middle of the overlay canvas (screen 340..740 by 860..1060), then grows to 600 x 300
    // (screen 240..840 by 810..1110). Children keep anchored positions and size deltas, so they follow their anchors.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, 350f, 880f, 50f, 30f, 250f, 830f, 50f, 30f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 40f, 40f, 695f, 1015f, 40f, 40f, 795f, 1065f, 40f, 40f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 10f, -40f, 60f, 360f, 940f, 360f, 60f, 260f, 940f, 560f, 60f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 350f, 870f, 380f, 180f, 250f, 820f, 580f, 280f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 1f, 5f, -5f, 0f, 10f, 445f, 845f, 200f, 110f, 395f, 795f, 300f, 160f)]
    public void Children_follow_their_anchors_and_pivots_when_the_parent_resizes(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float deltaX, float deltaY,
        float left, float bottom, float width, float height, float leftAfter, float bottomAfter, float widthAfter, float heightAfter)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        host.Step();
        var parent = UiScene.Rect("Parent", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = new GameObject("Child").AddComponent<RectTransform>();
        child.SetParent(parent, false);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(deltaX, deltaY);
        child.AnchoredPosition = new Vector2(x, y);

        // In the row stretched across the middle, the width is 400 - 40 = 360 and the centre stays
        // at 540, so left is 360. In the last row the anchors span x 440 to 640 and y 860 to 960;
        // pivot (0, 1) measures from (440, 960), so the offset (5, -5) puts the top left at (445,
        // 955), and a height of 100 + 10 puts the bottom at 845.
        AssertScreenRect(child, left, bottom, width, height);
        // Only the parent changes; the child must follow without being written to or stepped.
        parent.SizeDelta = new Vector2(600, 300);
        AssertScreenRect(child, leftAfter, bottomAfter, widthAfter, heightAfter);
        // The resize may move the child on screen but must not rewrite the values it is placed by.
        Assert.Equal(new Vector2(x, y), child.AnchoredPosition);
        Assert.Equal(new Vector2(deltaX, deltaY), child.SizeDelta);
    }

    [Fact]
    public void Offsets_pivot_and_size_with_anchors_agree_with_each_other()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        host.Step();
        var parent = UiScene.Rect("Parent", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var child = UiScene.Rect("Child", parent, Vector2.Zero, Vector2.Zero);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // Width is 400 - 10 - 30 = 360 and height 200 - 20 - 40 = 140. Rect is relative to the
        // pivot, here the centre, so it starts at minus half of each.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.Rect);
        // Size delta is OffsetMax - OffsetMin: -30 - 10 = -40 and -40 - 20 = -60.
        Assert.Equal(new Vector2(-40, -60), child.SizeDelta);
        // Anchored position is OffsetMin plus pivot times size delta: 10 - 20 = -10 and 20 - 30 =
        // -10.
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);

        // A new pivot keeps the pivot's place, so the rectangle moves around it.
        child.Pivot = Vector2.Zero;
        Assert.Equal(new Rect(0, 0, 360, 140), child.Rect);
        // Anchored position and size delta stay as they were; with pivot zero the lower left
        // corner lies at the anchored position itself.
        Assert.Equal(new Vector2(-10, -10), child.OffsetMin);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(100f, child.Rect.Width);
        // The anchors already span the parent's 400, so a width of 100 needs a delta of 100 - 400.
        Assert.Equal(-300f, child.SizeDelta.X);
    }

    [Fact]
    public void The_anchored_position_survives_reparenting_while_a_kept_world_pose_and_direct_writes_move_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        host.Step();
        var small = UiScene.Rect("Small", canvas.Transform, new Vector2(-200, 0), new Vector2(100, 100));
        var large = UiScene.Rect("Large", canvas.Transform, new Vector2(200, 0), new Vector2(300, 300));
        var child = new GameObject("Child").AddComponent<RectTransform>();
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        // Set while the child has no parent; the value must be kept until a parent gives the
        // anchors a place.
        child.AnchoredPosition = new Vector2(10, 10);
        child.SetParent(small, false);
        Assert.Equal(new Vector2(10, 10), child.AnchoredPosition);
        // The anchor is the parent's lower left corner, at (-50, -50) from its centre, so the
        // local position changes with the parent's size while the anchored one does not.
        Assert.Equal(new Vector3(-50 + 10, -50 + 10, 0), child.LocalPosition);

        child.SetParent(large, false);
        Assert.Equal(new Vector2(10, 10), child.AnchoredPosition);
        Assert.Equal(new Vector3(-150 + 10, -150 + 10, 0), child.LocalPosition);

        Vector3 world = child.Position;
        child.SetParent(small, true);
        Assert.Equal(world, child.Position);
        // Small's lower left corner is at (290, 910) in the world. The child stood at (600, 820)
        // under Large, so its anchored position becomes (310, -90).
        Assert.Equal(new Vector2(world.X - (540 - 200 - 50), world.Y - (960 - 50)), child.AnchoredPosition);

        // The centre of Small, which is (50, 50) from its lower left corner.
        child.Position = new Vector3(540 - 200, 960, 0);
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
    }

    [Fact]
    public void A_copy_instantiated_under_another_parent_keeps_anchored_positions_and_stretches_with_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        host.Step();
        var first = UiScene.Rect("First", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var second = UiScene.Rect("Second", canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        var panel = UiScene.Rect("Panel", first, Vector2.Zero, Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(5, 5);
        panel.OffsetMax = new Vector2(-5, -5);
        var corner = UiScene.Rect("Corner", panel, Vector2.Zero, new Vector2(20, 20));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);

        var copy = EngineObject.Instantiate(panel.GameObject, second).GetComponent<RectTransform>()!;
        // The stretched panel takes the new parent's 400 x 300 less 5 on each side, not the 190 x
        // 90 it had before.
        Assert.Equal(new Vector2(390, 290), copy.Rect.Size);
        var copiedCorner = (RectTransform)copy.Find("Corner")!;
        Assert.Equal(new Vector2(-10, -10), copiedCorner.AnchoredPosition);
        // The upper right corner of a 390 x 290 panel is (195, 145) from its centre, less the kept
        // offset of 10.
        Assert.Equal(new Vector3(195 - 10, 145 - 10, 0), copiedCorner.LocalPosition);
    }

    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f)]
    [InlineData(720f, 1280f, 0f, 1.5f)]
    [InlineData(1080f, 960f, 1f, 2f)]
    [InlineData(540f, 1920f, 0.5f, 1.41421356f)]
    public void A_scaler_sets_the_scale_factor_and_the_overlay_still_covers_the_game_area(float width, float height, float match, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(width, height);
        scaler.MatchWidthOrHeight = match;
        var fill = UiScene.Rect("Fill", canvas.Transform, Vector2.Zero, Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        host.Step();

        // Match 0 takes the width ratio and 1 the height ratio. Between them the blend is
        // geometric: for 540 x 1920 the ratios are 2 and 1, and halfway gives the square root of
        // 2, not 1.5.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // Canvas units shrink as the scale grows: at 1.5 the canvas is 1080 / 1.5 = 720 units
        // wide.
        Assert.Equal(Screen.Width / expected, canvas.RectTransform.Rect.Width, 2);
        var corners = new Vector3[4];
        fill.GetWorldCorners(corners);
        MathAssert.Close(Vector3.Zero, corners[0], 0.01f);
        MathAssert.Close(new Vector3(Screen.Width, Screen.Height, 0), corners[2], 0.01f);
    }

    [Fact]
    public void A_camera_canvas_fills_its_cameras_view_at_the_plane_distance()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Moved and turned, so a canvas that ignored the camera's pose would miss both checks
        // below.
        camera.Transform.Position = new Vector3(1, 2, -3);
        camera.Transform.Rotation = Quaternion.Euler(10, 20, 0);
        var canvas = UiScene.Canvas();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        var corner = UiScene.Rect("Corner", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        // With anchors and pivot all in the upper right, the position of this rectangle is the
        // canvas's own upper right corner.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = Vector2.Zero;
        host.Step();

        Vector3 world = corner.Position;
        MathAssert.Close(camera.Transform.Position + camera.Transform.Forward * 5f, canvas.Transform.Position, 1e-3f);
        Vector2 screen = RectTransformUtility.WorldToScreenPoint(camera, world);
        // Projecting that corner back to the screen checks the canvas's size, which the centre
        // alone would not show.
        MathAssert.Close(new Vector2(Screen.Width, Screen.Height), screen, 0.05f);
    }

    /// <summary>
    /// Corner 0 is the lower left and 2 the upper right; these two fix an unrotated rectangle, so
    /// the others are not compared.
    /// </summary>
    static void AssertScreenRect(RectTransform rect, float left, float bottom, float width, float height)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        MathAssert.Close(new Vector3(left, bottom, 0), corners[0], 1e-3f);
        MathAssert.Close(new Vector3(left + width, bottom + height, 0), corners[2], 1e-3f);
    }
}
