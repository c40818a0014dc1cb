/*
 * Runs the decoration step inside the whole game under the autoplayer. One test follows the
 * decorations from the customer's wishes through the dish and the cook data to the rating and the
 * analytics; the other checks where the instruction text stands on the screen.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Hud;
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

        // The list must not be empty, because the check of every wanted item below would pass on
        // an empty list without testing anything.
        Assert.True(cookData.GetData(CookDataConst.REQUIRED_DECOR_LIST, out List<DecorationItemInfo>? wanted) && wanted is { Count: > 0 });
        var placed = decoration.GetComponent<DecorationRequirementManager>()!.decorationItemInfos;
        Assert.All(wanted!, item => Assert.Contains(item, placed));
        Assert.True(cookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null);
        Assert.Same(dish, decoration.dishObj);
        // Each recorded decoration must have its object under the dish, since the dish is what
        // moves on to the customer.
        Assert.Equal(placed.Count, dish!.GetComponentsInChildren<DecorationItemController>().Count);

        CustomerReactionController? customer = null;
        // The used decorations are read only once the customer has a slice of steak, by which time
        // the decoration step has handed over its data.
        game.RunUntil(() => (customer = EngineObject.FindObjectOfType<CustomerReactionController>()) is { SteakSlice: not null }, maxMinutes: 1);
        Assert.True(cookData.GetData(CookDataConst.USED_DECORATION_LIST, out List<DecorationItemInfo>? used));
        Assert.Same(placed, used);
        Assert.Equal(1f, StepRating.Rate(cookData, RatingKind.Decoration));
        Assert.True(game.LoggedMiniLevel("miniLevelStarted", DecorationTemplate.StepName));
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", DecorationTemplate.StepName));
    }

    [Fact]
    public void The_decoration_instruction_shows_inside_the_screen_between_the_wishes_panel_and_the_buttons()
    {
        using var game = TestGame.Autoplaying(DecorationTemplate.StepName);
        var decoration = game.RunUntilRunning<JexDecoration>(2);
        var instruction = CTAController.Instance!.CTAText;
        var wishes = decoration.GetComponentInChildren<SeasoningUI>(includeInactive: true)!;
        // Waits for text and panel together, because an empty text or a hidden panel would give
        // corners that say nothing about the layout the player sees.
        game.RunUntil(() => instruction.IsActiveAndEnabled && instruction.Value.Length > 0 && wishes.GameObject.ActiveInHierarchy);

        // Screen points from the bottom left.
        var text = Corners(instruction.RectTransform);
        Assert.InRange(text[0].X, 0f, Screen.Width);
        Assert.InRange(text[2].X, 0f, Screen.Width);
        // The top of the text must not rise above the bottom of the wishes panel, and the next
        // line keeps its bottom above the top of the button.
        Assert.InRange(text[2].Y, 0f, Corners(wishes.GetComponent<RectTransform>()!)[0].Y);
        Assert.InRange(text[0].Y, Corners(decoration.nextButton!.RectTransform)[2].Y, Screen.Height);
    }

    /// <summary>
    /// The checks rely on the order of the corners: index 0 is the bottom left and index 2 the top
    /// right.
    /// </summary>
    static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
