using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The customer-reaction step: the judges of a steak level (a drink, fries, the steak), the customer's speech bubble
/// and its lines. Levels of other dishes bring their own judges: the cow-cuts map's judge, for one, lays whatever dish
/// it finds at its board's scale. The table, the seated customer and the cameras come from the scene's dining room.
/// Nothing in it is played by hand, so it has no autoplay player: the result screen over it has one.
/// </summary>
public static class CustomerReactionTemplate
{
    public const string Address = "Steps/CustomerReaction";
    public const string StepName = "SERVE";

    public static GameObject Build() => Build<JexCustomerReaction>("Customer Reaction", StepName);

    /// <summary>The judges, the bubble and its lines over a reaction step of type <typeparamref name="T"/>.</summary>
    public static GameObject Build<T>(string name, string stepName) where T : JexCustomerReaction, new()
    {
        var root = new GameObject(name);
        root.AddComponent<DiningRoomLink>();
        var step = root.AddComponent<T>();
        root.AddComponent<FriedSteakServing>();
        step.stepName = stepName;
        foreach (var judge in (Func<GameObject, CustomerReactionInputBase>[])
                 [g => g.AddComponent<DrinkingReactionInput>(), g => g.AddComponent<FrenchFriesReactionInput>(), g => g.AddComponent<SteakReactionInput>()])
        {
            var holder = new GameObject("Judge");
            holder.Transform.SetParent(root.Transform, false);
            var input = judge(holder);
            holder.Name = input.GetType().Name;
            step.reactionsInput.Add(input);
        }
        step.happyTextContents.AddRange(["Mmm, perfect!", "Best steak ever!", "Cooked just right!", "I'll be back!"]);
        step.normalTextContents.AddRange(["Not quite what I ordered...", "It's okay, I guess.", "Hmm, could be better."]);
        step.angryTextContents.AddRange(["Yuck!", "That's awful!", "Are you trying to poison me?"]);
        step.masterChefContent.Add("You're a master chef!");
        step.bubbleUI = BuildBubble(root.Transform);
        return root;
    }

    static BubbleUI BuildBubble(Transform step)
    {
        var canvas = new GameObject("Bubble Canvas").AddComponent<Canvas>();
        canvas.Transform.SetParent(step, false);
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = 5;
        canvas.AddComponent<CanvasScaler>();
        var area = ScreenKit.Fill(ScreenKit.Rect("Area", canvas.Transform));
        // Just over the customer's head in the zoomed-out view, clear of the day bar and the money counter above.
        var bubble = ScreenKit.Panel("Bubble", area, ScreenKit.Top, new Vector2(640f, 190f), Color.White, new Vector2(-40f, -390f));
        bubble.Pivot = new Vector2(0.2f, 0f);
        var tail = ScreenKit.Child("Tail", bubble, new Vector2(0.2f, 0f), new Vector2(96f, 84f), new Vector2(0f, -66f));
        ScreenKit.Image(tail, "speech_tail", Color.White);
        var ui = bubble.GameObject.AddComponent<BubbleUI>();
        ui.reactionText = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Line", bubble), 28f), string.Empty, 54f, ScreenPalette.Ink, bold: true);
        bubble.LocalScale = Vector3.Zero;
        return ui;
    }
}
