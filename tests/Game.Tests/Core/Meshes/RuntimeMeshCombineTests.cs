/*
 * Checks how objects below a plate are prepared for batching: RuntimeMeshCombine splits a mesh
 * with several materials into objects of one material and one sub-mesh, then batches them, while
 * RuntimeStaticBatching batches objects as they are. MeshObject places test meshes under the
 * plate, the merge returns the batched objects, and the tests compare that array with what is left
 * in the scene. The meshes come from ThreeQuads, whose three sub-meshes match the three shared
 * materials.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Meshes;

namespace Sizzle.Game.Tests.Core.Meshes;

public sealed class RuntimeMeshCombineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is in place before the plate object
    /// is created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GameObject plate = new("Plate");

    public void Dispose() => host.Dispose();

    static readonly Material[] threeMaterials = [new Material { Name = "a" }, new Material { Name = "b" }, new Material { Name = "c" }];

    GameObject MeshObject(string name, Mesh mesh, Material[] materials, Transform? parent = null)
    {
        var item = new GameObject(name);
        // Passing false keeps the local position, rotation and scale as they are instead of
        // preserving the world pose.
        item.Transform.SetParent(parent ?? plate.Transform, false);
        item.AddComponent<MeshFilter>().SharedMesh = mesh;
        item.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return item;
    }

    /// <summary>
    /// Four vertices per piece prove that the sub-mesh was cut out, since the source mesh has
    /// eight. Both name lists are sorted, so the order of the pieces does not matter.
    /// </summary>
    static void AssertOnePieceEach(IEnumerable<GameObject> pieces, params string[] materials)
    {
        var seen = new List<string>();
        foreach (var piece in pieces)
        {
            var renderer = piece.GetComponent<MeshRenderer>()!;
            Assert.Equal(1, renderer.MaterialCount);
            Assert.Equal(1, piece.GetComponent<MeshFilter>()!.SharedMesh!.SubMeshCount);
            Assert.Equal(4, piece.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount);
            seen.Add(renderer.SharedMaterial!.Name);
        }
        Assert.Equal(materials.Order(), seen.Order());
    }

    [Fact]
    public void A_three_material_mesh_becomes_three_one_material_objects_in_its_place_and_all_are_batched()
    {
        var board = MeshObject("Board", MeshExtensionTests.ThreeQuads(), threeMaterials);
        board.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        board.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        board.AddComponent<MeshCollider>();
        // The garnish is a child of the board with a single material, so it tests both that
        // children are batched and that splitting the parent does not copy them.
        var garnish = MeshObject("Garnish", MeshExtensionTests.ThreeQuads().GetSubmesh(0)!, [threeMaterials[0]], board.Transform);

        GameObject[] batched = plate.AddComponent<RuntimeMeshCombine>().MergeMesh();

        var pieces = batched.Where(o => o != garnish).ToList();
        Assert.Equal(3, pieces.Count);
        AssertOnePieceEach(pieces, "a", "b", "c");
        Assert.Contains(garnish, batched);
        // The pieces are siblings directly under the plate, not children of the board. They
        // therefore need the board's own local position and scale to appear in its place.
        Assert.All(pieces, piece => Assert.Same(plate.Transform, piece.Transform.Parent));
        Assert.All(pieces, piece => Assert.Equal(new Vector3(1f, 2f, 3f), piece.Transform.LocalPosition));
        Assert.All(pieces, piece => Assert.Equal(new Vector3(2f, 2f, 2f), piece.Transform.LocalScale));
        // Only the original keeps its collider and its child; the copies stand for one sub-mesh each.
        Assert.Single(pieces, piece => piece.GetComponent<MeshCollider>() is not null);
        // Copying the board together with its children would leave further renderers named Garnish
        // here.
        Assert.Single(plate.GetComponentsInChildren<MeshRenderer>(), r => r.Name == "Garnish");
    }

    [Fact]
    public void Single_material_disabled_inactive_and_ignored_objects_are_left_as_they_are()
    {
        // This mesh has three sub-meshes but one material. The material count decides about
        // splitting, so it is batched with its mesh unchanged.
        var plain = MeshObject("Plain", MeshExtensionTests.ThreeQuads(), [threeMaterials[0]]);
        var hidden = MeshObject("Hidden", MeshExtensionTests.ThreeQuads(), threeMaterials);
        hidden.SetActive(false);
        var switchedOff = MeshObject("SwitchedOff", MeshExtensionTests.ThreeQuads(), threeMaterials);
        switchedOff.GetComponent<MeshRenderer>()!.Enabled = false;
        var meat = MeshObject("SelectedMeat", MeshExtensionTests.ThreeQuads(), threeMaterials);
        var slice = MeshObject("NonSteakSlice", MeshExtensionTests.ThreeQuads(), threeMaterials);

        // The arguments are names of objects to leave alone; both would otherwise be split, having
        // three materials.
        GameObject[] batched = plate.AddComponent<RuntimeMeshCombine>().MergeMesh("SelectedMeat", "NonSteakSlice");

        Assert.Equal([plain], batched);
        Assert.Equal(3, plain.GetComponent<MeshFilter>()!.SharedMesh!.SubMeshCount);
        foreach (var untouched in new[] { hidden, switchedOff, meat, slice })
            Assert.Equal(3, untouched.GetComponent<MeshRenderer>()!.MaterialCount);
        // Five objects were placed under the plate, so a sixth child would be a piece split off by
        // mistake.
        Assert.Equal(5, plate.Transform.ChildCount);
    }

    [Fact]
    public void A_mesh_with_fewer_materials_than_sub_meshes_splits_into_the_drawn_ones()
    {
        // Two materials draw the first two sub-meshes. The third has no material and gets no
        // piece, so the result is two objects, not three.
        MeshObject("Board", MeshExtensionTests.ThreeQuads(), [threeMaterials[0], threeMaterials[1]]);
        GameObject[] batched = plate.AddComponent<RuntimeMeshCombine>().MergeMesh();
        AssertOnePieceEach(batched, "a", "b");
    }

    [Fact]
    public void Merging_when_created_splits_its_own_object_once()
    {
        var tray = new GameObject("Tray");
        // The tray must be inactive here: on an active object the component would wake inside
        // AddComponent, before isInitInAwake could be set.
        tray.SetActive(false);
        tray.AddComponent<MeshFilter>().SharedMesh = MeshExtensionTests.ThreeQuads();
        tray.AddComponent<MeshRenderer>().SharedMaterials = threeMaterials;
        tray.AddComponent<RuntimeMeshCombine>().isInitInAwake = true;

        tray.SetActive(true);

        Assert.Equal(1, tray.GetComponent<MeshRenderer>()!.MaterialCount);
        // The three renderers are the tray, which keeps one sub-mesh, and two new objects for the
        // others.
        Assert.Equal(3, GameObject.FindObjectsOfType<MeshRenderer>().Count);
    }

    [Fact]
    public void Static_batching_batches_the_enabled_mesh_objects_unchanged_when_created()
    {
        var board = MeshObject("Board", MeshExtensionTests.ThreeQuads(), threeMaterials);
        var off = MeshObject("Off", MeshExtensionTests.ThreeQuads(), [threeMaterials[0]]);
        off.GetComponent<MeshRenderer>()!.Enabled = false;

        var batching = plate.AddComponent<RuntimeStaticBatching>();

        // Board is returned whole with its three materials, and Off is left out because its
        // renderer is disabled.
        Assert.Equal([board], batching.CombineMesh());
        Assert.Equal(3, board.GetComponent<MeshRenderer>()!.MaterialCount);
    }
}
