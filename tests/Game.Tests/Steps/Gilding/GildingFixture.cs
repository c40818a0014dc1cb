using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Gilding;

namespace Sizzle.Game.Tests.Steps.Gilding;

/// <summary>The gilding step on its stage, the ordered cut in the cook data, played by taps.</summary>
public sealed class GildingFixture : IDisposable
{
    readonly BoardStepStage<JexGilding> stage;

    public GildingFixture(MeatKind meat = MeatKind.Striploin, bool withMeat = true)
    {
        stage = new BoardStepStage<JexGilding>(new GildingKit(), GildingTemplate.CameraPosition, GildingTemplate.CameraTarget,
            GildingTemplate.CameraFieldOfView, meat, withMeat);
        // The leaves bake their colliders in their first frame, and the steak settles on the board.
        Host.Step(30);
    }

    public BoardStepStage<JexGilding> Stage => stage;

    public Sizzle.Engine.Hosting.HeadlessHost Host => stage.Host;

    public Sizzle.Engine.Storage.MemoryPreferences Preferences => stage.Preferences;

    public GameObject Root => stage.Root;

    public JexGilding Step => stage.Step;

    public Sizzle.Game.Core.Steps.JexStep.JexCookData CookData => stage.CookData;

    public Sizzle.Engine.UI.Button NextButton => Step.nextButton!;

    public Sizzle.Engine.UI.Button FlipButton => Step.flipButton!;

    public bool NextShown => NextButton.Transform.LocalScale == Vector3.One;

    /// <summary>The untouched leaves on the face turned up.</summary>
    public List<GoldLeaf> LeavesFacingUp()
    {
        var found = new List<GoldLeaf>();
        foreach (var leaf in Step.goldLeaves)
            if (leaf.IsTappable && leaf.FacesUp) found.Add(leaf);
        return found;
    }

    public Vector2 ScreenPointOf(GoldLeaf leaf) => stage.ScreenPointOf(leaf.Centre);

    /// <summary>Presses on a leaf and holds the finger down until its laying has finished.</summary>
    public void PressOn(GoldLeaf leaf)
    {
        Host.Press(ScreenPointOf(leaf));
        Host.Step(20);
    }

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    public void TapLeaf(GoldLeaf leaf)
    {
        PressOn(leaf);
        Release();
    }

    public void Tap(Sizzle.Engine.UI.Button button) => stage.Tap(button);

    public void Flip()
    {
        Tap(FlipButton);
        Host.RunUntil(() => !Step.IsFliping, 600);
        Host.Step(60);
    }

    public float? Progress => CookData.GetData(CookDataConst.GILDING_PROGRESS, out float progress) ? progress : null;

    public void Dispose() => stage.Dispose();
}
