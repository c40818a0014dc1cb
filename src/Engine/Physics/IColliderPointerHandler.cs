namespace Sizzle.Engine.Physics;

/// <summary>
/// Implemented by a component to hear the primary pointer on its object's colliders (or, for a body's object, on the
/// body's colliders), found by a ray from the main camera through the pointer. Delivered once a frame before
/// Update; implement only what you need.
/// </summary>
public interface IColliderPointerHandler
{
    /// <summary>The pointer went down over the collider.</summary>
    void OnColliderPointerDown() { }

    /// <summary>Every frame after the press while the pointer stays down, wherever it goes.</summary>
    void OnColliderPointerDrag() { }

    /// <summary>The pointer came up after a press on the collider, wherever it is now.</summary>
    void OnColliderPointerUp() { }

    /// <summary>The pointer came up over the same collider it went down on.</summary>
    void OnColliderPointerClick() { }

    /// <summary>The pointer moved onto the collider.</summary>
    void OnColliderPointerEnter() { }

    /// <summary>The pointer moved off the collider (or the collider went away under it).</summary>
    void OnColliderPointerExit() { }
}
