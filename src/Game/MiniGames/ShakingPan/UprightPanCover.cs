namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>Keeps the pan's unseen cover where the pan is, upright whatever its tilt.</summary>
public class UprightPanCover : Component
{
    public Transform? pan;

    protected override void LateUpdate()
    {
        if (pan is null) return;
        Transform.SetPositionAndRotation(pan.Position, Quaternion.Identity);
    }
}
