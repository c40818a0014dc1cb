/*
 * Checks a bag of values looked up by string key and read back by type. Get reports a problem in
 * the log and returns the default, while TryGet returns false for an absent key but throws when
 * the stored type differs.
 */
using Orvantis.Events;

namespace Sizzle.Game.Tests.Framework.Events;

public class HashtableBundleTests
{
    [Fact]
    public void A_missing_key_is_a_logged_failure_for_value_types_and_quietly_null_for_objects()
    {
        var bundle = new HashtableBundle();
        using var log = new LogCapture();

        Assert.False(bundle.Get<bool>("absent"));
        Assert.Single(log.Errors);
        Assert.Null(bundle.Get<string>("absent"));
        // A nullable int can hold null, so it counts with the objects here and adds no second
        // error.
        Assert.Null(bundle.Get<int?>("absent"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_value_stored_as_another_type_is_logged_and_gives_the_default()
    {
        var bundle = new HashtableBundle();
        bundle.Add("count", 3);
        bundle.Add("name", "steak");
        using var log = new LogCapture();

        // The stored int is not converted to float: the read fails and gives 0, not 3.
        Assert.Equal(0f, bundle.Get<float>("count"));
        Assert.Null(bundle.Get<List<int>>("name"));
        Assert.Equal(2, log.Errors.Count);
        Assert.Throws<InvalidCastException>(() => bundle.TryGet<float>("count", out _));
    }

    [Fact]
    public void Add_replaces_and_objects_stay_shared()
    {
        var bundle = new HashtableBundle();
        var shared = new List<int> { 1 };
        bundle.Add("list", shared);
        bundle.Add("level", 1);
        bundle.Add("level", 2);
        // The list is changed after it was stored, and the bundle must hand back this same
        // instance, not a copy.
        shared.Add(2);

        Assert.Equal(2, bundle.Get<int>("level"));
        Assert.Same(shared, bundle.Get<List<int>>("list"));
        Assert.True(bundle.TryGet<int>("level", out int level));
        Assert.Equal(2, level);
        Assert.False(bundle.TryGet<int>("absent", out _));

        bundle.ClearAll();
        Assert.False(bundle.Contains("level"));
    }

    [Fact]
    public void A_missing_key_for_add_is_logged_and_stores_nothing()
    {
        var bundle = new HashtableBundle();
        using var log = new LogCapture();
        bundle.Add<int>(null!, 1);
        Assert.Single(log.Errors);
    }
}
