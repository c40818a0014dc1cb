using System.Collections;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Slicing;

/// <summary>
/// A blade that moves along its forward axis on its own and, every <see cref="cutInterval"/> seconds, cuts its
/// <see cref="target"/> by the plane of the blade (through the knife, facing forward). Both halves become soft
/// bodies; the half ahead of the blade becomes the next target, so the knife works its way through the piece.
/// Moving and waiting run on scaled time, so a paused game holds the knife still and cutting.
/// </summary>
public class Knife : Component
{
    public CutableSteak? target;

    /// <summary>Metres a second.</summary>
    public float speed = 1f;

    /// <summary>Seconds between cuts; the first comes one interval after the knife starts.</summary>
    public float cutInterval = 0.5f;

    protected override void Start()
    {
        StartRoutine(Moving());
        StartRoutine(Cutting());
    }

    /// <summary>
    /// Cuts the target once. False, leaving the target as it was, when there is no target or the blade's plane
    /// misses it ("Fail to create hulls" in the log).
    /// </summary>
    public bool Cut()
    {
        var steak = target;
        if (steak is null || !steak.IsAlive) return false;
        var material = steak.crossSectionMat;
        var hull = MeshSlicer.Slice(steak.GameObject, Transform.Position, Transform.Forward, material);
        if (hull is null)
        {
            Log.Warning("Fail to create hulls", this);
            return false;
        }
        var parent = steak.Transform.Parent;
        var lower = Piece(hull.CreateLowerHull(steak.GameObject, material), hull.LowerHull, parent);
        var upper = Piece(hull.CreateUpperHull(steak.GameObject, material), hull.UpperHull, parent);
        steak.GameObject.SetActive(false);
        if (steak.blueprintTemplate is { } template)
        {
            lower.MakeSoftBody(template, steak.collisionMaterialTemplate);
            upper.MakeSoftBody(template, steak.collisionMaterialTemplate);
        }
        upper.crossSectionMat = material;
        upper.blueprintTemplate = steak.blueprintTemplate;
        upper.collisionMaterialTemplate = steak.collisionMaterialTemplate;
        target = upper;
        return true;
    }

    static CutableSteak Piece(GameObject piece, Mesh mesh, Transform? parent)
    {
        var steak = piece.AddComponent<CutableSteak>();
        steak.HullMesh = mesh;
        piece.Transform.SetParent(parent, true);
        return steak;
    }

    IEnumerator Moving()
    {
        while (true)
        {
            Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
            yield return null;
        }
    }

    IEnumerator Cutting()
    {
        var wait = new WaitForSeconds(cutInterval);
        while (true)
        {
            wait.Seconds = cutInterval;
            yield return wait;
            Cut();
        }
    }
}
