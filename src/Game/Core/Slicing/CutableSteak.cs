using Sizzle.Engine.Rendering;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.Core.Slicing;

/// <summary>
/// A mesh object a <see cref="Knife"/> may cut. The piece being cut carries the templates its halves are made
/// soft from and the material of the cut faces; the halves keep the copies made for them and the mesh the cut
/// made, and free them when they are destroyed.
/// </summary>
public class CutableSteak : Component
{
    public SoftBodyBlueprint? blueprintTemplate;
    public SoftBodyCollisionMaterial? collisionMaterialTemplate;
    public Material? crossSectionMat;

    [NonSerialized] SoftBodyBlueprint? blueprint;
    [NonSerialized] SoftBodyCollisionMaterial? collisionMaterial;
    [NonSerialized] Mesh? hullMesh;

    /// <summary>The blueprint copy this piece's soft body runs on, once it is soft.</summary>
    public SoftBodyBlueprint? Blueprint => blueprint;

    public SoftBodyCollisionMaterial? CollisionMaterial => collisionMaterial;

    /// <summary>The mesh a cut made for this piece, destroyed with it.</summary>
    public Mesh? HullMesh
    {
        get => hullMesh;
        internal set => hullMesh = value;
    }

    /// <summary>
    /// Turns this piece's drawn mesh into a soft body: the mesh renderer becomes a skinned one, a copy of
    /// <paramref name="template"/> is generated from the mesh, and the body, loaded into the solver above the
    /// piece, bends the mesh through a skinner bound at once. Null, with an error line, when the piece has no mesh
    /// or no solver is found.
    /// </summary>
    public SoftBody? MakeSoftBody(SoftBodyBlueprint template, SoftBodyCollisionMaterial? collisionTemplate)
    {
        var filter = GetComponent<MeshFilter>();
        var mesh = filter?.SharedMesh;
        if (filter is null || mesh is null)
        {
            Log.Error($"cut piece '{GameObject.Name}' has no mesh to make soft", this);
            return null;
        }
        var meshRenderer = GetComponent<MeshRenderer>();
        var materials = meshRenderer?.SharedMaterials ?? [];
        if (meshRenderer is not null) DestroyImmediate(meshRenderer);
        DestroyImmediate(filter);
        var skinned = GameObject.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        skinned.SharedMaterials = materials;

        ReleaseCopies();
        blueprint = Instantiate(template);
        blueprint.GenerateFromMesh(mesh);
        if (collisionTemplate is not null) collisionMaterial = Instantiate(collisionTemplate);

        var body = GameObject.AddComponent<SoftBody>();
        body.Blueprint = blueprint;
        body.CollisionMaterial = collisionMaterial;
        body.DeformationResistance = 1f;
        if (!body.LoadIntoSolver()) return null;
        var skinner = GameObject.AddComponent<SoftBodySkinner>();
        skinner.Source = body;
        Routine.RunToEnd(skinner.Bind());
        return body;
    }

    protected override void OnDestroy()
    {
        ReleaseCopies();
        if (hullMesh is not null) DestroyImmediate(hullMesh);
        hullMesh = null;
    }

    void ReleaseCopies()
    {
        if (blueprint is not null) DestroyImmediate(blueprint);
        if (collisionMaterial is not null) DestroyImmediate(collisionMaterial);
        blueprint = null;
        collisionMaterial = null;
    }
}
