/*
 * Checks the static event bus, where listeners register under an enum value and Invoke calls them.
 * A raise runs the listeners without parameters, then those taking an argument array, then an
 * optional completion callback. The tests cover that order, failures, removal, changes made during
 * a raise, nested raises and listeners whose component was destroyed. The bus is shared by the
 * whole process, so it is emptied before and after each test, and the journal records what ran and
 * in which order.
 */
using Orvantis.Events;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Events;

public sealed class LevelEventHandlerTests : IDisposable
{
    enum Code { First, Second }

    /// <summary>
    /// Shares the member name and number of Code.First, so only the enum type tells the two apart.
    /// </summary>
    enum OtherCode { First }

    readonly List<string> journal = new();

    public LevelEventHandlerTests() => LevelEventHandler.RemoveAllAction();

    public void Dispose() => LevelEventHandler.RemoveAllAction();

    /// <summary>
    /// Each call returns a new delegate that equals no earlier one. A test that wants to remove a
    /// listener must keep the delegate in a variable and pass that same one.
    /// </summary>
    Action Note(string what) => () => journal.Add(what);

    [Fact]
    public void Parameterless_listeners_run_before_array_listeners_then_the_completion()
    {
        object?[]? received = null;
        // Registered first but expected third, which shows that the kind of listener decides
        // before the order of registration does.
        LevelEventHandler.AddNewActionEvent(Code.First, args => { received = args; journal.Add("array"); });
        LevelEventHandler.AddNewActionEvent(Code.First, Note("plain 1"));
        LevelEventHandler.AddNewActionEvent(Code.First, Note("plain 2"));
        var arguments = new object?[] { 7 };

        LevelEventHandler.Invoke(Code.First, Note("complete"), arguments);

        Assert.Equal(["plain 1", "plain 2", "array", "complete"], journal);
        Assert.Same(arguments, received);
    }

    /// <summary>
    /// The completion does not depend on there being listeners. When no arguments are given, an
    /// array listener gets an empty array and not null, so it can read the length without a check.
    /// </summary>
    [Fact]
    public void A_code_nobody_listens_to_only_calls_the_completion_and_passes_an_empty_array_by_default()
    {
        LevelEventHandler.Invoke(Code.Second, Note("complete"));
        Assert.Equal(["complete"], journal);

        object?[]? received = null;
        LevelEventHandler.AddNewActionEvent(Code.Second, args => received = args);
        LevelEventHandler.Invoke(Code.Second);
        Assert.NotNull(received);
        Assert.Empty(received);
    }

    /// <summary>
    /// The exception does not leave Invoke, but it stops everything still to come: the later plain
    /// listener, the array listener and the completion. Two errors are logged, first the name of
    /// the code and then the trace.
    /// </summary>
    [Fact]
    public void A_failing_listener_ends_the_raise_and_logs_the_code_then_the_stack_trace()
    {
        using var log = new LogCapture();
        LevelEventHandler.AddNewActionEvent(Code.First, Note("before"));
        LevelEventHandler.AddNewActionEvent(Code.First, () => throw new InvalidOperationException("burnt"));
        LevelEventHandler.AddNewActionEvent(Code.First, Note("after"));
        LevelEventHandler.AddNewActionEvent(Code.First, _ => journal.Add("array"));

        LevelEventHandler.Invoke(Code.First, Note("complete"));

        Assert.Equal(["before"], journal);
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal("First", log.Errors[0]);
        Assert.StartsWith("Error: ", log.Errors[1]);
        // The throwing lambda is compiled into a method whose name contains this test's name, so
        // finding it proves that the trace of the throw was logged.
        Assert.Contains(nameof(A_failing_listener_ends_the_raise_and_logs_the_code_then_the_stack_trace), log.Errors[1]);
    }

    [Fact]
    public void Codes_of_different_enumerations_never_match_even_with_equal_numbers()
    {
        LevelEventHandler.AddNewActionEvent(LevelEventCode.OnWinLevel, Note("win"));
        LevelEventHandler.AddNewActionEvent(ShopEventCode.EnterShop, Note("shop"));

        LevelEventHandler.Invoke(ShopEventCode.EnterShop);

        Assert.Equal(["shop"], journal);
        Assert.False(LevelEventHandler.IsEventExist(OtherCode.First));
        Assert.True(LevelEventHandler.IsEventExist(LevelEventCode.OnWinLevel));
    }

    /// <summary>
    /// Removing listeners empties the entry of a code but keeps the entry, so IsEventExist tells
    /// whether a code has been registered since the last full clear, not whether anyone listens
    /// now.
    /// </summary>
    [Fact]
    public void A_code_stays_known_after_its_listeners_are_removed_until_everything_is_removed()
    {
        var plain = Note("plain");
        Action<object?[]> array = _ => journal.Add("array");
        LevelEventHandler.AddNewActionEvent(Code.First, plain);
        LevelEventHandler.AddNewActionEvent(Code.Second, array);

        LevelEventHandler.RemoveAction(Code.First, plain);
        // Without a delegate, the call drops the listeners of the code, here the array one.
        LevelEventHandler.RemoveAction(Code.Second);
        LevelEventHandler.Invoke(Code.First);
        LevelEventHandler.Invoke(Code.Second);

        Assert.Empty(journal);
        Assert.True(LevelEventHandler.IsEventExist(Code.First));
        Assert.True(LevelEventHandler.IsEventExist(Code.Second));
        LevelEventHandler.RemoveAllAction();
        Assert.False(LevelEventHandler.IsEventExist(Code.First));
        Assert.False(LevelEventHandler.IsEventExist(Code.Second));
    }

    /// <summary>
    /// The first raise works on the list as it stood at its start: the listener added meanwhile
    /// stays silent, and the one removed before its turn still runs. The second raise sees both
    /// changes.
    /// </summary>
    [Fact]
    public void A_raise_calls_the_listeners_present_when_it_began()
    {
        // Declared before the lambda is assigned, because the lambda refers to this variable to
        // remove itself.
        Action? once = null;
        once = () =>
        {
            journal.Add("once");
            LevelEventHandler.RemoveAction(Code.First, once!);
            LevelEventHandler.AddNewActionEvent(Code.First, Note("added during the raise"));
        };
        var removedEarly = Note("removed before its turn");
        LevelEventHandler.AddNewActionEvent(Code.First, once);
        LevelEventHandler.AddNewActionEvent(Code.First, () => LevelEventHandler.RemoveAction(Code.First, removedEarly));
        LevelEventHandler.AddNewActionEvent(Code.First, removedEarly);

        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(["once", "removed before its turn"], journal);

        journal.Clear();
        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(["added during the raise"], journal);
    }

    /// <summary>
    /// Unlike removing from a C# event, which takes away one occurrence, a single RemoveAction
    /// takes away both. The count therefore stays at 2 after the second raise.
    /// </summary>
    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_removes_both()
    {
        var twice = Note("twice");
        LevelEventHandler.AddNewActionEvent(Code.First, twice);
        LevelEventHandler.AddNewActionEvent(Code.First, twice);
        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(2, journal.Count);

        LevelEventHandler.RemoveAction(Code.First, twice);
        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(2, journal.Count);
    }

    /// <summary>
    /// The inner failure ends the inner raise and skips its completion. As Invoke does not let the
    /// exception out, the outer raise goes on with its next listener and its own completion.
    /// </summary>
    [Fact]
    public void A_nested_raise_runs_to_its_end_first_and_keeps_its_failure_to_itself()
    {
        using var log = new LogCapture();
        LevelEventHandler.AddNewActionEvent(Code.First, Note("outer 1"));
        LevelEventHandler.AddNewActionEvent(Code.First, () => LevelEventHandler.Invoke(Code.Second, Note("inner complete")));
        LevelEventHandler.AddNewActionEvent(Code.First, Note("outer 2"));
        LevelEventHandler.AddNewActionEvent(Code.Second, Note("inner"));
        LevelEventHandler.AddNewActionEvent(Code.Second, () => throw new InvalidOperationException("inner failure"));

        LevelEventHandler.Invoke(Code.First, Note("outer complete"));

        Assert.Equal(["outer 1", "inner", "outer 2", "outer complete"], journal);
        Assert.Equal("Second", log.Errors[0]);
    }

    /// <summary>
    /// One raise reaches both methods, so Heard is 2. After the destruction it stays 2, while the
    /// completion still runs.
    /// </summary>
    [Fact]
    public void Listeners_of_destroyed_components_are_skipped_and_their_code_stays_known()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("listener").AddComponent<Listener>();
        LevelEventHandler.AddNewActionEvent(Code.First, listener.Hear);
        LevelEventHandler.AddNewActionEvent(Code.First, listener.HearArguments);
        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(2, listener.Heard);

        EngineObject.Destroy(listener.GameObject);
        host.Step();
        LevelEventHandler.Invoke(Code.First, Note("complete"));

        Assert.Equal(2, listener.Heard);
        Assert.Equal(["complete"], journal);
        Assert.True(LevelEventHandler.IsEventExist(Code.First));
    }

    /// <summary>
    /// The delegates of a destroyed component would keep it in memory. Registering again under the
    /// same code must drop them, for both kinds of listener, or the weak reference would stay alive
    /// after the collection.
    /// </summary>
    [Fact]
    public void A_destroyed_listener_is_let_go_at_the_next_registration_so_the_bus_keeps_no_level_alive()
    {
        using var host = new HeadlessHost();
        var destroyed = RegisterAndDestroy(host);
        LevelEventHandler.AddNewActionEvent(Code.First, Note("later"));
        LevelEventHandler.AddNewActionEvent(Code.First, (object?[] _) => journal.Add("later array"));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(destroyed.IsAlive);
        LevelEventHandler.Invoke(Code.First);
        Assert.Equal(["later", "later array"], journal);
    }

    /// <summary>
    /// Kept out of line so that no local or register in the test method still holds the listener
    /// when the garbage collector runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference RegisterAndDestroy(HeadlessHost host)
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        LevelEventHandler.AddNewActionEvent(Code.First, listener.Hear);
        LevelEventHandler.AddNewActionEvent(Code.First, listener.HearArguments);
        EngineObject.Destroy(listener.GameObject);
        host.Step();
        return new WeakReference(listener);
    }

    /// <summary>
    /// Removing something that was never added is normal and silent. A null code is an error, but
    /// it is logged and not thrown.
    /// </summary>
    [Fact]
    public void A_failed_removal_is_logged_as_one_line_and_removing_what_is_absent_says_nothing()
    {
        using var log = new LogCapture();
        LevelEventHandler.RemoveAction(Code.Second, Note("never added"));
        LevelEventHandler.RemoveAction(Code.Second);
        Assert.Empty(log.Lines);

        LevelEventHandler.RemoveAction(null!, Note("x"));
        Assert.Single(log.Errors);
        Assert.StartsWith("Error: ", log.Errors[0]);
    }

    /// <summary>
    /// Both methods raise the same counter. Registered as instance methods, their delegates have
    /// this component as target, which ties each registration to its life.
    /// </summary>
    sealed class Listener : Component
    {
        public int Heard;

        public void Hear() => Heard++;

        public void HearArguments(object?[] arguments) => Heard++;
    }
}
