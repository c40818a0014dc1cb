using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Spices;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Recording;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Steps;

public class BattleChatTests
{
    static JexStep Build(string step) => step switch
    {
        "frying" => EngineObject.Instantiate(new FryingKit().Register()).GetComponent<JexFrying>()!,
        "seasoning" => BuildSeasoning(),
        "recording" => new GameObject("Recording Step").AddComponent<JexSoftbodyRecordingMotion>(),
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    static JexSeasoning BuildSeasoning()
    {
        SpiceCatalogue.Register(GameLevels.LoadSchedule());
        return EngineObject.Instantiate(new SeasoningKit().Register()).GetComponent<JexSeasoning>()!;
    }

    [Theory]
    [InlineData("frying", true)]
    [InlineData("frying", false)]
    [InlineData("seasoning", true)]
    [InlineData("seasoning", false)]
    [InlineData("recording", true)]
    [InlineData("recording", false)]
    public void A_cooking_step_shows_the_opponents_chat_at_its_set_up_and_hides_it_at_its_hand_over_in_a_battle_only(string kind, bool inBattle)
    {
        using var host = StepTestScene.Start(new MemoryPreferences(), new Vector3(0f, 2f, -2f), Vector3.Zero, 40f, out _);
        var journal = new Journal();
        // The popup has to exist before Setup, which is where the step is expected to show it.
        new GameObject("Chat").AddComponent<StandInChatPopup>().Journal = journal;
        var step = Build(kind);
        var data = new JexStep.JexCookData();
        // Outside a battle the key is left out altogether, so the step has to treat a missing
        // entry as no battle.
        if (inBattle) data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
        step.SetCookData(data);

        step.Setup();
        Assert.Equal(inBattle ? ["chat shown at 320"] : [], journal.Lines);
        // Three frames between set-up and hand-over must add no line, which rules out a repeated
        // show or an early hide.
        host.Step(3);
        Assert.Equal(inBattle ? ["chat shown at 320"] : [], journal.Lines);
        step.GetCookData();
        Assert.Equal(inBattle ? ["chat shown at 320", "chat hidden"] : [], journal.Lines);
    }
}
