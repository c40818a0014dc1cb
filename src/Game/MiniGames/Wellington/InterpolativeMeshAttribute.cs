namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>One vertex of the sauce: where it sits in the dropped blob, where it sits spread flat, and how far between.</summary>
public struct InterpolativeMeshAttribute
{
    public Vector3 originalPosition;
    public Vector3 destinationPosition;
    public float lerpFactor;
}
