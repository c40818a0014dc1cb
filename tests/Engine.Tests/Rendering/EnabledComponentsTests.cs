/*
 * Checks that the static lists of cameras, renderers, lights and labels follow the enabled and
 * active state of their components, and that Camera.Main picks by tag from what is left. The lists
 * are shared static state tied to the running HeadlessHost, so the tests open a host before they
 * create objects. After EngineObject.Destroy they step the host before reading the lists again.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Rendering;

public class EnabledComponentsTests
{
    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_main_camera()
    {
        using var host = new HeadlessHost();
        var untagged = new GameObject("Side").AddComponent<Camera>();
        var first = new GameObject("First") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var second = new GameObject("Second") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        // The untagged camera was created earlier but is passed over; between the two tagged ones,
        // creation order decides.
        Assert.Same(first, Camera.Main);
        Assert.Equal([untagged, first, second], Camera.AllCameras);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Deactivating the object counts like disabling the camera, so no tagged candidate
        // remains.
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        first.Enabled = true;
        Assert.Same(first, Camera.Main);

        EngineObject.Destroy(first.GameObject);
        host.Step();
        Assert.Null(Camera.Main);
        Assert.Equal([untagged], Camera.AllCameras);
    }

    [Fact]
    public void Renderers_lights_and_labels_are_listed_while_enabled_in_active_objects()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        var light = child.AddComponent<Light>();
        var label = child.AddComponent<ScreenLabel>();
        Assert.Contains(renderer, MeshRenderer.AllEnabled);
        Assert.Contains(light, Light.AllLights);
        Assert.Contains(label, ScreenLabel.AllEnabled);

        // The components sit on the child and stay enabled themselves; the inactive parent alone
        // takes them off the lists.
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, MeshRenderer.AllEnabled);
        Assert.DoesNotContain(light, Light.AllLights);
        Assert.DoesNotContain(label, ScreenLabel.AllEnabled);

        parent.SetActive(true);
        // Destroys one component, not its object, so the light beside it must stay listed.
        EngineObject.Destroy(renderer);
        host.Step();
        Assert.DoesNotContain(renderer, MeshRenderer.AllEnabled);
        Assert.Contains(light, Light.AllLights);
    }

    [Fact]
    public void A_new_host_starts_with_nothing_left_from_the_last_one()
    {
        using (var first = new HeadlessHost())
        {
            // Neither object is destroyed here, so disposing the host has to clear them from the
            // static lists.
            new GameObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
            new GameObject("Light").AddComponent<Light>();
            Assert.NotNull(Camera.Main);
        }
        using var second = new HeadlessHost();
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllCameras);
        Assert.Empty(Light.AllLights);
    }
}
