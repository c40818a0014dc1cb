using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Tests.Customers.Level;

public sealed class TakeOrderTests : IDisposable
{
    readonly DiningScene scene = new();

    public void Dispose() => scene.Dispose();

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
        Assert.False(step.IsCompleted());
        step.nextButton!.OnClick.Invoke();
        Assert.True(step.IsCompleted());
        Assert.Same(cookData, step.GetCookData());
    }

    [Fact]
    public void Behind_the_loading_cover_Next_wakes_half_a_second_after_the_cover_has_hidden()
    {
        var cover = LoadingCoverTemplate.Build(ScreensCanvas.Create("Cover Canvas").Transform);
        cover.ShowImmediately();
        var step = scene.Step<JexTakeOrder>(TakeOrderTemplate.Address);
        step.SetCookData(new JexStep.JexCookData());
        step.Setup();
        var button = step.nextButton!;

        Assert.False(button.Interactable);
        bool hidden = false;
        cover.canvasGroupVisibility.onEndHide.Subscribe(() => hidden = true);
        cover.Hide();
        scene.Host.RunUntil(() => hidden);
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
}
