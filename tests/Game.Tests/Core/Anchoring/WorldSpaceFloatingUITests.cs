/*
 * Tests WorldSpaceFloatingUI, which places and scales a panel in front of the main camera, and
 * AnchorBot, which moves a container to a corner of the view. Each test sets up a tagged camera,
 * adds the components and steps the host, since the placement is read after a frame has run. The
 * results are checked in world space and, by projecting back through the camera, in viewport
 * space, where (0, 0) is the lower left and (1, 1) the upper right.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Anchoring;

namespace Sizzle.Game.Tests.Core.Anchoring;

public sealed class WorldSpaceFloatingUITests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The tests hand the panel no camera; the tag is what marks this one as the main camera.
    /// </summary>
    static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, rotation);
        return camera;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void A_view_ten_units_wide_gives_a_panel_of_reference_width_ten_scale_one_less_its_parents(float parentScale, float expected)
    {
        // An orthographic view is 2 × size × aspect wide at any distance.
        var camera = MainCamera(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 30f, 0f));
        camera.Orthographic = true;
        // The width is 2 × (5 / aspect) × aspect = 10, whatever the screen's shape. Over a
        // reference width of 10 that is a world scale of 1, so under a parent scaled by 2 the
        // local scale must be 0.5.
        camera.OrthographicSize = 5f / Screen.Aspect;
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new Vector3(parentScale, parentScale, parentScale);
        var panel = new GameObject("panel");
        panel.Transform.SetParent(parent, false);
        panel.AddComponent<WorldSpaceFloatingUI>();
        host.Step();
        Assert.Equal(expected, panel.Transform.LocalScale.X, 4);
        Assert.Equal(expected, panel.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void The_panel_stands_upright_in_front_of_a_pitched_camera_and_the_anchor_sits_in_the_lower_left_corner()
    {
        var camera = MainCamera(new Vector3(0f, 8f, -5f), Quaternion.Euler(50f, 20f, 0f));
        camera.FieldOfView = 40f;
        var panel = new GameObject("panel");
        var floating = panel.AddComponent<WorldSpaceFloatingUI>();
        var anchor = new GameObject("anchor").Transform;
        panel.AddComponent<AnchorBot>().anchorContainer = anchor;
        host.Step();

        var eye = camera.Transform;
        // The panel stands 5 units along the camera's pitched forward direction, but takes over
        // only its 20° of yaw and none of the 50° pitch.
        Assert.Equal(eye.Position + eye.Forward * 5f, panel.Transform.Position);
        var euler = panel.Transform.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(20f, euler.Y, 3);
        Assert.Equal(anchor.Position, floating.minWorldPos);
        var corner = camera.WorldToViewportPoint(anchor.Position);
        Assert.Equal(0f, corner.X, 3);
        Assert.Equal(0f, corner.Y, 3);
        // The two corners are projected back because the upright panel is not parallel to the
        // tilted view, so plain world offsets would not show that they meet the screen's edges.
        var opposite = camera.WorldToViewportPoint(floating.maxWorldPos);
        Assert.Equal(1f, opposite.X, 3);
        Assert.Equal(1f, opposite.Y, 3);

        // The camera turns: by the next render the panel and the anchor have followed.
        eye.Rotation = Quaternion.Euler(50f, -10f, 0f);
        host.Step();
        // Euler angles may be reported as 350 instead of -10; DeltaAngle folds both to -10.
        Assert.Equal(-10f, Mathf.DeltaAngle(0f, panel.Transform.EulerAngles.Y), 3);
        Assert.Equal(0f, camera.WorldToViewportPoint(anchor.Position).X, 3);
    }

    [Fact]
    public void A_destroyed_panel_stops_following_the_camera()
    {
        MainCamera(Vector3.Zero, Quaternion.Identity);
        var panel = new GameObject("panel");
        panel.AddComponent<WorldSpaceFloatingUI>();
        // The anchor is an object of its own, not a child of the panel, so it outlives the panel
        // and can show whether something still moves it.
        var anchor = new GameObject("anchor").Transform;
        panel.AddComponent<AnchorBot>().anchorContainer = anchor;
        host.Step();
        EngineObject.Destroy(panel);
        // This frame lets the deferred destroy take effect before the anchor is moved. The next
        // frame would pull the anchor back if the panel were still being followed.
        host.Step();
        anchor.Position = new Vector3(9f, 9f, 9f);
        host.Step();
        Assert.Equal(new Vector3(9f, 9f, 9f), anchor.Position);
    }
}
