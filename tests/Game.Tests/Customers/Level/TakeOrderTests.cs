/*
 * Covers the step that shows the customer's order and waits for Next. The first tests look at the
 * text and at when the button accepts input, with and without a loading cover over the screen. The
 * others build a small level through OrderOfLevel and check whether Setup places a ready cooked
 * steak, which depends on the other steps in the runner's list. That list and the cook data must
 * therefore be complete before Setup.
 */
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Tests.Customers.Level;

public sealed class TakeOrderTests : IDisposable
{
    /// <summary>
    /// A new dining room for each case, so covers and levels from one test cannot block the taps of
    /// another.
    /// </summary>
    readonly DiningScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The braces catch an order that is passed through string formatting: doubled braces would
    /// shrink to single ones, and a lone closing brace would throw.
    /// </summary>
    [Theory]
    [InlineData("Ribeye, MEDIUM RARE")]
    [InlineData("Steak with {0} and {salt}")]
    [InlineData("Double {{braces}} stay doubled")]
    [InlineData("A lone } brace")]
    public void The_order_shows_as_written_and_the_step_completes_on_Next(string order)
    {
        var step = scene.Step<JexTakeOrder>(TakeOrderTemplate.Address);
        var cookData = new JexStep.JexCookData();
        cookData.SetData(CookDataConst.ORDER_CONTENT, order);
        step.SetCookData(cookData);

        step.Setup();
        scene.Host.Step(30);

        Assert.Equal(order, step.orderContentText!.Value);
        // Thirty frames have passed, so time alone does not complete the step.
        Assert.False(step.IsCompleted());
        // Invokes the click directly, skipping the pointer and the button's interactable state;
        // the cover tests use real taps for those.
        step.nextButton!.OnClick.Invoke();
        Assert.True(step.IsCompleted());
        // The step must hand on the same object it was given, since later steps add to it.
        Assert.Same(cookData, step.GetCookData());
    }

    [Fact]
    public void Behind_the_loading_cover_Next_wakes_half_a_second_after_the_cover_has_hidden()
    {
        // The cover is built and shown before the step is set up, so that Setup finds it covering
        // the screen.
        var cover = LoadingCoverTemplate.Build(ScreensCanvas.Create("Cover Canvas").Transform);
        cover.ShowImmediately();
        var step = scene.Step<JexTakeOrder>(TakeOrderTemplate.Address);
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        var button = step.nextButton!;

        Assert.False(button.Interactable);
        bool hidden = false;
        // Subscribed before Hide so that the end of hiding cannot be missed. The half second
        // counts from this event, not from the call to Hide.
        cover.canvasGroupVisibility.onEndHide.Subscribe(() => hidden = true);
        cover.Hide();
        scene.Host.RunUntil(() => hidden);
        // Waits of 0.45 and then 0.1 seconds bracket the half second from both sides.
        scene.Host.Wait(0.45f);
        Assert.False(button.Interactable);
        scene.Host.Wait(0.1f);
        Assert.True(button.Interactable);

        // The hidden cover no longer stands between the finger and the button.
        var rect = button.RectTransform;
        scene.Host.Tap(new Vector2(rect.Position.X, rect.Position.Y));
        scene.Host.Step();
        Assert.True(step.IsCompleted());
    }

    [Fact]
    public void With_the_cover_already_down_Next_takes_a_tap_at_once()
    {
        // A cover exists but is already hidden, so the button must not wait for an end-of-hide
        // event that will not come.
        LoadingCoverTemplate.Build(ScreensCanvas.Create("Cover Canvas").Transform).HideImmediately();
        var step = scene.Step<JexTakeOrder>(TakeOrderTemplate.Address);
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        scene.Host.Step();
        var button = step.nextButton!.RectTransform;

        scene.Host.Tap(new Vector2(button.Position.X, button.Position.Y));
        scene.Host.Step();

        Assert.True(step.IsCompleted());
    }

    /// <summary>A level of these steps around the order, its runner idle; the order's cut is the raw striploin of the menu.</summary>
    JexTakeOrder OrderOfLevel(params string[] addresses)
    {
        var level = new GameObject("Level");
        // Kept inactive while it is assembled, so that the components do not wake before the
        // runner is told not to start by itself.
        level.SetActive(false);
        var runner = level.AddComponent<JexLevelController>();
        runner.initOnAwake = false;
        var order = EngineObject.Instantiate(Templates.Get(TakeOrderTemplate.Address), level.Transform).GetComponent<JexTakeOrder>()!;
        runner.steps.Add(order);
        // Steps join the list in the order of the addresses, after the order step itself.
        foreach (var address in addresses) runner.steps.Add(EngineObject.Instantiate(Templates.Get(address), level.Transform).GetComponent<JexStep>()!);
        level.SetActive(true);
        var cookData = new JexStep.JexCookData();
        var meat = MeatCatalogue.Info(MeatKind.Striploin).meshData!;
        cookData.SetData(CookDataConst.MESH_DATA, new List<JexStep.MeshData> { new() { mesh = meat.mesh, materials = meat.materials } });
        order.SetCookData(cookData);
        // Called by hand because the idle runner will not do it, and last because it looks at the
        // finished list of steps.
        order.Setup();
        return order;
    }

    [Fact]
    public void A_smoothie_level_without_frying_gets_a_ready_cooked_steak_in_the_dish_container()
    {
        var order = OrderOfLevel(SmoothieTemplate.Address, SmoothieBlendingTemplate.Address, CustomerReactionTemplate.Address);
        // The dish is published in the cook data, where later steps look for it, as well as placed
        // in the scene.
        Assert.True(order.CookData!.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(order.diskContainer, dish!.Transform.Parent);
        Assert.Equal(Vector3.One * JexTakeOrder.ReadyDishScale, dish.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, dish.Transform.LocalPosition);
        var steak = dish.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;
        var raw = MeatCatalogue.Info(MeatKind.Striploin).meshData!.materials![0];
        // The steak must have a material of its own, with a cook state texture; changing the
        // catalogue's raw one would alter every other striploin.
        Assert.NotSame(raw, steak);
        Assert.NotNull(steak.GetTexture("_CookState"));
        // Destroys the whole level. Destruction takes effect with the next frame, hence the step
        // before checking that the dish went with it.
        EngineObject.Destroy(order.GameObject.Transform.Parent!.GameObject);
        scene.Host.Step();
        Assert.False(dish.IsAlive);
    }

    /// <summary>
    /// A ready dish needs a smoothie step and no frying step. The rows break the first condition,
    /// the second, or have neither kind of smoothie nor frying, and are space separated because an
    /// attribute argument is easier to read as one string.
    /// </summary>
    [Theory]
    [InlineData("Steps/Frying Steps/Smoothie")]
    [InlineData("Steps/Frying")]
    [InlineData("Steps/Drinking/Lemonade")]
    public void A_level_that_fries_or_makes_no_smoothie_gets_no_ready_dish(string steps)
    {
        var order = OrderOfLevel([.. steps.Split(' '), CustomerReactionTemplate.Address]);
        Assert.False(order.CookData!.GetData(CookDataConst.DISK_OBJECT, out GameObject? _));
        // Also looks into the container itself, so a steak that was placed but not recorded would
        // be noticed.
        Assert.Null(order.diskContainer!.GetComponentInChildren<MeshRenderer>());
    }
}
