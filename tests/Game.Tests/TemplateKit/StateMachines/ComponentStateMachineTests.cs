/*
 * Checks the component state machine as a whole: a StateMachineController on a root object, with
 * its states on child objects and events that lead from one state to the next. Machine builds the
 * root inactive and lets the test add its links through a callback; the test then activates the
 * root and drives it with host time, manual events or a trigger relay. Every state carries a
 * LoggedBehaviour, so the shared log shows which states were entered and left. The tests cover
 * WaitTrigger's timing and how EnterTrigger chooses among several transitions.
 */
#pragma warning disable CS0618 // the component machine is kept for old scenes; these tests pin its behaviour
using Cindervale.StateMachineBehaviour;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using State = Cindervale.StateMachineBehaviour.State;

namespace Sizzle.Game.Tests.TemplateKit.StateMachines;

public sealed class ComponentStateMachineTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.1f);
    readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    sealed class LoggedBehaviour : StateBehaviour
    {
        /// <summary>
        /// Set by Machine right after the component is added; the callbacks would fail on null if
        /// the object were already awake by then.
        /// </summary>
        public List<string> log = null!;

        public override void UpdateBehaviour() => log.Add(Name + " update");

        public override void OnBehaviourEnable() => log.Add(Name + " enable");

        public override void OnBehaviourDisable() => log.Add(Name + " disable");
    }

    /// <summary>Builds a machine inactive, so every part is wired before it wakes; the entry state is the first.</summary>
    (GameObject Root, State[] States) Machine(int count, Action<GameObject, State[]> wire)
    {
        var root = new GameObject("Machine");
        root.SetActive(false);
        var states = new State[count];
        for (int i = 0; i < count; i++)
        {
            var holder = new GameObject("S" + i);
            // Parented to the inactive root before any component is added, so the state and its
            // behaviour do not wake half wired.
            holder.Transform.SetParent(root.Transform);
            states[i] = holder.AddComponent<State>();
            var behaviour = holder.AddComponent<LoggedBehaviour>();
            behaviour.log = log;
            states[i].Behaviour = behaviour;
        }
        wire(root, states);
        // Added after the links are made, and given its entry state while the root is still
        // inactive. Activating the root is left to the caller.
        root.AddComponent<StateMachineController>().entryState = states[0];
        return (root, states);
    }

    /// <summary>
    /// The order of the calls is the order of the transitions in the state's list, which matters
    /// when two events fire together.
    /// </summary>
    static void Link(State from, StateEvent when, State to) =>
        from.TriggerTransitions.Add(new State.EventTriggerTransition { Event = when, NewState = to });

    [Fact]
    public void A_one_second_wait_leaves_the_entry_state_after_one_second_of_game_time()
    {
        var (root, states) = Machine(2, (root, s) => Link(s[0], s[0].GameObject.AddComponent<WaitTrigger>(), s[1]));
        root.SetActive(true);

        // Frames are 0.1 long. The first wait stays short of one second and the second carries the
        // total to about 1.15.
        host.Wait(0.95f);
        Assert.DoesNotContain("S1 enable", log);
        host.Wait(0.2f);

        Assert.Contains("S0 disable", log);
        // The two entries stand side by side, so no other callback runs between leaving S0 and
        // entering S1.
        Assert.Equal(log.IndexOf("S0 disable") + 1, log.IndexOf("S1 enable"));
        Assert.Same(states[1], root.GetComponent<StateMachineController>()!.currentState);
    }

    [Fact]
    public void At_time_scale_zero_the_wait_never_ends()
    {
        var (root, _) = Machine(2, (root, s) => Link(s[0], s[0].GameObject.AddComponent<WaitTrigger>(), s[1]));
        root.SetActive(true);
        Time.TimeScale = 0f;
        try
        {
            host.Wait(5f);
            Assert.DoesNotContain("S1 enable", log);
        }
        finally
        {
            // The time scale is static and outlives this test's host, so it is put back even when
            // the assertion fails.
            Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void A_wait_left_half_way_and_entered_again_counts_from_the_re_entry()
    {
        // Both are filled in by the callback, which Machine runs before it returns, so they are
        // set by the time Fire is called. The starting value is there because the lambda captures
        // them.
        var back = default(ManualStateEvent)!;
        var forth = default(ManualStateEvent)!;
        var (root, states) = Machine(3, (root, s) =>
        {
            Link(s[0], forth = s[0].GameObject.AddComponent<ManualStateEvent>(), s[1]);
            Link(s[1], s[1].GameObject.AddComponent<WaitTrigger>(), s[2]);
            Link(s[1], back = s[1].GameObject.AddComponent<ManualStateEvent>(), s[0]);
        });
        var controller = root.GetComponent<StateMachineController>()!;
        root.SetActive(true);
        host.Step();

        forth.Fire();
        host.Wait(0.5f);
        back.Fire();
        host.Wait(0.5f);
        forth.Fire();
        // The first stay in S1 lasted 0.5. Had that time been kept, 0.5 + 0.8 would have passed
        // one second and S2 would be current already. Counted from the re-entry it is 0.8, and the
        // next 0.3 brings it to 1.1.
        host.Wait(0.8f);
        Assert.Same(states[1], controller.currentState);
        host.Wait(0.3f);
        Assert.Same(states[2], controller.currentState);
    }

    /// <summary>A first state left for the second by an enter event comparing "Player", for the third by one comparing nothing.</summary>
    (StateMachineController Controller, State[] States) TwoEnterEvents(TriggerEvent relay)
    {
        var (root, states) = Machine(3, (root, s) =>
        {
            var player = s[0].GameObject.AddComponent<EnterTrigger>();
            player.trigger = relay;
            player.tagCompare = "Player";
            var any = s[0].GameObject.AddComponent<EnterTrigger>();
            any.trigger = relay;
            // The event for "Player" is linked first, so it has precedence when both fire for the
            // same collider.
            Link(s[0], player, s[1]);
            Link(s[0], any, s[2]);
        });
        root.SetActive(true);
        host.Step();
        return (root.GetComponent<StateMachineController>()!, states);
    }

    [Fact]
    public void An_enter_event_ignores_a_collider_whose_tag_differs_from_its_own_even_when_the_relay_lets_it_through()
    {
        var relay = new GameObject("Zone").AddComponent<TriggerEvent>();
        var (controller, states) = TwoEnterEvents(relay);

        // No host step follows, so the switch happens inside this call. The event comparing
        // "Player" passes over the collider, and the one without a tag leads to S2.
        relay.OnTriggerEnter(Visitor("Meat"));

        Assert.Same(states[2], controller.currentState);
        Assert.DoesNotContain("S1 enable", log);
    }

    [Fact]
    public void Two_events_of_the_current_state_in_one_step_take_the_first_transition_only()
    {
        var relay = new GameObject("Zone").AddComponent<TriggerEvent>();
        var (controller, states) = TwoEnterEvents(relay);

        // The collider suits both events. The first takes the machine to S1, and the second, which
        // belongs to the state just left, no longer has any effect.
        relay.OnTriggerEnter(Visitor("Player"));

        Assert.Same(states[1], controller.currentState);
        Assert.DoesNotContain("S2 enable", log);
    }

    /// <summary>
    /// Needs no body or position, because the tests hand the collider straight to the relay's
    /// callback.
    /// </summary>
    static Collider Visitor(string tag) => new GameObject("Visitor " + tag) { Tag = tag }.AddComponent<SphereCollider>();

    /// <summary>
    /// Makes the inherited Trigger callable from a test, so a transition can be set off at a chosen
    /// moment.
    /// </summary>
    sealed class ManualStateEvent : StateEvent
    {
        public void Fire() => Trigger();
    }
}
