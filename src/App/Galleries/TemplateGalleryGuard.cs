using Cindervale;
using Cindervale.StateMachine;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Navigation;

namespace Sizzle.App.Galleries;

/// <summary>
/// A guard run by a state machine built in code: it walks its looped route until the player comes within
/// <see cref="SpotDistance"/>, then heads for the player round the crates until the player is
/// <see cref="LoseDistance"/> away, and goes back to its route.
/// </summary>
internal sealed class TemplateGalleryGuard : Component
{
    const float SpotDistance = 3f;
    const float LoseDistance = 5f;

    public ForceBasedCharacterController character = null!;
    public PolyPath route = null!;
    public Transform player = null!;
    public NavigationAgent agent = null!;
    public Animator animator = null!;

    readonly StateMachine.Controller machine = new();
    FollowPath patrol = null!;
    GoToTargetPosition chase = null!;

    protected override void Start()
    {
        var actor = new CharacterControllerActor(character);
        patrol = new FollowPath { movingPath = route, loop = true, navMeshAgent = agent, targetReachThreshold = 0.6f };
        patrol.Init(actor);
        chase = new GoToTargetPosition { targetPosition = player, navMeshAgent = agent, reachThreshold = 0.9f };
        chase.Init(actor);
        var walking = new StateMachine.State(patrol);
        var chasing = new StateMachine.State(chase);
        walking.Transitions.Add(new StateMachine.State.Transition(new StateMachine.PredicateEvent(() => Distance() < SpotDistance), chasing));
        chasing.Transitions.Add(new StateMachine.State.Transition(new StateMachine.PredicateEvent(() => Distance() > LoseDistance), walking));
        machine.Start(walking);
    }

    protected override void Update()
    {
        machine.Update();
        // Close to the player it stops rather than pushing into them.
        if (machine.CurrentState?.Behaviour == chase && chase.ReachTargetPosition) character.SetMoveDirection(Vector3.Zero);
        animator.SetFloat(TemplateGalleryFigure.MovingBlendKey, character.targetXZVelocity.Magnitude);
    }

    float Distance()
    {
        Vector3 to = player.Position - Transform.Position;
        return new Vector2(to.X, to.Z).Magnitude;
    }
}
