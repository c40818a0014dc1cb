using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Backend;

public class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]     // what the camera looks at
    [InlineData(0f, 0f, -6f, 0.5f, false)]   // behind it
    [InlineData(30f, 0f, 0f, 0.5f, false)]   // far off to the right
    [InlineData(30f, 0f, 0f, 29f, true)]     // far off, but big enough to reach in
    [InlineData(0f, 0f, 80f, 0.5f, false)]   // past the far plane
    public void Boxes_wholly_outside_one_plane_are_skipped(float x, float y, float z, float halfSize, bool seen)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
        camera.Transform.Position = new Vector3(0f, 3f, -3f);
        camera.Transform.LookAt(Vector3.Zero);
        Frustum frustum = Frustum.FromWorldToClip(camera.WorldToClipMatrix);
        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), Vector3.One * (halfSize * 2f))));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, -1f, 0f, true)]     // in view, whatever the light
    [InlineData(0f, 12f, 6f, 0f, -1f, 0f, true)]    // high above the view, the light straight down: its shadow lands in it
    [InlineData(0f, 12f, 6f, 0f, 1f, 0f, false)]    // the same box lit from below casts away from the view
    [InlineData(0f, 40f, 6f, 0f, -1f, 0f, false)]   // higher than shadows reach
    [InlineData(40f, 1f, 0f, -0.6f, -0.8f, 0f, false)] // a room off to the side, its shadows falling on its own floor
    public void A_box_swept_along_a_shadow_is_seen_where_its_shadow_can_land(float x, float y, float z, float dx, float dy, float dz, bool seen)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
        camera.Transform.Position = new Vector3(0f, 3f, -3f);
        camera.Transform.LookAt(Vector3.Zero);
        Frustum frustum = Frustum.FromWorldToClip(camera.WorldToClipMatrix);
        var box = new Bounds(new Vector3(x, y, z), Vector3.One);
        Assert.Equal(seen, frustum.IntersectsSwept(box, new Vector3(dx, dy, dz) * 20f));
    }
}
