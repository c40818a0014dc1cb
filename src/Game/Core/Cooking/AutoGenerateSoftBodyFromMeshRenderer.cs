using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// Turns an ordinary mesh object into a simulated soft body when asked (a piece of fat cut free drops and wobbles):
/// it steps out of its parent, swaps its mesh renderer for a skinned one, and gets a soft body made from its own
/// mesh in the solver above it, with a skin that follows the particles.
/// </summary>
public class AutoGenerateSoftBodyFromMeshRenderer : Component
{
    public bool autoGenerate;
    public float deformationResistance = 1f;

    /// <summary>The settings the soft body's particles and clusters are made with; copied, never changed.</summary>
    public SoftBodyBlueprint? softbodyBlueprint;

    /// <summary>Friction and stickiness for the soft body; copied; none keeps the soft body's own default.</summary>
    public SoftBodyCollisionMaterial? collisionMaterial;

    SkinnedMeshRenderer? skinnedMeshRenderer;
    SoftBody? softbody;
    SoftBodySkinner? skinner;
    SoftBodyBlueprint? blueprintCopy;
    SoftBodyCollisionMaterial? collisionMaterialCopy;

    public SoftBody? Softbody => softbody;

    public SkinnedMeshRenderer? SkinnedMeshRenderer => skinnedMeshRenderer;

    public SoftBodySkinner? Skinner => skinner;

    protected override void Awake()
    {
        if (autoGenerate) GenerateSoftBody();
    }

    protected override void OnDestroy()
    {
        if (blueprintCopy is not null) DestroyImmediate(blueprintCopy);
        if (collisionMaterialCopy is not null) DestroyImmediate(collisionMaterialCopy);
        blueprintCopy = null;
        collisionMaterialCopy = null;
    }

    /// <summary>Makes the soft body; an object is turned into one once, since its mesh renderer is gone afterwards.</summary>
    public void GenerateSoftBody()
    {
        if (softbody is not null) throw new InvalidOperationException($"'{Name}' is already a soft body");
        var grandparent = Transform.Parent?.Parent
            ?? throw new InvalidOperationException($"'{Name}' needs a grandparent to become a soft body under");
        var filter = GetComponent<MeshFilter>();
        var meshRenderer = GetComponent<MeshRenderer>();
        if (filter?.SharedMesh is not { } mesh || meshRenderer is null)
            throw new InvalidOperationException($"'{Name}' needs a mesh filter with a mesh and a mesh renderer to become a soft body");

        Transform.SetParent(grandparent, true);
        var materials = meshRenderer.SharedMaterials;
        DestroyImmediate(meshRenderer);
        DestroyImmediate(filter);
        if (GetComponentInParent<SoftBodySolver>(includeInactive: true) is null)
            throw new InvalidOperationException($"'{Name}' found no soft-body solver on itself or above it");

        skinnedMeshRenderer = GameObject.AddComponent<SkinnedMeshRenderer>();
        skinnedMeshRenderer.SharedMesh = mesh;
        skinnedMeshRenderer.SharedMaterials = materials;

        softbody = GameObject.AddComponent<SoftBody>();
        blueprintCopy = softbodyBlueprint is not null ? Instantiate(softbodyBlueprint) : new SoftBodyBlueprint();
        blueprintCopy.GenerateFromMesh(mesh);
        softbody.Blueprint = blueprintCopy;
        if (collisionMaterial is not null)
        {
            collisionMaterialCopy = Instantiate(collisionMaterial);
            softbody.CollisionMaterial = collisionMaterialCopy;
        }
        softbody.DeformationResistance = deformationResistance;
        if (!softbody.IsLoaded) softbody.LoadIntoSolver();

        skinner = GameObject.AddComponent<SoftBodySkinner>();
        skinner.Source = softbody;
        Routine.RunToEnd(skinner.Bind());
    }
}
