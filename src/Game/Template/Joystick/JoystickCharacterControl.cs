using Sizzle.Engine.Animation;

namespace Cindervale;

/// <summary>
/// Walks a force-driven character with the shared joystick: screen right is world +x and screen up world +z, the
/// camera's heading playing no part; the drag's share of a full deflection drives the animator's movement blend.
/// </summary>
public class JoystickCharacterControl : Component
{
    public VirtualJoyStickSharedData? input;
    public ForceBasedCharacterController? characterController;
    public DragdollController? dragdollController;
    public Animator? animator;
    public string movingBlendKey = "MovingBlendKey";

    protected override void Awake()
    {
        if (characterController is not null) characterController.Enabled = true;
        if (dragdollController is not null) dragdollController.Enabled = false;
        if (animator is not null) animator.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        Vector3 drag = input?.NormalizedDrag ?? Vector3.Zero;
        characterController?.SetMoveDirection(new Vector3(drag.X, 0f, drag.Y));
        animator?.SetFloat(movingBlendKey, drag.Magnitude);
    }
}
