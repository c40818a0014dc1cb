/*
 * Checks the state machine that is built in code from states, transitions and events, with no
 * scene objects or host. Logged makes a state that writes each callback to the shared log, so the
 * tests can compare the exact order of calls. A Controller is started on one state, and then
 * switches either when Update finds a true predicate or at once when a ManualEvent is triggered.
 * Tests clear the log after the set-up when only the later calls matter.
 */
using Cindervale.StateMachine;

namespace Sizzle.Game.Tests.TemplateKit.StateMachines;

public sealed class CodeStateMachineTests
{
    readonly List<string> log = new();

    /// <summary>
    /// Logs both the behaviour's callbacks and the state's own events, which makes their order
    /// visible: enable comes before started, and disable before ended.
    /// </summary>
    StateMachine.State Logged(string name)
    {
        var state = new StateMachine.State(new StateMachine.ActionBehaviour(
            () => log.Add(name + " enable"), () => log.Add(name + " disable"), () => log.Add(name + " update")));
        state.StateStarted += _ => log.Add(name + " started");
        state.StateEnded += _ => log.Add(name + " ended");
        return state;
    }

    [Fact]
    public void A_true_predicate_fires_on_the_first_update_after_the_behaviour_and_switches_at_once()
    {
        var idle = Logged("idle");
        var walk = Logged("walk");
        idle.Transitions.Add(new StateMachine.State.Transition(new StateMachine.PredicateEvent(() => true), walk));
        var machine = new StateMachine.Controller();

        machine.Start(idle);
        // The behaviour is updated before the predicate is asked, so idle gets its update and is
        // then left in the same call. Walk is entered but gets no update of its own until the next
        // one.
        machine.Update();

        Assert.Same(walk, machine.CurrentState);
        Assert.Equal(["idle enable", "idle started", "idle update", "idle disable", "idle ended", "walk enable", "walk started"], log);
    }

    [Fact]
    public void A_manual_event_fires_only_while_its_state_runs()
    {
        var idle = Logged("idle");
        var walk = Logged("walk");
        var go = new StateMachine.ManualEvent();
        idle.Transitions.Add(new StateMachine.State.Transition(go, walk));
        var machine = new StateMachine.Controller();

        // Triggered before any state runs, the event does nothing and is not remembered: the Start
        // below still enters idle and leaves it enabled.
        go.InvokeTrigger();
        Assert.Null(machine.CurrentState);
        machine.Start(idle);
        Assert.True(go.Enabled);
        go.InvokeTrigger();

        Assert.Same(walk, machine.CurrentState);
        Assert.False(go.Enabled);
        log.Clear();
        go.InvokeTrigger();
        Assert.Empty(log);
    }

    [Fact]
    public void A_transition_to_the_same_state_ends_and_starts_it_again()
    {
        var loop = Logged("loop");
        var again = new StateMachine.ManualEvent();
        // The transition leads back to its own state, which is still ended and started in full
        // instead of being skipped as already current.
        loop.Transitions.Add(new StateMachine.State.Transition(again, loop));
        var machine = new StateMachine.Controller();
        machine.Start(loop);
        log.Clear();

        again.InvokeTrigger();

        Assert.Equal(["loop disable", "loop ended", "loop enable", "loop started"], log);
    }

    [Fact]
    public void After_a_switch_the_old_state_s_later_events_are_detached_unless_the_new_state_shares_one()
    {
        var a = Logged("a");
        var b = Logged("b");
        var c = Logged("c");
        var shared = new StateMachine.PredicateEvent(() => true);
        // The order of adding matters: the transition to b comes first, so the switch has already
        // happened when the shared event gets its turn.
        a.Transitions.Add(new StateMachine.State.Transition(new StateMachine.PredicateEvent(() => true), b));
        a.Transitions.Add(new StateMachine.State.Transition(shared, c));
        b.Transitions.Add(new StateMachine.State.Transition(shared, c));
        var machine = new StateMachine.Controller();
        machine.Start(a);

        machine.Update();

        // a → b on the first event; the shared one, updated next in the same pass, now fires b's transition.
        Assert.Same(c, machine.CurrentState);
    }

    [Fact]
    public void A_stopped_state_stays_current_and_updated_but_changes_nothing_and_is_stopped_again_by_the_next_start()
    {
        var idle = Logged("idle");
        var walk = Logged("walk");
        idle.Transitions.Add(new StateMachine.State.Transition(new StateMachine.PredicateEvent(() => true), walk));
        var machine = new StateMachine.Controller();
        machine.Start(idle);
        // Stop disables idle but leaves it as the current state. Its behaviour is therefore still
        // updated, while the true predicate no longer leads to walk.
        machine.Stop();
        log.Clear();

        machine.Update();
        Assert.Same(idle, machine.CurrentState);
        // Idle is disabled and ended here for a second time, after the Stop above. A callback on a
        // state has to cope with being called twice.
        machine.Start(walk);

        Assert.Equal(["idle update", "idle disable", "idle ended", "walk enable", "walk started"], log);
    }

    [Fact]
    public void An_action_behaviour_without_callbacks_only_switches_its_flag()
    {
        var behaviour = new StateMachine.ActionBehaviour();
        behaviour.Enable();
        Assert.True(behaviour.Enabled);
        behaviour.Update();
        behaviour.Disable();
        Assert.False(behaviour.Enabled);
    }
}
