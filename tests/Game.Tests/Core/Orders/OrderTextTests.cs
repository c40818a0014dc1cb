/*
 * Checks the sentences a customer's order is turned into. Compose writes the plain text and
 * ComposeSpecial the one with colour tags and promised money; both read the list of steps and the
 * cooking requirement. The tests fill these two shared fields through Order and Add, then compare
 * the whole string, line breaks and blanks included. Steps are components on game objects, so the
 * host field has to live as long as the test.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Tests.Core.StandIns;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Orders;

public sealed class OrderTextTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<JexStep> steps = new();
    JexCookRequirement order = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(DonenessLevel.Raw, "Raw")]
    [InlineData(DonenessLevel.Rare, "Rare")]
    [InlineData(DonenessLevel.MediumRare, "Medium-rare")]
    [InlineData(DonenessLevel.Medium, "Medium")]
    [InlineData(DonenessLevel.MediumWell, "Medium-well")]
    [InlineData(DonenessLevel.Well, "Well-done")]
    [InlineData(DonenessLevel.Burnt, "Burnt")]
    public void Each_doneness_has_its_spoken_phrase(DonenessLevel level, string phrase) =>
        Assert.Equal(phrase, OrderText.DonenessPhrase(level));

    [Fact]
    public void A_cooking_order_names_doneness_gold_meat_and_drink_with_single_blanks()
    {
        Order(DonenessLevel.Well, "Ribeye");
        Add(OrderStepKind.Gilding);
        Add(OrderStepKind.Frying);
        Add(OrderStepKind.Drinking, "Cola");
        // A seasoning step adds no words; its presence keeps the request for no spices out of the
        // sentence.
        Add(OrderStepKind.Seasoning);

        Assert.Equal("Well-done gold Ribeye & Cola", OrderText.Compose(steps, order));
    }

    /// <summary>
    /// SpreadSauceDough replaces the meat name with Beef Wellington. Fries are named with fixed
    /// words, not the step's own text, and the blank before the line break belongs to the expected
    /// result.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Medium-rare Striploin\nwith no spices, please!")]
    [InlineData(true, false, "Medium-rare Beef Wellington\nwith no spices, please!")]
    [InlineData(false, true, "Medium-rare Striploin & french fries \nwith no spices, please!")]
    public void A_cooking_order_without_seasoning_asks_for_no_spices(bool wellington, bool fries, string expected)
    {
        Order(DonenessLevel.MediumRare, "Striploin");
        Add(wellington ? OrderStepKind.SpreadSauceDough : OrderStepKind.Frying);
        if (fries) Add(OrderStepKind.FryingPotato, "Fries please");

        Assert.Equal(expected, OrderText.Compose(steps, order));
    }

    /// <summary>
    /// The winner stands second in its pair, so the kind decides and not the list order: Smoothie,
    /// FryingPotato, BeefMap, MeatBuying, then SizzlingSteaks. Seasoning and Drinking give no text.
    /// </summary>
    [Theory]
    [InlineData(new[] { OrderStepKind.FryingPotato, OrderStepKind.Smoothie }, "Smoothie")]
    [InlineData(new[] { OrderStepKind.BeefMap, OrderStepKind.FryingPotato }, "FryingPotato")]
    [InlineData(new[] { OrderStepKind.MeatBuying, OrderStepKind.BeefMap }, "BeefMap")]
    [InlineData(new[] { OrderStepKind.SizzlingSteaks, OrderStepKind.MeatBuying }, "MeatBuying")]
    [InlineData(new[] { OrderStepKind.Gilding, OrderStepKind.SizzlingSteaks }, "SizzlingSteaks")]
    [InlineData(new[] { OrderStepKind.Seasoning, OrderStepKind.Drinking }, "")]
    public void A_level_without_cooking_takes_the_text_of_its_first_text_giving_kind(OrderStepKind[] kinds, string expected)
    {
        // The text of a step is the name of its kind, so the result shows which step supplied it.
        foreach (var kind in kinds) Add(kind, kind.ToString());

        Assert.Equal(expected, OrderText.Compose(steps, order));
    }

    [Fact]
    public void Authored_texts_keep_their_braces_and_turn_backslash_n_into_a_line_break()
    {
        // Used as a format string, this name would have {0} replaced or fail on the unmatched
        // brace, so it must be inserted as plain text.
        Order(DonenessLevel.Rare, "Rib{0}eye}");
        Add(OrderStepKind.Frying);
        Add(OrderStepKind.Seasoning);
        // The doubled backslash puts two characters, a backslash and an n, into the text; Compose
        // has to turn them into one line break.
        Add(OrderStepKind.Drinking, "{Lemon}\\nade");

        Assert.Equal("Rare Rib{0}eye} & {Lemon}\nade", OrderText.Compose(steps, order));
        // The order still holds Rare and the meat, but without a cooking step neither appears in
        // the next text.
        steps.Clear();
        Add(OrderStepKind.Smoothie, "Berry {smoothie}\\nplease");
        Assert.Equal("Berry {smoothie}\nplease", OrderText.Compose(steps, order));
    }

    [Fact]
    public void A_cooking_order_naming_no_doneness_starts_at_the_dish_and_warns()
    {
        using var log = new LogCapture();
        // Doneness is left unset here. The text must then begin with the dish, without a leading
        // blank, and a warning is logged.
        order.MeatInfo = new MeatInfo { itemName = "Wagyu" };
        Add(OrderStepKind.Frying);
        Add(OrderStepKind.Seasoning);

        Assert.Equal("Wagyu", OrderText.Compose(steps, order));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_special_order_colours_gold_and_the_promised_money()
    {
        Order(DonenessLevel.Medium, "Tomahawk");
        order.specialLevelExtraBonus = 50;
        Add(OrderStepKind.Gilding);
        Add(OrderStepKind.Frying);

        string text = OrderText.ComposeSpecial(steps, order, Colours());

        // The special text leaves out the doneness although Medium is set. The bonus of 50 becomes
        // the promised amount, and the spices line appears because no seasoning step was added.
        Assert.Equal("<color=#FFD700>Gold</color> Tomahawk\nand no spices, please!\nI'm happy to pay <color=#800080>$50 extra</color>", text);
    }

    [Fact]
    public void A_special_fries_order_starts_with_the_fries_text_and_takes_its_drink_from_a_random_step()
    {
        // A fixed seed makes the random step's choice repeatable between runs.
        Random.InitState(3);
        Add(OrderStepKind.FryingPotato, "Crispy fries");
        var random = new GameObject("random").AddComponent<JexRandomStep>();
        random.steps.Add(OrderStep(OrderStepKind.Drinking, "Cola"));
        random.steps.Add(OrderStep(OrderStepKind.Drinking, "Lemonade"));
        steps.Add(random);

        string text = OrderText.ComposeSpecial(steps, order, Colours());

        // The drink is read back from the step after composing, so the test holds for either
        // choice and checks that the text names the drink selected.
        string drink = ((IOrderTextStep)random.SelectedStep).OrderText;
        Assert.Equal("Crispy fries with <color=#00FF00>" + drink + "</color>, please!\nI'm happy to pay <color=#800080>$0 extra</color>", text);
    }

    [Fact]
    public void A_missing_colour_shows_white_with_a_warning()
    {
        using var log = new LogCapture();
        Add(OrderStepKind.Seasoning);

        // Without a dictionary no colour can be found: the text is still composed, with white in
        // place of the colour, and the warning names the missing key.
        string text = OrderText.ComposeSpecial(steps, order, null);

        Assert.EndsWith("<color=#FFFFFF>$0 extra</color>", text);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("message_purple"));
    }

    /// <summary>
    /// Channels are clamped to 0..1, multiplied by 255 and rounded: 0.5 gives 127.5 and so 80, 1.2
    /// gives FF, 0.998 gives 254.49 and so FE. The alpha of 0.3 does not appear in the result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, "8000FF")]
    [InlineData(1.2f, -0.1f, 0.2f, "FF0033")]
    [InlineData(0.0019f, 0.998f, 0.0039215f, "00FE01")]
    public void Colours_are_written_as_rounded_clamped_hexadecimal(float r, float g, float b, string hex) =>
        Assert.Equal(hex, OrderText.ToHex(new Color(r, g, b, 0.3f)));

    /// <summary>
    /// Sets doneness and meat but adds no step; a test must also add a cooking step such as Frying
    /// for them to show up in the text.
    /// </summary>
    void Order(DonenessLevel level, string meat)
    {
        order.donenessInfo = new DonenessInfo { donenessLevel = level };
        order.MeatInfo = new MeatInfo { itemName = meat };
    }

    void Add(OrderStepKind kind, string text = "") => steps.Add(OrderStep(kind, text));

    static StandInOrderStep OrderStep(OrderStepKind kind, string text)
    {
        var step = new GameObject(kind.ToString()).AddComponent<StandInOrderStep>();
        step.kind = kind;
        step.text = text;
        return step;
    }

    static ColorDictionary Colours()
    {
        var colours = new ColorDictionary();
        colours.dictionary.Add(new ColorDefinition { colorKey = "message_purple", color = new Color(0.5f, 0f, 0.5f) });
        colours.dictionary.Add(new ColorDefinition { colorKey = "message_gold", color = new Color(1f, 0.843f, 0f) });
        colours.dictionary.Add(new ColorDefinition { colorKey = "message_drink", color = new Color(0f, 1f, 0f) });
        // A second entry under the same key checks that the first match wins: the expected texts
        // contain 800080, not black.
        colours.dictionary.Add(new ColorDefinition { colorKey = "message_purple", color = Color.Black });
        return colours;
    }
}
