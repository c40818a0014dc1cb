/*
 * Runs the potato cutting step headlessly and checks its input, its counting and the fries it
 * leaves behind. Some tests let the step's autoplayer finish all three potatoes, with a fixed seed
 * where the way the potatoes drop matters. Others pick a blade through the dock and either press
 * the screen or call the blade's trigger relay by hand, which gives exact control over contacts.
 * The machine is expected to cut only the potato at the start point, and the step counts a potato
 * when the blade leaves it.
 */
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
        // The fries travel to the next step as a GameObject in the cook data, and it must be the
        // very anchor the pieces hang under, not another object.
        Assert.True(data.GetData(CookDataConst.FRENCH_FRIES_OBJECT, out GameObject? fries));
        Assert.Same(step.slicedPotatoAnchoredTransform!.GameObject, fries);
        // Each potato yields 18 pieces, so three give at least 54.
        Assert.True(fries!.GetComponentsInChildren<SlicedPotato>().Count >= 3 * 18);
    }

    /// <summary>
    /// Picks through the shop dock's own manager, so the machine receives its blade by the normal
    /// route. The dock must already have its holders, so call this after Begin.
    /// </summary>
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
        // There is no hold progress at all until a blade is picked, so a full second of pressing
        // leaves the pusher at rest.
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
        // The starting value is read one frame after the press, so only the seven frames that
        // follow are measured.
        float start = machine.holdingProgress.value;
        // Progress is a fraction of the hold range, so one physics step adds the step time divided
        // by the range's maximum. With a step of 0.02 s and a range of 2, for example, that is
        // 0.01, and a growth of 0.05 reads as 5 steps.
        float perStep = Time.FixedDeltaTime / machine.holdingProgressRange!.maxValue;
        stage.Host.Step(7);
        float steps = (machine.holdingProgress.value - start) / perStep;
        // Frames and physics steps need not match one to one, so the test asks for at least four
        // steps and then for a whole number of them, not for an exact count.
        Assert.True(steps >= 4f, $"{steps} physics steps of hold in seven frames");
        Assert.Equal(MathF.Round(steps), steps, 3);
        stage.Host.Release();
        stage.Host.Step(2);
        // Taken two frames after the release, so that the release has been handled before the
        // value is expected to stand still.
        float held = machine.holdingProgress.value;
        stage.Host.Wait(1f);
        Assert.Equal(held, machine.holdingProgress.value);
        Assert.NotEqual(CutPotatoTemplate.PusherRest, machine.pusher!.Transform.LocalPosition);
    }

    /// <summary>The step played through by its autoplayer from drops made with that seed.</summary>
    static JexCutPotato PlayedThrough(FriesStage stage, int seed)
    {
        // The seed must be set before Begin, because the potatoes' drops are drawn from Random
        // once the step is set up.
        Random.InitState(seed);
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.PlayUntil(step.IsCompleted);
        return step;
    }

    // Drops that leave a waiting potato leaning on the blade from the hopper while the others are cut.
    [Theory]
    [InlineData(6)]
    [InlineData(151)]
    public void After_the_third_potato_the_slicer_takes_no_more_input(int seed)
    {
        using var stage = Stage();
        var step = PlayedThrough(stage, seed);
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        Assert.True(machine.IsFinished);
        // The pusher's place is noted before the press, since it need not have returned to rest
        // when the third potato is done.
        var pusherAt = machine.pusher!.Transform.LocalPosition;
        stage.Host.Press(new Vector2(540f, 960f));
        stage.Host.Wait(1f);
        Assert.Equal(3, step.PotatoesCut);
        Assert.Equal(pusherAt, machine.pusher.Transform.LocalPosition);
    }

    /// <summary>The step with the first blade picked once the dropped potatoes have landed, and the blade's trigger relay.</summary>
    static (JexCutPotato Step, PotatoSlicerMachine Machine, OnTriggerCallback Blade) Armed(FriesStage stage)
    {
        var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
        stage.Host.Wait(1f);
        PickFirstBlade(step);
        stage.Host.Step(2);
        var machine = step.GetComponentInChildren<PotatoSlicerMachine>()!;
        // The relay belongs to the knife now fitted in the machine, so it can only be looked up
        // after the pick.
        return (step, machine, machine.potatoSlicerKnife!.currentSlicerKnife!.GetComponentInChildren<OnTriggerCallback>()!);
    }

    [Fact]
    public void Only_the_potato_at_the_start_point_is_cut_and_only_once()
    {
        using var stage = Stage();
        var (step, machine, blade) = Armed(stage);
        var current = machine.currentSliceablePotato!;
        var waiting = machine.Transform.Parent!.GetComponentsInChildren<SliceablePotato>().First(p => p != current);

        // A full enter, stay and exit on a potato still waiting must neither count it nor spawn
        // fries for it.
        blade.OnTriggerEnter(waiting.m_Collider!);
        blade.OnTriggerStay(waiting.m_Collider!);
        blade.OnTriggerExit(waiting.m_Collider!);
        Assert.Equal(0, step.PotatoesCut);
        Assert.Empty(waiting.slicedPotatoes);
        Assert.Null(waiting.slicedPotatoGO);

        blade.OnTriggerEnter(current.m_Collider!);
        var fries = current.slicedPotatoGO;
        Assert.NotNull(fries);
        // A second contact with the same potato must keep the fries already made, and a second
        // exit must not count it again, so the total stays at 1.
        blade.OnTriggerEnter(current.m_Collider!);
        Assert.Same(fries, current.slicedPotatoGO);
        blade.OnTriggerExit(current.m_Collider!);
        blade.OnTriggerExit(current.m_Collider!);
        Assert.Equal(1, step.PotatoesCut);
    }

    [Fact]
    public void A_potato_brushing_the_blade_on_its_way_to_the_start_point_is_not_cut()
    {
        using var stage = Stage();
        var (step, machine, blade) = Armed(stage);
        var first = machine.currentSliceablePotato!;
        blade.OnTriggerEnter(first.m_Collider!);
        blade.OnTriggerExit(first.m_Collider!);
        SliceablePotato? fed = null;
        // The next potato is recognised by its kinematic body, which it has while the machine
        // moves it to the start point. The search gives up after 300 frames, and the assertion
        // below then reports it.
        stage.Host.RunUntil(() => (fed = machine.Transform.Parent!.GetComponentsInChildren<SliceablePotato>().FirstOrDefault(p => p.rigidbody!.IsKinematic)) is not null, 60 * 5);
        Assert.NotNull(fed);

        blade.OnTriggerEnter(fed!.m_Collider!);
        blade.OnTriggerStay(fed.m_Collider!);
        blade.OnTriggerExit(fed.m_Collider!);
        // The count is still 1 from the first potato, so contact on the way added nothing.
        Assert.Equal(1, step.PotatoesCut);
        Assert.Null(fed.slicedPotatoGO);
        Assert.Empty(fed.slicedPotatoes);

        // Once the potato has become the machine's current one its body is dynamic again, and the
        // same trigger calls that were ignored before now cut and count it.
        stage.Host.RunUntil(() => machine.currentSliceablePotato == fed, 60 * 5);
        Assert.Same(fed, machine.currentSliceablePotato);
        Assert.False(fed.rigidbody!.IsKinematic);
        blade.OnTriggerEnter(fed.m_Collider!);
        Assert.NotNull(fed.slicedPotatoGO);
        blade.OnTriggerExit(fed.m_Collider!);
        Assert.Equal(2, step.PotatoesCut);
    }

    // Drops whose potatoes, jostled in the hopper or bouncing on their way to the start point, once brushed the blade
    // and counted as cut with their fries left hidden. Whatever chance the tests alongside draw, every potato the
    // slicer counts must have let go of all its fries.
    [Theory]
    [InlineData(6)]
    [InlineData(16)]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(17)]
    public void Every_potato_counted_as_cut_lets_go_of_all_its_fries(int seed)
    {
        using var stage = Stage();
        var step = PlayedThrough(stage, seed);
        Assert.Equal(3, step.PotatoesCut);
        var anchor = step.slicedPotatoAnchoredTransform!.GameObject;
        // Inactive pieces are included here, while ActiveUnder below returns active ones, so the
        // two numbers differ as soon as any piece was left hidden.
        int made = anchor.GetComponentsInChildren<SlicedPotato>(includeInactive: true).Count;
        Assert.Equal(3 * 18, made);
        Assert.Equal(made, SlicedPotato.ActiveUnder(anchor).Length);
    }
}
