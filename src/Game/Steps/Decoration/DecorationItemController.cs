using Sizzle.Engine.Physics;
using Sizzle.Game.Core.Items;
using Cindervale;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// One decoration: in its dock slot it rests without physics (colliders off, bodies kinematic); dropped, it falls
/// onto the dish under physics; sent back, it glides home and every body returns to the pose it had in the slot.
/// </summary>
public class DecorationItemController : Component
{
    /// <summary>Seconds of the glide back into the slot.</summary>
    public const float BackDuration = 0.2f;

    public GameObject? visual;
    public DecorationItemInfo? decorationItemInfo;
    public List<Collider> colliders = new();
    public List<Rigidbody> rigidbodys = new();
    public int originalLayer;
    public List<Vector3> originalLocalPosition = new();
    public List<Quaternion> originalLocalRotation = new();

    Routine? backRoutine;
    bool collected;

    /// <summary>On the dish under physics.</summary>
    public bool IsDropped { get; private set; }

    protected override void Start() => Collect();

    // The dock may hand an item to the player before its first frame, so the set-up also runs on first use.
    void Collect()
    {
        if (collected) return;
        collected = true;
        colliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        rigidbodys.AddRange(GetComponentsInChildren<Rigidbody>(includeInactive: true));
        originalLayer = colliders.Count > 0 ? colliders[0].GameObject.Layer : GameObject.Layer;
        foreach (var collider in colliders) collider.Enabled = false;
        foreach (var body in rigidbodys)
        {
            originalLocalPosition.Add(body.Transform.LocalPosition);
            originalLocalRotation.Add(body.Transform.LocalRotation);
        }
    }

    /// <summary>Lets the item fall: every body under physics on the default layer, every collider on.</summary>
    public void DropDown()
    {
        Collect();
        StopRoutine(backRoutine);
        foreach (var body in rigidbodys)
        {
            body.IsKinematic = false;
            body.GameObject.Layer = Layers.NameToIndex("Default");
        }
        foreach (var collider in colliders) collider.Enabled = true;
        IsDropped = true;
    }

    /// <summary>Holds a dropped item where it came to rest: the dish goes to the customer's table without the kitchen's physics.</summary>
    public void Settle()
    {
        foreach (var body in rigidbodys) body.IsKinematic = true;
        foreach (var collider in colliders) collider.Enabled = false;
    }

    /// <summary>Takes physics off and glides the item back to its slot's centre, every body back to its recorded pose.</summary>
    public void BackToOriginal()
    {
        Collect();
        IsDropped = false;
        foreach (var body in rigidbodys)
        {
            body.IsKinematic = true;
            body.GameObject.Layer = originalLayer;
        }
        foreach (var collider in colliders) collider.Enabled = false;
        var transform = Transform;
        Vector3 startScale = transform.LocalScale;
        var starts = rigidbodys.ConvertAll(body => (body.Transform.LocalPosition, body.Transform.LocalRotation));
        StopRoutine(backRoutine);
        backRoutine = StartRoutine(CommonCoroutine.LerpFactor(BackDuration, t =>
        {
            float f = Mathf.Clamp01(t);
            transform.LocalPosition += (Vector3.Zero - transform.LocalPosition) * f;
            transform.LocalScale = Vector3.Lerp(startScale, Vector3.One, f);
            for (int i = 0; i < rigidbodys.Count; i++)
            {
                var body = rigidbodys[i].Transform;
                if (body != transform) body.LocalPosition += (originalLocalPosition[i] - body.LocalPosition) * f;
                body.LocalRotation = Quaternion.Slerp(starts[i].LocalRotation, originalLocalRotation[i], f);
            }
            if (t < 1f) return;
            transform.LocalPosition = Vector3.Zero;
            for (int i = 0; i < rigidbodys.Count; i++)
            {
                rigidbodys[i].Transform.LocalPosition = originalLocalPosition[i];
                rigidbodys[i].Transform.LocalRotation = originalLocalRotation[i];
            }
        }));
    }
}
