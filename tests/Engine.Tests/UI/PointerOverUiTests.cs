/*
 * Tests the two questions world input asks of the event system: is a finger over the UI now, and
 * did its press begin there. WorldDrag polls both in Update, as a component in the scene would,
 * and records what it saw. The tests move simulated fingers, step the host so that events and
 * Update run, and compare the answers with the record.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>World input (a joystick, a drag on the board) must not start under a press on a button.</summary>
public class PointerOverUiTests
{
    /// <summary>A stand-in for the game's world drag: starts on a pointer press unless the UI owns the press.</summary>
    sealed class WorldDrag : Component
    {
        public int Started;
        /// <summary>
        /// One entry for each frame in which the pointer is held, so its length also tells how many
        /// held frames passed.
        /// </summary>
        public List<bool> OverUiWhileHeld = new();

        protected internal override void Update()
        {
            // Needs an event system in the scene, so UiScene.Events has to run before the first
            // step.
            var events = EventSystem.Current!;
            if (Input.GetPointerDown() && !events.IsPointerOverGameObject(0)) Started++;
            if (Input.GetPointer()) OverUiWhileHeld.Add(events.PointerPressStartedOverUI(0));
        }
    }

    [Fact]
    public void A_press_on_a_button_is_the_uis_for_its_whole_length_and_a_press_elsewhere_is_the_worlds()
    {
        using var host = new HeadlessHost();
        var events = UiScene.Events();
        var canvas = UiScene.Canvas();
        var image = UiScene.Add<Image>("Button", canvas.Transform, new Vector2(0, -700), new Vector2(300, 120));
        int clicks = 0;
        image.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var world = new GameObject("World Input").AddComponent<WorldDrag>();
        host.Step();

        host.Press(UiScene.Screen(0, -700));
        host.Step();
        Assert.True(events.IsPointerOverGameObject(0));
        Assert.True(events.PointerPressStartedOverUI(0));
        host.Move(UiScene.Screen(0, 200));
        host.Step();
        // The finger has left the button, so the position answer changes while the answer about
        // the press start stays true.
        Assert.False(events.IsPointerOverGameObject(0));
        Assert.True(events.PointerPressStartedOverUI(0));
        host.Release();
        host.Step();
        Assert.Equal(0, world.Started);
        // Two held frames, the press and the move; the release frame adds no entry.
        Assert.Equal([true, true], world.OverUiWhileHeld);
        // The release came away from the button, so the press does not count as a click.
        Assert.Equal(0, clicks);

        host.Tap(UiScene.Screen(0, -700));
        Assert.Equal(1, clicks);
        Assert.Equal(0, world.Started);

        world.OverUiWhileHeld.Clear();
        host.Drag(UiScene.Screen(0, 0), UiScene.Screen(100, 100), frames: 2);
        Assert.Equal(1, world.Started);
        // A drag of 2 frames is held for three: the press and two moves.
        Assert.Equal([false, false, false], world.OverUiWhileHeld);
        Assert.False(events.PointerPressStartedOverUI(0));
    }

    [Fact]
    public void Each_finger_is_over_the_ui_or_not_by_its_own_position()
    {
        using var host = new HeadlessHost();
        var events = UiScene.Events();
        var canvas = UiScene.Canvas();
        UiScene.Add<Image>("Panel", canvas.Transform, new Vector2(-300, 0), new Vector2(200, 200));
        host.Step();

        // Both fingers go down before one step, so a single frame must tell them apart.
        host.Press(UiScene.Screen(-300, 0), finger: 3);
        host.Press(UiScene.Screen(300, 0), finger: 4);
        host.Step();
        Assert.True(events.IsPointerOverGameObject(3));
        Assert.False(events.IsPointerOverGameObject(4));
        Assert.True(events.PointerPressStartedOverUI(3));
        Assert.False(events.PointerPressStartedOverUI(4));
        // No press used this id, and the query must answer false for it instead of throwing.
        Assert.False(events.IsPointerOverGameObject(InputState.MaxFingers));
    }
}
