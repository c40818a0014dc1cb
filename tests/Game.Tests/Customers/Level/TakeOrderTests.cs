using Sizzle.Game.Content.Customers;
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
    public void Next_is_pressed_through_the_screen_like_a_player_would()
    {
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
