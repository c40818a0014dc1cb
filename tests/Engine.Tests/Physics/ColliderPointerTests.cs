/*
 * Checks which objects hear of pointer events on colliders, and in what order. Stage builds the
 * same small scene for both tests and gives the loggers one shared list, so the order across
 * objects can be compared as well as the order on one. The tests move, press or release the
 * pointer through the scene's host, and the step that follows delivers the events. The list is
 * cleared between phases so that each comparison covers one phase only.
 */
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Physics;

public class ColliderPointerTests
{
    sealed class PointerLog : Component, IColliderPointerHandler
    {
        /// <summary>
        /// Stage replaces this with the shared list before any step runs.
        /// </summary>
        public List<string> Entries = new();

        public void OnColliderPointerDown() => Entries.Add($"{Name}.Down");
        public void OnColliderPointerDrag() => Entries.Add($"{Name}.Drag");
        public void OnColliderPointerUp() => Entries.Add($"{Name}.Up");
        public void OnColliderPointerClick() => Entries.Add($"{Name}.Click");
        public void OnColliderPointerEnter() => Entries.Add($"{Name}.Enter");
        public void OnColliderPointerExit() => Entries.Add($"{Name}.Exit");
    }

    /// <summary>A camera 10 m back looking at a 2 m box in the middle of the view and a body with a child collider to the right.</summary>
    static (PhysicsScene Scene, List<string> Entries) Stage()
    {
        var scene = new PhysicsScene();
        // Nothing here hands the camera to the pointer code; the tag is what marks it as the main
        // one.
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var entries = new List<string>();
        var knob = new GameObject("Knob").AddComponent<BoxCollider>();
        knob.Size = new Vector3(2f, 2f, 2f);
        knob.GameObject.AddComponent<PointerLog>().Entries = entries;
        var dish = new GameObject("Dish");
        dish.Transform.Position = new Vector3(2.5f, 0f, 0f);
        // Kinematic, so the dish does not fall out of the view while the scene steps.
        dish.AddComponent<Rigidbody>().IsKinematic = true;
        dish.AddComponent<PointerLog>().Entries = entries;
        var rim = new GameObject("Rim");
        // With false the rim keeps its zero local position and so sits at the dish's centre, x =
        // 2.5.
        rim.Transform.SetParent(dish.Transform, false);
        // The rim spans x = 1.9 to 3.1 and the knob ends at x = 1, so the pointer is never over
        // both.
        rim.AddComponent<SphereCollider>().Radius = 0.6f;
        rim.AddComponent<PointerLog>().Entries = entries;
        return (scene, entries);
    }

    static readonly Vector2 Middle = new(Screen.Width / 2f, Screen.Height / 2f);

    // 2.5 m right at 10 m, in a 60° view 1920 px high: 1920 / 2 / tan(30°) px per unit of depth.
    static readonly Vector2 RightOfMiddle = new(Screen.Width / 2f + 2.5f / 10f * (Screen.Height / 2f) / MathF.Tan(MathF.PI / 6f), Screen.Height / 2f);

    [Fact]
    public void A_press_drag_and_release_on_a_collider_come_in_order_with_a_click_when_released_over_it()
    {
        var (scene, entries) = Stage();
        using (scene)
        {
            // Near a corner of the screen the pointer is over no collider, so the first step logs
            // nothing.
            scene.Host.Move(new Vector2(50f, 50f));
            scene.Steps(1);
            Assert.Empty(entries);
            scene.Host.Press(Middle);
            scene.Steps(1);
            // Pointer and press arrive in the same step: Down comes before Enter, and there is no
            // Drag yet.
            Assert.Equal(["Knob.Down", "Knob.Enter"], entries);
            entries.Clear();
            // Drag comes once for each step the button is held, even with a still pointer: two
            // steps, two entries.
            scene.Steps(2);
            scene.Host.Release();
            scene.Steps(1);
            Assert.Equal(["Knob.Drag", "Knob.Drag", "Knob.Click", "Knob.Up"], entries);

            entries.Clear();
            scene.Host.Press(Middle);
            scene.Steps(1);
            scene.Host.Move(new Vector2(50f, 50f));
            scene.Steps(1);
            scene.Host.Release();
            scene.Steps(1);
            // There is no second Enter, because the pointer had not left the knob. Once pressed,
            // the knob still gets Drag and Up with the pointer elsewhere, but no Click.
            Assert.Equal(["Knob.Down", "Knob.Drag", "Knob.Exit", "Knob.Up"], entries);
        }
    }

    [Fact]
    public void A_child_collider_of_a_body_tells_its_own_object_and_the_body()
    {
        var (scene, entries) = Stage();
        using (scene)
        {
            scene.Host.Move(RightOfMiddle);
            scene.Steps(1);
            // The collider's own object hears first, then the object that holds the body.
            Assert.Equal(["Rim.Enter", "Dish.Enter"], entries);
            entries.Clear();
            scene.Host.Move(Middle);
            scene.Steps(1);
            // Exits from the old target come before the enter on the new one. The knob has no body
            // above it, so it logs once.
            Assert.Equal(["Rim.Exit", "Dish.Exit", "Knob.Enter"], entries);
        }
    }
}
