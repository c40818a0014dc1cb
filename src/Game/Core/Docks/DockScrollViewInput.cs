using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// Turns the pointer on the dock's collider into a tap, a sideways scroll of the container (which coasts on after
/// the release) or a drag away from the player that lifts an item out. The steps that own the dock listen, pick
/// the nearest slot with <c>Dock.GetClosestItem(GetWorldPosition())</c> and switch the input off while they handle
/// an item.
/// </summary>
public class DockScrollViewInput : Component, IColliderPointerHandler
{
    const float StillSqrLength = 1e-10f;
    const float MinimumCoastStep = 0.001f;

    public event Action? OnDraggingUp;
    public event Action? OnTap;
    public event Action? OnStateChanged;

    public Dock dock = null!;
    public Vector3 lastWorldPointerPosition;
    public Vector3 worldScrollDelta;
    public DockAction currentDockAction;
    public float moveContainerSensitivity = 0.4f;
    public float androidMoveContainerSensitivity = 7f;
    public float moveContainerMaxDelta = 0.1f;
    public float detectingThreshold = 0.5f;
    public float scrollFactorMultiplier = 0.8f;

    /// <summary>
    /// World units the coast loses every frame on top of its proportional slow-down. At 0.3 a scroll of ordinary
    /// speed stops at once; a dock whose world is small on screen lowers it to let a flick glide.
    /// </summary>
    public float coastFriction = 0.3f;
    public Camera? mainCam;
    public bool isActive = true;

    public Dock Dock => dock;

    public DockAction CurrentDockAction
    {
        get => currentDockAction;
        set
        {
            if (currentDockAction == value) return;
            currentDockAction = value;
            OnStateChanged?.Invoke();
        }
    }

    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    protected override void Awake()
    {
        dock ??= GetComponent<Dock>()!;
        mainCam ??= VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
    }

    /// <summary>
    /// The world point under the pointer: where the camera's ray meets a collider, at the container's height; with
    /// nothing under it, the pointer at the container's distance from the camera. Without any camera the pointer
    /// counts as not having moved.
    /// </summary>
    public Vector3 GetWorldPosition()
    {
        // A camera replaced since the dock was made (a scene's camera rig rebuilt) is looked up again.
        if (mainCam is not { IsAlive: true }) mainCam = VirtualCameraManager.Instance?.mainCamera ?? Camera.Main;
        if (mainCam is not { } camera) return lastWorldPointerPosition;
        var pointer = Input.PointerPosition;
        var ray = camera.ScreenPointToRay(new Vector3(pointer.X, pointer.Y, 0f));
        var container = dock.Container;
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.DefaultRaycastLayers))
            return new Vector3(hit.Point.X, container.Position.Y, hit.Point.Z);
        float depth = Vector3.Distance(camera.Transform.Position, container.Position);
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
    }

    void IColliderPointerHandler.OnColliderPointerDown()
    {
        // A press that began on a button is the button's: a Next pressed where the next step's dock appears takes
        // nothing out of it.
        if (!isActive || EventSystem.Current is { } events && events.PointerPressStartedOverUI(0)) return;
        worldScrollDelta = Vector3.Zero;
        lastWorldPointerPosition = GetWorldPosition();
        CurrentDockAction = DockAction.Detecting;
    }

    void IColliderPointerHandler.OnColliderPointerDrag()
    {
        if (!isActive) return;
        if (currentDockAction == DockAction.Scrolling)
        {
            var delta = GetWorldPosition() - lastWorldPointerPosition;
            worldScrollDelta = delta;
            MoveContainer(delta);
            lastWorldPointerPosition = GetWorldPosition();
        }
        else if (currentDockAction == DockAction.Detecting)
        {
            Classify(GetWorldPosition() - lastWorldPointerPosition);
        }
    }

    void IColliderPointerHandler.OnColliderPointerUp() => Release();

    void IColliderPointerHandler.OnColliderPointerExit() => Release();

    // The frame that decides the gesture does not move the container yet.
    void Classify(Vector3 travel)
    {
        if (travel.Magnitude <= detectingThreshold) return;
        var axes = Transform;
        float side = MathF.Abs(Vector3.Dot(travel, axes.Right)) * scrollFactorMultiplier;
        float forward = Math.Clamp(Vector3.Dot(travel, axes.Forward), 0f, 1f);
        if (side < forward)
        {
            CurrentDockAction = DockAction.DraggingUp;
            OnDraggingUp?.Invoke();
        }
        else
        {
            CurrentDockAction = DockAction.Scrolling;
        }
    }

    void Release()
    {
        if (!isActive) return;
        lastWorldPointerPosition = GetWorldPosition();
        if (currentDockAction == DockAction.Detecting) OnTap?.Invoke();
        CurrentDockAction = DockAction.None;
    }

    // Scaled frame time, like the slots' slide: a paused game leaves the dock where it is, and the coast carries on
    // when time runs again. Without the skip, the fixed part of the step would still move it at time scale 0.
    protected override void Update()
    {
        if (currentDockAction != DockAction.None || worldScrollDelta.SqrMagnitude < StillSqrLength) return;
        float deltaTime = Time.DeltaTime;
        if (deltaTime <= 0f) return;
        float step = MathF.Max(deltaTime * worldScrollDelta.Magnitude + coastFriction, MinimumCoastStep);
        worldScrollDelta = Vector3.MoveTowards(worldScrollDelta, Vector3.Zero, step);
        MoveContainer(worldScrollDelta);
    }

    /// <summary>Moves the container by the sideways part of <paramref name="delta"/>, scaled and limited, then clamps it.</summary>
    void MoveContainer(Vector3 delta)
    {
        moveContainerSensitivity = androidMoveContainerSensitivity;
        var right = Transform.Right;
        float along = Vector3.Dot(delta, right);
        var container = dock.Container;
        var target = container.Position + moveContainerSensitivity * along * right;
        container.Position = Vector3.MoveTowards(container.Position, target, moveContainerMaxDelta);
        dock.ClaimContainerPosition();
    }
}
