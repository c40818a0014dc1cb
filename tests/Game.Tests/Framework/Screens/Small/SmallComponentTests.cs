/*
 * Tests small screen components on a headless host: pointer hit testing, the click-forcing
 * overlay, a camera anchor, a spinner, a camera canvas, and button sound and tint. Each test
 * builds its objects in code, steps frames or sends pointer input through the host, then reads the
 * component's state back. The constructor starts the host on an in-memory store and Dispose ends
 * it, so a test's objects must be created between the two. Components that read their fields at
 * start-up are wired on an inactive object, which is switched on last.
 */
using Cindervale;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.Small;

public sealed class SmallComponentTests : IDisposable
{
    /// <summary>
    /// Kept in a field as well as handed to the host, so a test can write a preference before the
    /// component under test reads it.
    /// </summary>
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;

    public SmallComponentTests() => host = new HeadlessHost(new HostOptions { Preferences = store });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a 200 by 200 image. A centre of zero puts it under the pointer position (540, 960)
    /// that the tests press and tap; its edges are 100 units from that centre. The parent is set
    /// without keeping the world position, so size and position count from the canvas.
    /// </summary>
    static Image Square(Transform canvas, string name, int layer, Vector2 center)
    {
        var rect = new GameObject(name) { Layer = layer }.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.AnchoredPosition = center;
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// The second row fails on the layer alone, the third on position alone: a pointer 400 to the
    /// right is well past the square's half width of 100.
    /// </summary>
    [Theory]
    [InlineData(Layers.UI, 0f, true)]
    [InlineData(Layers.Default, 0f, false)]
    [InlineData(Layers.UI, 400f, false)]
    public void Only_an_element_on_the_UI_layer_under_the_pointer_counts(int layer, float pointerOffset, bool over)
    {
        var canvas = ScreensCanvas.Create().Transform;
        var element = Square(canvas, "element", layer, Vector2.Zero);
        // Zero alpha shows that an element nobody can see still counts as being under the pointer.
        element.Color = new Color(1f, 1f, 1f, 0f);
        host.Step();

        host.Press(new Vector2(540f + pointerOffset, 960f));
        host.Step();

        Assert.Equal(over, MouseOverUILayerObject.IsPointerOverUIObject());
    }

    [Fact]
    public void The_shared_screens_sit_on_the_UI_layer()
    {
        var settings = SharedScreens.Build(new MixerVolumeControl()).Settings;
        // Inactive children are included because a screen that is switched off would otherwise be
        // skipped by the check.
        Assert.All(settings.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => Assert.Equal(Layers.UI, graphic.GameObject.Layer));
    }

    [Fact]
    public void Each_focus_puts_one_more_copy_of_the_button_over_the_overlay_where_the_button_is()
    {
        var canvas = ScreensCanvas.Create().Transform;
        var root = new GameObject("overlay");
        var container = new GameObject("copies");
        // Stays off until the fields below are assigned, so start-up code on these components
        // finds them filled in.
        root.SetActive(false);
        root.AddComponent<RectTransform>().SetParent(canvas, false);
        container.AddComponent<RectTransform>().SetParent(root.Transform, false);
        var visibility = root.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = root.AddComponent<CanvasGroup>();
        // The cast holds because adding a RectTransform above made it the container's transform.
        visibility._Container = (RectTransform)container.Transform;
        var overlay = root.AddComponent<ForcePlayerClickButtonUI>();
        overlay.container = container;
        root.SetActive(true);
        // The off-centre position here and the 1.5 scale below differ from the defaults, so the
        // equality checks on the copy can't pass by accident.
        var image = Square(canvas, "Next", Layers.UI, new Vector2(120f, -300f));
        image.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var button = image.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddPersistentListener(image, _ => clicks++);

        // Called twice for the same button on purpose: the second call adds to the first copy
        // instead of replacing it, which gives the child count of 2.
        overlay.FocusOnButton(button);
        overlay.FocusOnButton(button);

        Assert.True(container.ActiveSelf);
        Assert.Equal(2, container.Transform.ChildCount);
        var copy = overlay.currentButton!;
        Assert.NotSame(button, copy);
        Assert.Equal(button.Transform.Position, copy.Transform.Position);
        Assert.Equal(button.Transform.LocalScale, copy.Transform.LocalScale);
        // Clicking the copy must run the listener added to the source button, and run it once even
        // though two copies exist.
        copy.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_screen_anchor_stays_in_front_of_the_camera_as_it_moves()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var anchor = new GameObject("panel").AddComponent<WorldSpaceScreenAnchor>();
        // X and Y of 0.5 are the middle of the view and Z is the depth along the ray, so the panel
        // should sit straight ahead of the camera.
        anchor.anchorPosition = new Vector3(0.5f, 0.5f, 2f);

        // The ray starts on the near plane, so the depth is counted from there.
        float depth = camera.NearClipPlane + 2f;

        host.Step();
        Assert.True((anchor.Transform.Position - new Vector3(0f, 0f, depth)).Magnitude < 1e-4f);
        // Turned 90 degrees about Y, the camera looks along +X, so the depth moves to the X axis:
        // from (3, 1, 0) the anchor must land on (3 + depth, 1, 0).
        camera.Transform.Position = new Vector3(3f, 1f, 0f);
        camera.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        host.Step();

        Assert.True((anchor.Transform.Position - new Vector3(3f + depth, 1f, 0f)).Magnitude < 1e-4f);
    }

    /// <summary>
    /// Both rows come to 0.15 degrees a frame: 30 × 0.15 = 4.5 and 60 × 0.15 = 9. Scaling the turn
    /// by frame time would make the two results equal and fail this test.
    /// </summary>
    [Theory]
    [InlineData(30, 4.5f)]
    [InlineData(60, 9f)]
    public void A_spinner_turns_by_its_angle_each_frame_so_faster_at_a_higher_frame_rate(int framesPerSecond, float degreesInASecond)
    {
        host.FrameTime = 1f / framesPerSecond;
        var spinner = new GameObject("fan").AddComponent<AutoSpinAround>();

        host.Wait(1f);

        Assert.Equal(degreesInASecond, spinner.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_camera_canvas_finds_the_main_camera_and_takes_its_distance_from_the_setting()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var holder = new GameObject("hud");
        // Added while the holder is off, so the preference can be written under the component's
        // own key before it starts and reads it.
        holder.SetActive(false);
        var canvas = holder.AddComponent<Canvas>();
        var finder = holder.AddComponent<AutoFindCamForCanvas>();
        store.SetInt(finder.planeDistance.key, 7);

        holder.SetActive(true);

        Assert.Same(camera, canvas.WorldCamera);
        Assert.Equal(7f, canvas.PlaneDistance);
    }

    [Fact]
    public void A_button_clicks_with_the_button_sound_when_there_is_a_sound_manager()
    {
        var canvas = ScreensCanvas.Create().Transform;
        var image = Square(canvas, "Play", Layers.UI, Vector2.Zero);
        image.AddComponent<Button>();
        image.AddComponent<CustomButton>();
        host.Step();
        // This tap comes before any sound manager exists and only has to get through without an
        // exception.
        host.Tap(new Vector2(540f, 960f));

        var sounds = new GameObject("sounds");
        sounds.SetActive(false);
        var manager = sounds.AddComponent<SFXManager>();
        manager.buttonSFX = sounds.AddComponent<AudioSource>();
        // With play on awake off, the tap is the only thing in this test that can set the source
        // playing.
        manager.buttonSFX.PlayOnAwake = false;
        // 4410 samples at 44100 Hz last 0.1 seconds, which leaves the clip still running when
        // IsPlaying is read after the tap.
        manager.buttonSFX.Clip = AudioClip.Create("click", new float[4410], 1, 44100);
        sounds.SetActive(true);
        try
        {
            host.Tap(new Vector2(540f, 960f));
            Assert.True(manager.buttonSFX.IsPlaying);
        }
        finally
        {
            // The first sound manager stays the one reached, even past this host: leave none behind.
            EngineObject.DestroyImmediate(sounds);
        }
    }

    [Fact]
    public void A_button_with_several_target_graphics_tints_them_all_when_pressed()
    {
        var canvas = ScreensCanvas.Create().Transform;
        var face = Square(canvas, "Buy", Layers.UI, Vector2.Zero);
        var icon = Square(face.Transform, "Coin", Layers.UI, Vector2.Zero);
        // Switched off so that both graphics are assigned before the button and its tinting
        // component start.
        face.GameObject.SetActive(false);
        face.AddComponent<Button>().TargetGraphic = face;
        face.AddComponent<MultiImageTargetGraphics>().targetGraphics = [icon];
        face.GameObject.SetActive(true);
        host.Step();

        host.Press(new Vector2(540f, 960f));
        // Ten frames give the press tint time to move away from white.
        host.Step(10);

        // Without this check the equality below would also hold if neither image had been tinted.
        Assert.NotEqual(Color.White, icon.Tint);
        Assert.Equal(face.Tint, icon.Tint);
    }
}
