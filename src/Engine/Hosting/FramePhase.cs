namespace Sizzle.Engine;

/// <summary>Points in the frame where engine systems (physics, pointer routing, tweens) plug in.</summary>
public enum FramePhase
{
    /// <summary>Inside each fixed step, after FixedUpdate: physics and its contact callbacks.</summary>
    FixedStep,
    /// <summary>After input is read and fixed steps ran, before Update: collider pointer callbacks, UI pointer events.</summary>
    PointerEvents,
    /// <summary>After routines resumed, before LateUpdate: tweens.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate and the deferred destroys, before the backend renders.</summary>
    BeforeRender,
}
