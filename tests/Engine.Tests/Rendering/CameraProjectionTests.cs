/*
 * Checks how a Camera converts between world, screen and viewport space, and which pixel rectangle
 * it draws into. The tests open a HeadlessHost first, then build their camera through MakeCamera,
 * and the host is disposed as the test ends. Expected numbers rest on a screen of 1080 by 1920, so
 * its centre is (540, 960) and its aspect 0.5625. Screen y grows upward from the bottom left
 * corner, and z carries the depth along the view direction in world units.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Sets both lens values whatever the mode, so the expected numbers stay simple: at 90 degrees
    /// the half height equals the depth, because tan 45° is 1, and the orthographic half height is
    /// 5.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Quaternion rotation, bool orthographic = false)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, rotation);
        camera.Orthographic = orthographic;
        camera.FieldOfView = 90f;
        camera.OrthographicSize = 5f;
        return camera;
    }

    /// <summary>
    /// At depth 10 the half height is 10, so y = -5 lands a quarter of the way up, at 480. At depth
    /// 5 the half width is 5 × 0.5625 = 2.8125, which puts the last point on the left edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 540f, 960f)]
    [InlineData(0f, 10f, 10f, 540f, 1920f)]
    [InlineData(0f, -5f, 10f, 540f, 480f)]
    [InlineData(5.625f, 0f, 10f, 1080f, 960f)] // half width at depth 10 is 10 × 1080/1920
    [InlineData(-2.8125f, 0f, 5f, 0f, 960f)]
    public void A_perspective_camera_looking_forward_puts_points_where_the_field_of_view_says(float x, float y, float z, float screenX, float screenY)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        MathAssert.Close(new Vector3(screenX, screenY, z), screen, 1e-2f);
    }

    [Fact]
    public void An_orthographic_camera_maps_its_size_to_the_screen_edges_at_any_depth()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(0f, 0f, -3f), Quaternion.Identity, orthographic: true);
        // Depth counts from the camera at z = -3, so z = 1 gives 4, and y = 5 equals the
        // orthographic size and reaches the top edge.
        MathAssert.Close(new Vector3(540f, 1920f, 4f), camera.WorldToScreenPoint(new Vector3(0f, 5f, 1f)), 1e-2f);
        MathAssert.Close(new Vector3(1080f, 960f, 53f), camera.WorldToScreenPoint(new Vector3(5f * 1080f / 1920f, 0f, 50f)), 1e-2f);
        // Orthographic rays run parallel, so the corner pixel shifts the origin, which lies on the
        // near plane, and leaves the direction alone.
        Ray ray = camera.ScreenPointToRay(new Vector3(0f, 0f, 0f));
        MathAssert.Close(Vector3.Forward, ray.Direction);
        MathAssert.Close(new Vector3(-5f * 1080f / 1920f, -5f, -3f + camera.NearClipPlane), ray.Origin, 1e-3f);
    }

    [Fact]
    public void Right_is_right_and_behind_is_negative_for_a_turned_camera()
    {
        using var host = new HeadlessHost();
        // Turned to look along +x: its right is -z in this left-handed space.
        var camera = MakeCamera(Vector3.Zero, Quaternion.Euler(0f, 90f, 0f));
        // One unit to the right at depth 10, where the half width is 5.625, draws near x = 540 +
        // 540 / 5.625 = 636.
        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(10f, 0f, -1f));
        Assert.True(ahead.X > 540f, $"a point to the camera's right drew at x {ahead.X}");
        MathAssert.Close(10f, ahead.Z);
        Vector3 behind = camera.WorldToViewportPoint(new Vector3(-4f, 0f, 0f));
        MathAssert.Close(-4f, behind.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_to_world_and_back_round_trips_and_lies_on_the_ray(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new Vector3(0.3f, 3.1f, -2.6f), Quaternion.Euler(48f, -12f, 3f), orthographic);
        camera.FieldOfView = 38f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 50f;
        // The first depth equals the near plane distance, and the last stays inside the far plane
        // at 50.
        float[] depths = [0.1f, 1f, 4.5f, 30f];
        for (float sx = 0f; sx <= 1080f; sx += 270f)
        for (float sy = 0f; sy <= 1920f; sy += 480f)
        foreach (float depth in depths)
        {
            Vector3 world = camera.ScreenToWorldPoint(new Vector3(sx, sy, depth));
            MathAssert.Close(new Vector3(sx, sy, depth), camera.WorldToScreenPoint(world), 2e-2f);
            Ray ray = camera.ScreenPointToRay(new Vector3(sx, sy, 0f));
            Vector3 along = world - ray.Origin;
            // With a unit direction, the cross product's length is the point's distance from the
            // ray's line.
            MathAssert.Close(0f, Vector3.Cross(along, ray.Direction).Magnitude, 2e-3f);
            // At depth 0.1 the point coincides with the ray's origin, so rounding may push the dot
            // product just below zero.
            Assert.True(Vector3.Dot(along, ray.Direction) >= -1e-4f, "the point lies ahead of the ray's origin");
        }
        Ray centre = camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        MathAssert.Close(camera.Transform.Forward, centre.Direction);
        MathAssert.Close(camera.Transform.Position + camera.Transform.Forward * 0.1f, centre.Origin, 1e-3f);
    }

    [Fact]
    public void A_viewport_rect_and_a_target_texture_set_the_pixel_rectangle()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The rect is given in fractions of the screen: the right half and the lower half, with
        // its centre at (540 + 270, 480).
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(540f, 0f, 540f, 960f), camera.PixelRect);
        MathAssert.Close(new Vector2(810f, 480f), (Vector2)camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f)));
        MathAssert.Close(1080f / 1920f, camera.Aspect);

        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        camera.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal(256, camera.PixelWidth);
        Assert.Equal(128, camera.PixelHeight);
        MathAssert.Close(2f, camera.Aspect);
        MathAssert.Close(new Vector2(128f, 64f), (Vector2)camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f)));
        // The field of view is vertical, so y = 2 at depth 2 still reaches the top edge, now at
        // 128.
        MathAssert.Close(new Vector3(128f, 128f, 2f), camera.WorldToScreenPoint(new Vector3(0f, 2f, 2f)), 1e-2f);
    }
}
