using Orvantis.Const;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Beef Wellington's second step: the sauced pastry sheet is rolled up by dragging to the right. The sheet wears
/// the sauce spread in the step before; the rolled sheet ends the step at once.
/// </summary>
public class JexRollDough : JexPlayableStep
{
    /// <summary>The sauce layer on each of the sheet's pieces.</summary>
    public List<Renderer> sauceSurfaceRenderers = new();
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;

    public override void Setup()
    {
        base.Setup();
        CTAController.Instance?.Show(CTAContent);
        if (minigameDataBundle.Find<Material[]>(Const.BundleExtras.CURRENT_SAUCE_MATERIALS_EXTRA) is not { } materials) return;
        foreach (var renderer in sauceSurfaceRenderers) renderer.SharedMaterials = materials;
    }

    // The rolled dough is the step's end: nothing is left to watch.
    public override void OnCompletedStep() => isCompleted = true;
}
