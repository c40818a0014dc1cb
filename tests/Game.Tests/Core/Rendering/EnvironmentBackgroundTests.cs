/*
 * Checks EnvironmentBackground, which swaps a room of objects for a photograph behind the camera
 * and can bring the room back. The constructor hangs the room under a step, with two visible
 * objects and one that is already hidden. Enabling only asks for the photograph; it is taken
 * during the next frame, so most tests go through Fake, which also steps the host. The tests then
 * check the camera's mask and background and the active state of the objects.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.Rendering;

public sealed class EnvironmentBackgroundTests : IDisposable
{
    static readonly int environmentLayer = Layers.NameToIndex("EnvironmentBackground");
    /// <summary>
    /// A mask other than everything, so that a camera left with a changed mask after the photograph
    /// is noticed.
    /// </summary>
    const int ChosenMask = (1 << Layers.Default) | (1 << Layers.UI);

    readonly HeadlessHost host = new();
    readonly Camera camera;
    readonly JexStep step;
    readonly EnvironmentBackground background;
    readonly GameObject counter;
    readonly GameObject shelf;
    readonly GameObject boxedAway;

    public EnvironmentBackgroundTests()
    {
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.CullingMask = ChosenMask;
        step = new GameObject("Order step").AddComponent<JexStep>();
        var room = new GameObject("Restaurant");
        room.Transform.SetParent(step.Transform, false);
        counter = Child(room, "Counter");
        shelf = Child(room, "Shelf");
        boxedAway = Child(room, "Boxed away");
        // Hidden before any faking, to check that showing the room again does not switch on what
        // was off.
        boxedAway.SetActive(false);
        background = room.AddComponent<EnvironmentBackground>();
        background.environmentObjects = [counter, shelf, boxedAway];
    }

    public void Dispose() => host.Dispose();

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    void Fake()
    {
        background.EnableFakeEnvironment();
        host.Step();
    }

    [Fact]
    public void Faking_shows_the_photograph_hides_the_room_and_leaves_the_camera_drawing_what_it_drew()
    {
        Fake();

        Assert.True(background.isEnabled);
        Assert.Same(background.BackgroundTexture, camera.BackgroundTexture);
        Assert.Equal(ChosenMask, camera.CullingMask);
        // Taking the photograph must not leave the camera drawing into a texture instead of the
        // screen.
        Assert.Null(camera.TargetTexture);
        Assert.False(counter.ActiveSelf);
        Assert.False(shelf.ActiveSelf);
        Assert.Equal(environmentLayer, counter.Layer);
        Assert.Equal(environmentLayer, background.GameObject.Layer);
    }

    [Fact]
    public void Showing_again_brings_back_only_what_was_showing()
    {
        Fake();
        background.DisableFakeEnvironment();

        Assert.False(background.isEnabled);
        Assert.True(counter.ActiveSelf);
        Assert.True(shelf.ActiveSelf);
        Assert.False(boxedAway.ActiveSelf);
        Assert.Null(camera.BackgroundTexture);
    }

    [Fact]
    public void Faking_twice_still_brings_the_room_back()
    {
        Fake();
        // The second call meets a room that is already hidden. If it remembered that state as the
        // one to restore, the counter and shelf would stay off.
        Fake();
        background.DisableFakeEnvironment();

        Assert.True(counter.ActiveSelf);
        Assert.True(shelf.ActiveSelf);
        Assert.Null(camera.BackgroundTexture);
    }

    [Fact]
    public void Showing_again_before_the_photograph_was_taken_keeps_the_room()
    {
        background.EnableFakeEnvironment();
        background.DisableFakeEnvironment();
        // Two frames give a request that was not cancelled time to hide the room after all.
        host.Step(2);

        Assert.True(counter.ActiveSelf);
        Assert.Null(camera.BackgroundTexture);
    }

    /// <summary>
    /// The picture keeps a 9 to 16 shape at the window's full height: 1000 * 9 / 16 = 562.5 gives
    /// 562, and 1080 * 9 / 16 = 607.5 gives 608.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1000, 1000, 562, 1000)]
    [InlineData(1920, 1080, 608, 1080)]
    public void A_resized_window_gets_a_photograph_at_its_new_size(int windowWidth, int windowHeight, int width, int height)
    {
        Fake();
        var photograph = background.BackgroundTexture!;
        Assert.Equal((Screen.LogicalWidth, Screen.LogicalHeight), (photograph.Width, photograph.Height));

        host.ResizeWindow(windowWidth, windowHeight);
        host.Step();

        Assert.Equal((width, height), (photograph.Width, photograph.Height));
        // The same texture object is resized, so the camera's reference to it stays valid.
        Assert.Same(photograph, camera.BackgroundTexture);
        Assert.Equal(ChosenMask, camera.CullingMask);
        Assert.False(counter.ActiveSelf);
    }

    [Fact]
    public void The_step_above_fakes_the_room_while_it_runs()
    {
        step.RaiseEventOnStepStarted();
        host.Step();
        Assert.True(background.isEnabled);
        Assert.False(counter.ActiveSelf);

        step.RaiseEventOnStepCompleted();
        // Completion restores the room at once, without waiting for a frame.
        Assert.False(background.isEnabled);
        Assert.True(counter.ActiveSelf);

        // A disabled component must no longer react to the step's events.
        background.Enabled = false;
        step.RaiseEventOnStepStarted();
        Assert.False(background.isEnabled);
    }

    [Fact]
    public void Destroying_it_hands_the_camera_its_own_background_back()
    {
        var picture = new Texture2D(4, 4);
        // The camera has a background before the faking, so it must get this picture back and not
        // null.
        camera.BackgroundTexture = picture;
        Fake();
        EngineObject.Destroy(background);
        host.Step();

        Assert.Same(picture, camera.BackgroundTexture);
    }
}
