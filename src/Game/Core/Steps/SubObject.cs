namespace Sizzle.Game.Core.Steps;

/// <summary>An attachment placed under a spawned meat piece at this local pose, taking the meat's materials.</summary>
[Serializable]
public class SubObject
{
    public GameObject? obj;
    public Vector3 localPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotationEuler;

    public Vector3 localScale = Vector3.One;
}
