using Sizzle.Engine.Physics;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// The hot surface of the pan. A cook object that comes near takes this plane as its heat source and, on the
/// first plane it meets, the plane's heat gradient (x: full heat up to this height, y: no heat from this height).
/// </summary>
public class HeatPlane : Component, ITriggerEnterHandler
{
    public Vector4 heatGradient = new(0f, 1f, 0f, 0f);

    /// <summary>The heat knob reports here; the pan's heat does not follow it.</summary>
    public void SetHeatFactor(float factor)
    {
    }

    /// <summary>A piece entering the plane's volume starts cooking from it; leaving changes nothing.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var owner = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (owner.GetComponent<CookObject>() is not { } cookObject) return;
        cookObject.heatPlane = Transform;
        if (cookObject.heatGradient.SqrMagnitude < 1e-10f) cookObject.heatGradient = heatGradient;
    }
}
