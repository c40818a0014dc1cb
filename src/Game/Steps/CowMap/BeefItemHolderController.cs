using Sizzle.Engine.Physics;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// The hand that carries a piece over the board: a target mark on the board straight under it, and the piece
/// gliding at a fixed height above wherever the mark is.
/// </summary>
public class BeefItemHolderController : Component
{
    const float MaxStep = 0.4f;

    public GameObject? bullseye;
    public Transform? botPoint;
    public Transform? container;
    public float containerHeight = 3f;
    public bool isShowingBullseye;
    public Vector3 targetContainerPosition;

    public void ShowBullseye()
    {
        isShowingBullseye = true;
        bullseye?.SetActive(true);
    }

    public void HideBullseye()
    {
        isShowingBullseye = false;
        bullseye?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!isShowingBullseye || botPoint is null || container is null) return;
        int mask = ~Layers.GetMask("Decoration");
        if (Physics.Raycast(botPoint.Position, Vector3.Down, out var hit, 100f, mask))
        {
            if (bullseye is not null) bullseye.Transform.Position = new Vector3(hit.Point.X, 0.01f, hit.Point.Z);
            targetContainerPosition = new Vector3(hit.Point.X, containerHeight, hit.Point.Z);
        }
        container.Position = Vector3.MoveTowards(container.Position, targetContainerPosition, MaxStep);
    }
}
