using Sizzle.Game.Core.Docks;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>The first cow-cuts board: once the dock is filled, a hand drags from its first piece to the board, until the first touch; once per save.</summary>
public class CowMapTutorial : StepHint
{
    public const string PassedKey = "hasPassedCowMapPuzzle";

    public Dock? dock;
    bool isTriggerDrag;

    protected override void OnEnable()
    {
        if (dock is not null) dock.OnDockCompleteInit += OnDockCompleteInit;
    }

    protected override void OnDisable()
    {
        if (dock is not null) dock.OnDockCompleteInit -= OnDockCompleteInit;
    }

    void OnDockCompleteInit()
    {
        if (isTriggerDrag || HasPassed(PassedKey) || Overlay is not { } overlay) return;
        if (dock?.Holders is not { Count: > 0 } holders) return;
        isTriggerDrag = true;
        var from = overlay.ConvertWorld2CanvasPos(holders[0].Transform.Position);
        overlay.PlayDragTutorial(from, Vector2.Zero, 0f, () => Pass(PassedKey), true);
    }
}
