using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.Decoration;

public sealed class DecoratedLevelTests
{
    [Fact]
    public void The_autoplayer_fries_and_decorates_as_ordered_and_the_customer_eats_the_decorated_steak()
    {
        using var game = TestGame.Autoplaying(DecorationTemplate.StepName);
        var decoration = game.RunUntilRunning<JexDecoration>(2);
        var cookData = decoration!.CookData!;
        game.RunUntil(() => decoration.IsCompleted(), maxMinutes: 1);

        Assert.True(cookData.GetData(CookDataConst.REQUIRED_DECOR_LIST, out List<DecorationItemInfo>? wanted) && wanted is { Count: > 0 });
        var placed = decoration.GetComponent<DecorationRequirementManager>()!.decorationItemInfos;
        Assert.All(wanted!, item => Assert.Contains(item, placed));
        Assert.True(cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null);
        Assert.Same(dish, decoration.dishObj);
        Assert.Equal(placed.Count, dish!.GetComponentsInChildren<DecorationItemController>().Count);

        CustomerReactionController? customer = null;
        game.RunUntil(() => (customer = EngineObject.FindObjectOfType<CustomerReactionController>()) is { SteakSlice: not null }, maxMinutes: 1);
        Assert.True(cookData.GetData(CookDataConst.USED_DECORATION_LIST, out List<DecorationItemInfo>? used));
        Assert.Same(placed, used);
        Assert.Equal(1f, StepRating.Rate(cookData, RatingKind.Decoration));
        Assert.True(game.LoggedMiniLevel("miniLevelStarted", DecorationTemplate.StepName));
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", DecorationTemplate.StepName));
    }
}
