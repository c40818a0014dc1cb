/*
 * Checks the shared variables: when a write notifies, how values are compared, and how a variable
 * loaded from content starts afresh in each run. Most tests attach Listen to a variable, write to
 * it and compare the recorded changes with the value it holds. The later tests cover the two
 * reference types that do not notify and a config filled from JSON. Tests that load content
 * register its path and text before they open a HeadlessHost.
 */
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.Tests.Framework.Variables;

public class SharedVariableTests
{
    /// <summary>
    /// The returned list keeps growing as changes arrive, and holds only those made after this
    /// call.
    /// </summary>
    static List<ValueDataChanged<T>> Listen<T>(VariableReference<T> variable)
    {
        var changes = new List<ValueDataChanged<T>>();
        variable.onValueChanged += changes.Add;
        return changes;
    }

    [Fact]
    public void A_write_always_stores_and_notifies_only_a_change()
    {
        var delay = new FloatVariable();
        var changes = Listen(delay);

        // The first write changes 0 to 0.5 and is reported; the second brings the same value and
        // is not.
        delay.Value = 0.5f;
        delay.Value = 0.5f;
        float read = delay;

        Assert.Equal([new ValueDataChanged<float>(0f, 0.5f)], changes);
        Assert.Equal(0.5f, read);
    }

    [Fact]
    public void Floats_treat_nan_as_nan_and_negative_zero_as_zero_but_still_store_the_write()
    {
        var ratio = new FloatVariable();
        var changes = Listen(ratio);

        // Negative zero equals the stored zero, so nobody is told, but the sign shows that the
        // write was kept. The first NaN is a change; the second is not, although == would call two
        // NaNs different.
        ratio.Value = -0f;
        Assert.True(float.IsNegative(ratio.Value));
        ratio.Value = float.NaN;
        ratio.Value = float.NaN;

        Assert.Single(changes);
        Assert.True(float.IsNaN(changes[0].newValue));
    }

    [Fact]
    public void Vectors_change_with_any_component_and_texts_compare_by_content()
    {
        var position = new Vector3Variable();
        var positionChanges = Listen(position);
        // A difference this small still counts, so vectors are compared exactly and not within a
        // tolerance.
        position.Value = new Vector3(0f, 0f, 1e-7f);
        Assert.Single(positionChanges);

        var title = new StringVariable();
        title.Value = "steak";
        var titleChanges = Listen(title);
        // This makes a new string object with the same characters, so a comparison by reference
        // would wrongly report a change. Listening starts after the first write to keep that one
        // out of the list.
        title.Value = new string("steak".ToCharArray());
        Assert.Empty(titleChanges);
    }

    [Fact]
    public void A_failing_handler_ends_the_notification_and_reaches_the_writer_with_the_value_kept()
    {
        var flag = new BoolVariable();
        int later = 0;
        flag.onValueChanged += _ => throw new InvalidOperationException("listener broke");
        flag.onValueChanged += _ => later++;

        // The value is stored before the handlers run, so it stays set when one throws. The
        // exception comes out of the assignment itself, and handlers later in the list are not
        // called.
        Assert.Throws<InvalidOperationException>(() => flag.Value = true);
        Assert.True(flag.Value);
        Assert.Equal(0, later);
    }

    [Fact]
    public void A_handler_added_during_a_notification_hears_the_next_change()
    {
        var count = new IntVariable();
        var heard = new List<int>();
        // Every notification adds one more listener. The one added at 1 hears only 2, and the one
        // added at 2 hears nothing yet, so the list holds a single 2.
        count.onValueChanged += _ => count.onValueChanged += change => heard.Add(change.newValue);

        count.Value = 1;
        Assert.Empty(heard);
        count.Value = 2;
        Assert.Equal([2], heard);
    }

    [Fact]
    public void Each_load_in_a_run_starts_from_the_authored_initial_value()
    {
        const string path = "SharedVariableTests/KnifeSpeed";
        Resources.Register<FloatVariable>(path);
        Resources.SetContent(path, """{ "initialValue": 4 }""", path + ".json");

        // Each host is one run. Within it, repeated loads return the same object, so the written 9
        // is seen by all who load it; the next host begins again at the authored 4.
        using (new HeadlessHost())
        {
            var speed = Resources.Load<FloatVariable>(path)!;
            Assert.Equal(4f, speed.Value);
            Assert.Equal(4f, speed.InitialValue);
            speed.Value = 9f;
            Assert.Same(speed, Resources.Load<FloatVariable>(path));
            Assert.Equal(9f, Resources.Load<FloatVariable>(path)!.Value);
        }
        using (new HeadlessHost())
            Assert.Equal(4f, Resources.Load<FloatVariable>(path)!.Value);
    }

    [Fact]
    public void A_generic_reference_reads_under_the_type_asked_and_never_notifies()
    {
        var holder = new GenericVariableReference();
        var changes = Listen(holder);
        using var log = new LogCapture();

        holder.Set(5);
        Assert.Equal(5, holder.Get<int>());
        // Asking for a type that does not fit the stored value gives that type's default and logs
        // an error instead of throwing. The same happens below, where a stored null is read as an
        // int and gives 0.
        Assert.Null(holder.Get<string>());
        Assert.Single(log.Errors);
        Assert.Empty(changes);

        holder.Set<string?>(null);
        Assert.Equal(0, holder.Get<int>());
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void A_bundle_reference_makes_its_bag_on_first_use_and_drops_it_when_cleared()
    {
        var extras = new HashtableBundleVariableReference();
        var changes = Listen(extras);

        // Asking before anything was added is allowed and finds nothing.
        Assert.False(extras.Contains("SAUCE"));
        extras.AddData("SAUCE", "pepper");
        Assert.Equal("pepper", extras.GetData<string>("SAUCE"));
        var bag = extras.Value;

        extras.ClearAll();
        Assert.False(extras.Contains("SAUCE"));
        // Clearing lets go of the bag instead of emptying it, so reading Value makes a new one,
        // and whoever kept the old bag no longer shares data with this reference.
        Assert.NotSame(bag, extras.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void An_animation_setting_takes_its_tunables_from_content()
    {
        const string path = "SharedVariableTests/ShowAnimation";
        Resources.Register<AnimationConfig>(path);
        Resources.SetContent(path, """{ "ease": "InOutSine", "duration": 0.3 }""", path + ".json");
        using var host = new HeadlessHost();

        var config = Resources.Load<AnimationConfig>(path)!;

        Assert.Equal(Ease.InOutSine, config.ease);
        Assert.Equal(0.3f, config.duration);
        // The JSON has no coefficient, so the field keeps its default of 1.
        Assert.Equal(1f, config.coefficient);
    }
}
