/*
 * Checks a query that answers with the value of the first entry whose condition holds, in the
 * order the entries were added, or with the fallback when none does. Build wires two conditions to
 * the fields a and b through closures, so a test can change them after building and watch whether
 * the next read evaluates again or returns a cached answer. The last tests use a conditional on
 * its own, and a query that has no fallback.
 */
using Cindervale.Utils;

namespace Sizzle.Game.Tests.Framework.Conditionals;

public class QueryVariableTests
{
    bool a;
    bool b;
    /// <summary>
    /// Raised by the second condition each time it is asked. xUnit makes a new instance per case,
    /// so it starts at zero.
    /// </summary>
    int bCalls;

    QueryVariable<int> Build(bool staticCache) => new QueryVariableBuilder<int>()
        .AddConditional(1, () => a)
        .AddConditional(2, () => { bCalls++; return b; })
        .Fallback(0)
        .StaticCache(staticCache)
        .QueryVariable;

    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, true, 2, 1)]
    [InlineData(false, false, 0, 1)]
    public void The_first_entry_whose_condition_holds_wins_and_later_conditions_are_not_asked(bool first, bool second, int expected, int secondCalls)
    {
        var query = Build(staticCache: false);
        a = first;
        b = second;
        Assert.Equal(expected, query.Value);
        Assert.Equal(secondCalls, bCalls);
    }

    [Fact]
    public void A_static_cache_keeps_the_first_answer_until_cleared()
    {
        var query = Build(staticCache: true);
        a = true;
        Assert.Equal(1, query.Value);
        a = false;
        b = true;
        Assert.Equal(1, query.Value);

        // With a now false and b true, a fresh evaluation gives 2, so the 1 read just before came
        // from the cache.
        query.ClearCache();
        Assert.Equal(2, query.Value);
    }

    [Fact]
    public void Turning_the_cache_on_later_keeps_the_last_evaluation()
    {
        var query = Build(staticCache: false);
        b = true;
        Assert.Equal(2, query.Value);
        // The read above ran with the cache off, yet its 2 is kept: evaluating again with b false
        // would give the fallback 0.
        query.StaticCache = true;
        b = false;
        Assert.Equal(2, query.Value);
    }

    [Fact]
    public void Writing_a_constant_changes_nothing_that_is_read_but_reaches_its_write_function()
    {
        var written = new List<int>();
        var conditional = new ConditionalVariable<int>(new ConditionalVariable<int>.Variable(5, written.Add), new ConditionalVariable<int>.Variable(9));
        conditional.Value = 7;
        Assert.Equal(5, conditional.Value);
        Assert.Equal([7], written);

        var query = Build(staticCache: false);
        query.Value = 42;
        Assert.Equal(0, query.Value);
    }

    [Fact]
    public void A_conditional_without_a_condition_always_gives_its_true_value()
    {
        var conditional = new ConditionalVariable<string>("yes", "no");
        Assert.Equal("yes", conditional.Value);
        bool holds = false;
        Assert.Equal("no", new ConditionalVariable<string>("yes", "no", () => holds).Value);
    }

    [Fact]
    public void A_query_with_no_answer_and_no_fallback_says_so()
    {
        var query = new QueryVariableBuilder<int>().AddConditional(1, () => false).QueryVariable;
        Assert.Throws<InvalidOperationException>(() => query.Value);
    }
}
