namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>How the spoon spreads: the reach of its spreading point, and how the spread falls off over that reach.</summary>
[Serializable]
public class SphericalDeformationConfig
{
    public float radius = 0.5f;

    /// <summary>The point on the spoon that spreads.</summary>
    public Transform? deformSource;

    /// <summary>Spreading speed by nearness to the spoon, 0 at the edge of the reach and 1 at the point.</summary>
    public AnimationCurve deformDistanceCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
