using Sizzle.Engine.Physics;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The hand that holds a decoration over the dish: after every frame it looks straight down from its bottom point,
/// puts the bullseye on whatever lies below (never on a decoration) and lets the held item float a fixed height
/// above that spot, moving towards it a little each frame.
/// </summary>
public class DecorationHolderController : Component
{
    /// <summary>Farthest the hand looks down.</summary>
    public const float RayLength = 100f;

    /// <summary>Most the container moves in one frame.</summary>
    public const float MaxStep = 0.4f;

    public GameObject? bullseye;
    public GameObject? botPoint;
    public GameObject? container;
    public float containerHeight = 3f;
    public bool isShowingBullseye;
    public Vector3 targetContainerPosition;

    protected override void LateUpdate()
    {
        if (!isShowingBullseye || botPoint is null || container is null) return;
        int mask = ~(1 << Layers.NameToIndex(DecorationModels.DecorationLayer));
        if (Physics.Raycast(botPoint.Transform.Position, Vector3.Down, out RaycastHit hit, RayLength, mask))
        {
            if (bullseye is not null) bullseye.Transform.Position = hit.Point + Vector3.Up * 0.01f;
            targetContainerPosition = hit.Point + Vector3.Up * containerHeight;
        }
        container.Transform.Position = Vector3.MoveTowards(container.Transform.Position, targetContainerPosition, MaxStep);
    }

    public void ShowBullseye() => SetBullseye(true);

    public void HideBullseye() => SetBullseye(false);

    void SetBullseye(bool show)
    {
        isShowingBullseye = show;
        if (container is not null)
        {
            container.Transform.LocalPosition = Vector3.Zero;
            targetContainerPosition = container.Transform.Position;
        }
        bullseye?.SetActive(show);
    }
}
