using Sizzle.Engine.Physics;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// One ingredient: in its bowl it rests without physics (colliders off, its pieces kinematic); dropped, its pieces
/// fall into the blender under physics and tumble when the blade catches them.
/// </summary>
public class SmoothieItemController : Component
{
    /// <summary>Shown only in the dock: a bowl-side look of the ingredient that the falling pieces replace.</summary>
    public GameObject? visual;
    public SmoothieIngredientItemInfo? smoothieIngredientItemInfo;

    bool collected;

    public bool IsDropped { get; private set; }

    protected override void Start() => Collect();

    // The dock may hand an ingredient to the player before its first frame, so the set-up also runs on first use.
    void Collect()
    {
        if (collected) return;
        collected = true;
        visual?.SetActive(false);
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
    }

    /// <summary>Lets the pieces fall: every body under physics on the default layer with a blade handler, every collider on.</summary>
    public void DropDown()
    {
        Collect();
        foreach (var body in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            body.IsKinematic = false;
            body.GameObject.Layer = Layers.NameToIndex("Default");
            if (body.GetComponent<InteractableIngredient>() is null) body.AddComponent<InteractableIngredient>();
        }
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = true;
        IsDropped = true;
    }
}
