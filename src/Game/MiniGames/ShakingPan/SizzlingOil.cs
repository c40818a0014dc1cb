namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>A pool of oil that circles its starting place about a centre of its own.</summary>
public class SizzlingOil : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 90f;
    /// <summary>The circle's radius vector.</summary>
    public Vector3 offsetLocalPosition = new(1f, 0f, 0f);
    Transform? center;

    protected override void Start()
    {
        var pivot = new GameObject("SizzlingOilCenter").Transform;
        pivot.SetParent(Transform.Parent, false);
        pivot.LocalPosition = Transform.LocalPosition;
        Transform.SetParent(pivot, false);
        Transform.LocalPosition = offsetLocalPosition;
        center = pivot;
    }

    protected override void Update() => center?.Rotate(0f, rotateSpeed * Time.DeltaTime, 0f, Space.Self);
}
