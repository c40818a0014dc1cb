using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class CustomerEachLevelTests : IDisposable
{
    readonly TestGame game;

    public CustomerEachLevelTests()
    {
        Random.InitState(21);
        game = new TestGame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>The seated customers and the look of the one there is, as the index of each part's shown variant.</summary>
    static (List<CustomerReactionController> Seated, string Look) Seated()
    {
        var seated = new List<CustomerReactionController>();
        foreach (var customer in EngineObject.FindObjectsOfType<CustomerReactionController>())
            if (customer.Transform.Parent?.GetComponent<CustomerManager>() is not null) seated.Add(customer);
        var parts = seated[0].GetComponent<CustomerBodyPartManager>()!;
        var look = new List<int>();
        foreach (var holder in new[] { parts.body, parts.eyes, parts.hair, parts.cloth, parts.glasses })
            look.Add(holder.inseparableBodyParts.FindIndex(v => v.bodyParts[0].ActiveSelf));
        return (seated, string.Join(",", look));
    }

    [Fact]
    public void Every_level_seats_one_new_customer_with_a_look_chosen_again_and_serves_it()
    {
        var looks = new List<string>();
        var customers = new List<CustomerReactionController>();
        for (int level = 0; level < 3; level++)
        {
            game.RunUntilOrdering();
            // The rate-us prompt may come up over an order: answered "later", as a player in a hurry would.
            game.Wait(0.5f);
            if (game.FindButton("Later Button") is not null)
            {
                game.TapButton("Later Button");
                game.Wait(1f);
            }
            game.TapButton("Next");
            var (seated, look) = Seated();
            Assert.Single(seated);
            Assert.DoesNotContain(seated[0], customers);
            Assert.All(customers, old => Assert.False(old.IsAlive));
            customers.Add(seated[0]);
            looks.Add(look);
            var reaction = game.PlayToResult(4.5f, 4.5f, orderTaken: true);
            // The one who ordered is the one served and judging.
            Assert.Same(seated[0], reaction.customerReactionController);
            game.TapButton("Collect Button");
        }
        Assert.True(looks.Distinct().Count() >= 2, "the same look came back on every level: " + string.Join(" | ", looks));
    }
}
