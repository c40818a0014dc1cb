/*
 * Turns the primary pointer's state into signals for colliders in the scene. Dispatch casts one
 * ray, settles press, drag or release against the remembered pressed collider, then compares the
 * hit with the remembered hovered one. Send passes a signal to the objects concerned, and Deliver
 * calls their handlers. Presses and releases are read as one-frame states, so Dispatch belongs
 * once in a frame, after the input state has advanced; a second call would repeat them.
 */
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine;

/// <summary>
/// Sends the primary pointer's press, drag, release and hover to the collider under it, found by a ray from the
/// main camera through the pointer against the layers the camera draws (less "Ignore Raycast").
/// </summary>
internal sealed class ColliderPointer
{
    enum Signal
    {
        Down,
        Drag,
        Up,
        Click,
        Enter,
        Exit,
    }

    readonly PhysicsWorld world;
    /// <summary>
    /// Kept from press to release wherever the pointer moves, so drags and the release reach the
    /// collider that took the press.
    /// </summary>
    Collider? pressed;
    Collider? hovered;

    public ColliderPointer(PhysicsWorld world) => this.world = world;

    public void Dispatch()
    {
        var under = ColliderUnderPointer();
        if (Input.GetPointerDown())
        {
            if (under is not null)
            {
                pressed = under;
                Send(under, Signal.Down);
            }
        }
        else if (pressed is not null && !Input.GetPointer())
        {
            var released = pressed;
            pressed = null;
            // A click needs the release over the pressed collider and comes before Up: pressing A
            // and releasing over B gives A only Up.
            if (ReferenceEquals(released, under)) Send(released, Signal.Click);
            Send(released, Signal.Up);
        }
        else if (pressed is not null)
        {
            Send(pressed, Signal.Drag);
        }

        if (ReferenceEquals(under, hovered)) return;
        var left = hovered;
        hovered = under;
        if (left is not null) Send(left, Signal.Exit);
        if (under is not null) Send(under, Signal.Enter);
    }

    Collider? ColliderUnderPointer()
    {
        var camera = Camera.Main;
        // Without a main camera nothing is hit, so a hovered collider gets Exit and a held one can
        // still get Drag and Up.
        if (camera is null) return null;
        var ray = ColliderPointerRay.Through(camera, Input.PointerPosition);
        int mask = camera.CullingMask & Layers.DefaultRaycastLayers;
        return world.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, mask, QueryTriggerInteraction.UseGlobal) ? hit.Collider : null;
    }

    static void Send(Collider collider, Signal signal)
    {
        if (!collider.IsAlive) return;
        var own = collider.GameObject;
        Deliver(own, signal);
        // A collider on a child object also reports to its rigidbody's object; the reference check
        // stops a shared object from getting the signal twice.
        if (collider.AttachedRigidbody is { } rigidbody && !ReferenceEquals(rigidbody.GameObject, own)) Deliver(rigidbody.GameObject, signal);
    }

    static void Deliver(GameObject target, Signal signal)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if ((PhysicsCallbackTypes.Of(components[i]) & PhysicsCallbacks.Pointer) == 0) continue;
            if (components[i] is not IColliderPointerHandler handler || !components[i].IsActiveAndEnabled) continue;
            // Caught per component, so the remaining handlers still get the signal.
            try
            {
                switch (signal)
                {
                    case Signal.Down: handler.OnColliderPointerDown(); break;
                    case Signal.Drag: handler.OnColliderPointerDrag(); break;
                    case Signal.Up: handler.OnColliderPointerUp(); break;
                    case Signal.Click: handler.OnColliderPointerClick(); break;
                    case Signal.Enter: handler.OnColliderPointerEnter(); break;
                    default: handler.OnColliderPointerExit(); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, components[i]);
            }
        }
    }
}
