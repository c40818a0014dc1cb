namespace Sizzle.Engine.Animation;

/// <summary>One rig of a <see cref="RigBuilder"/>, with a switch to leave it out.</summary>
[Serializable]
public sealed class RigLayer
{
    public RigLayer(Rig rig, bool active = true)
    {
        Rig = rig;
        Active = active;
    }

    public Rig Rig { get; set; }

    public bool Active { get; set; }
}
