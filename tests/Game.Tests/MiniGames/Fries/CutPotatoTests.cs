using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Tests.MiniGames.Fries;

public class CutPotatoTests
{
    static FriesStage Stage(int money = 0) => new(CutPotatoTemplate.SlicerCameraPosition, CutPotatoTemplate.SlicerCameraTarget, money);

    [Fact]
    public void Three_potatoes_are_cut_and_the_fries_anchor_is_handed_on()
    {
        using var stage = Stage();
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.PlayUntil(step.IsCompleted);
        Assert.True(step.IsCompleted());
        Assert.Equal(3, step.PotatoesCut);
        var data = step.GetCookData();
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? fries));
        Assert.Same(step.slicedPotatoAnchoredTransform!.GameObject, fries);
        Assert.True(fries!.GetComponentsInChildren<SlicedPotato>().Count >= 3 * 18);
    }

    static void PickFirstBlade(JexCutPotato step)
    {
        var dock = step.GetComponentInChildren<Dock>()!;
        step.shopItemDockManager!.TryPick(dock.Holders![0]);
    }

    [Fact]
    public void Holding_before_a_blade_is_picked_moves_nothing()
    {
        using var stage = Stage();
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        stage.Host.Press(new Vector2(540f, 960f));
        stage.Host.Wait(1f);
        Assert.Null(machine.holdingProgress);
        Assert.Equal(CutPotatoTemplate.PusherRest, machine.pusher!.Transform.LocalPosition);
    }

    [Fact]
    public void The_hold_grows_by_one_physics_step_over_the_hold_range_each_step_and_stays_when_released()
    {
        using var stage = Stage();
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.Host.Step(2);
        PickFirstBlade(step);
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        stage.Host.Step(2);
        Assert.NotNull(machine.holdingProgress);
        Assert.Equal(0f, machine.holdingProgress!.value);
        stage.Host.Press(new Vector2(540f, 960f));
        stage.Host.Step();
        float start = machine.holdingProgress.value;
        float perStep = Time.FixedDeltaTime / machine.holdingProgressRange!.maxValue;
        stage.Host.Step(7);
        float steps = (machine.holdingProgress.value - start) / perStep;
        Assert.True(steps >= 4f, $"{steps} physics steps of hold in seven frames");
        Assert.Equal(MathF.Round(steps), steps, 3);
        stage.Host.Release();
        stage.Host.Step(2);
        float held = machine.holdingProgress.value;
        stage.Host.Wait(1f);
        Assert.Equal(held, machine.holdingProgress.value);
        Assert.NotEqual(CutPotatoTemplate.PusherRest, machine.pusher!.Transform.LocalPosition);
    }

    // Drops that leave a waiting potato leaning on the blade from the hopper while the others are cut.
    [Theory]
    [InlineData(6)]
    [InlineData(151)]
    public void After_the_third_potato_the_slicer_takes_no_more_input(int seed)
    {
        using var stage = Stage();
        Random.InitState(seed);
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.PlayUntil(step.IsCompleted);
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        Assert.True(machine.IsFinished);
        var pusherAt = machine.pusher!.Transform.LocalPosition;
        stage.Host.Press(new Vector2(540f, 960f));
        stage.Host.Wait(1f);
        Assert.Equal(3, step.PotatoesCut);
        Assert.Equal(pusherAt, machine.pusher.Transform.LocalPosition);
    }

    [Fact]
    public void Only_the_potato_at_the_start_point_is_cut_and_only_once()
    {
        using var stage = Stage();
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.Host.Wait(1f);
        PickFirstBlade(step);
        stage.Host.Step(2);
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        var blade = machine.potatoSlicerKnife!.currentSlicerKnife!.GetComponentInChildren<OnTriggerCallback>()!;
        var current = machine.currentSliceablePotato!;
        var waiting = machine.Transform.Parent!.GetComponentsInChildren<SliceablePotato>().First(p => p != current);

        blade.OnTriggerEnter(waiting.m_Collider!);
        blade.OnTriggerStay(waiting.m_Collider!);
        blade.OnTriggerExit(waiting.m_Collider!);
        Assert.Equal(0, step.PotatoesCut);
        Assert.Empty(waiting.slicedPotatoes);
        Assert.Null(waiting.slicedPotatoGO);

        blade.OnTriggerEnter(current.m_Collider!);
        var fries = current.slicedPotatoGO;
        Assert.NotNull(fries);
        blade.OnTriggerEnter(current.m_Collider!);
        Assert.Same(fries, current.slicedPotatoGO);
        blade.OnTriggerExit(current.m_Collider!);
        blade.OnTriggerExit(current.m_Collider!);
        Assert.Equal(1, step.PotatoesCut);
    }
}
