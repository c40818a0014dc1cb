/*
 * Runs one battle under sixteen seeds to check how a step set with optional positions is rolled,
 * since a single roll couldn't show the whole range.
 */
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Tests.Customers.Competition.Battle;

public sealed class BattleStepSetTests
{
    [Fact]
    public void Five_positions_two_of_them_optional_insert_three_to_five_steps_in_the_sets_order()
    {
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 16; seed++)
        {
            using var run = new BattleFixture(seed);
            run.Build([BattleFixture.Meat("Striploin", MeatKind.Striploin, unlocked: true)],
                BattleFixture.Position(true, run.Step("A")), BattleFixture.Position(false, run.Step("B")), BattleFixture.Position(true, run.Step("C")),
                BattleFixture.Position(false, run.Step("D1"), run.Step("D2")), BattleFixture.Position(false, run.Step("E")));
            run.Choose("Striploin");
            run.RunToServed();
            var inserted = run.Inserted;
            counts.Add(inserted.Count);
            // Three required positions give the minimum of 3, and two optional ones raise it to 5.
            Assert.InRange(inserted.Count, 3, 5);
            // The step names sort alphabetically in position order, so a sorted list proves the
            // order.
            Assert.Equal(inserted.OrderBy(static name => name, StringComparer.Ordinal), inserted);
            Assert.Contains("B", inserted);
            Assert.Contains("E", inserted);
            Assert.Single(inserted, static name => name.StartsWith('D'));
        }
        // Both extremes must turn up among the seeds.
        Assert.Contains(3, counts);
        Assert.Contains(5, counts);
    }
}
