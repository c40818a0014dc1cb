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
}
