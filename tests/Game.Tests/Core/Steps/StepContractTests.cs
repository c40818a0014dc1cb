/*
 * Pins down what a level runner may rely on from steps: the plain step, the playable step that
 * ends after a delay, and the random step that stands for one of several alternatives. Tests build
 * the objects in a headless host, drive them with level events and simulated waiting, and read the
 * results from the steps or from a shared journal. Cook data has to be set before Setup, which
 * writes the rating flag into it.
 */
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Core.Steps;

public sealed class StepContractTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Journal journal = new();

    /// <summary>
    /// The level's listeners are held statically, so they are cleared both before and after each
    /// test; one left behind would react to another test's announcements.
    /// </summary>
    public StepContractTests() => LevelEventHandler.RemoveAllAction();

    public void Dispose()
    {
        LevelEventHandler.RemoveAllAction();
        host.Dispose();
    }

    /// <summary>
    /// The step is never given the banner, only finds it in the scene. The journal fixes the order:
    /// the start event comes before the banner appears, and the completion event before it is
    /// hidden. A plain JexStep still answers false to IsCompleted after handing on, so completion
    /// is left to derived steps.
    /// </summary>
    [Fact]
    public void Setup_announces_the_step_titles_the_banner_and_sets_the_rating_flag_and_handing_on_closes_both()
    {
        new GameObject("hud").AddComponent<StandInBanner>().Journal = journal;
        var step = new GameObject("fry").AddComponent<JexStep>();
        step.ratingKind = RatingKind.Frying;
        step.stepName = "Fry it";
        step.OnStepStarted += () => journal.Add("started");
        step.OnStepCompleted += () => journal.Add("completed");
        var cookData = new JexStep.JexCookData();

        step.SetCookData(cookData);
        step.Setup();
        var handedOn = step.GetCookData();

        Assert.Equal(["started", "banner shown", "banner title FRY IT", "completed", "banner hidden"], journal.Lines);
        Assert.Same(cookData, handedOn);
        Assert.True(cookData.GetData("Frying", out bool ran) && ran);
        Assert.False(step.IsCompleted());
    }

    /// <summary>
    /// The flag's key is the name of the rating kind, so an unrated step writes true under "None".
    /// With no banner in the scene, Setup must still run through.
    /// </summary>
    [Fact]
    public void A_step_rated_as_nothing_still_flags_that_it_ran_and_needs_no_banner()
    {
        var step = new GameObject("order").AddComponent<JexStep>();
        var cookData = new JexStep.JexCookData();
        step.SetCookData(cookData);

        step.Setup();

        Assert.True(cookData.GetData("None", out bool ran) && ran);
    }

    /// <summary>
    /// The first announcement starts the 1.5 second delay, and the second, at 0.75, must not
    /// restart it. At 1.45 the step is still open and at 1.55 it is done, whereas a restarted delay
    /// would have run until 2.25.
    /// </summary>
    [Fact]
    public void A_playable_step_completes_the_set_delay_after_the_level_announces_the_step_done()
    {
        var step = PlayableStep(delay: 1.5f);

        LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
        host.Wait(0.75f);
        LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
        host.Wait(0.7f);
        Assert.False(step.IsCompleted());
        host.Wait(0.1f);

        Assert.True(step.IsCompleted());
    }

    /// <summary>
    /// The sleeping step would complete at once with its zero delay if it heard the event. The
    /// other is switched off and on halfway through its one second, and a further full second
    /// changes nothing, so the delay neither resumes nor starts again.
    /// </summary>
    [Fact]
    public void Only_an_enabled_playable_step_hears_the_level_and_deactivating_it_cancels_its_delay()
    {
        var asleep = PlayableStep(delay: 0f);
        asleep.GameObject.SetActive(false);
        var interrupted = PlayableStep(delay: 1f);

        LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
        host.Wait(0.5f);
        interrupted.GameObject.SetActive(false);
        interrupted.GameObject.SetActive(true);
        host.Wait(1f);

        Assert.False(asleep.IsCompleted());
        Assert.False(interrupted.IsCompleted());
    }

    [Fact]
    public void A_random_step_chooses_once_and_keeps_only_its_choice_active()
    {
        // A fixed seed makes the choice the same on every run.
        Random.InitState(7);
        var root = new GameObject("random");
        // Kept inactive while the alternatives are added, so that the step is first activated with
        // its full list. The choice is read before that, and activation must respect it.
        root.SetActive(false);
        var random = root.AddComponent<JexRandomStep>();
        for (int i = 0; i < 4; i++)
        {
            var alternative = new GameObject("alternative " + i).AddComponent<StandInStep>();
            alternative.Transform.SetParent(root.Transform, false);
            random.steps.Add(alternative);
        }

        var chosen = random.SelectedStep;
        Assert.Same(chosen, random.SelectedStep);
        root.SetActive(true);

        Assert.All(random.steps, step => Assert.Equal(ReferenceEquals(step, chosen), step.GameObject.ActiveSelf));
        // Cook data given to the random step must reach the chosen one in Setup and come back as
        // the same object.
        var cookData = new JexStep.JexCookData();
        random.SetCookData(cookData);
        random.Setup();
        Assert.Same(cookData, chosen.CookData);
        Assert.Same(cookData, random.GetCookData());
    }

    /// <summary>
    /// The choice is not parented to the root, and ActiveSelf is an object's own switch, so its
    /// changes here come from the random step and not from the hierarchy.
    /// </summary>
    [Fact]
    public void A_random_step_brings_its_choice_back_when_it_is_activated_again()
    {
        var root = new GameObject("random");
        var random = root.AddComponent<JexRandomStep>();
        var only = new GameObject("only").AddComponent<StandInStep>();
        random.steps.Add(only);
        root.SetActive(false);
        root.SetActive(true);

        Assert.True(only.GameObject.ActiveSelf);
        root.SetActive(false);
        Assert.False(only.GameObject.ActiveSelf);
        root.SetActive(true);

        Assert.True(only.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Sets the variable's initial and current value alike, so the step gets the same delay from
    /// either.
    /// </summary>
    StandInPlayableStep PlayableStep(float delay)
    {
        var step = new GameObject("playable").AddComponent<StandInPlayableStep>();
        var variable = new FloatVariable { initialValue = delay };
        variable.Value = delay;
        step.transitionDelayBetweenStep = variable;
        return step;
    }
}
