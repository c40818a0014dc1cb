using JEX;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// The chopping board a board step stands its food on: every board of the catalogue under one stand that shows only
/// the board in use when the step starts. Board steps build their board with this, so the board chosen in the shop
/// is the one they all cook on. Given a place, each board is sized to fill it as far as its shape allows, as thick
/// as the place, with a solid top for the grains and casts to land on.
/// </summary>
public static class BoardInUseStand
{
    public static UnlockableManager Build(ShopData data, Transform parent, Vector3 localPosition, Vector3? place = null)
    {
        var stand = new GameObject("Board In Use");
        stand.SetActive(false);
        stand.Transform.SetParent(parent, false);
        stand.Transform.LocalPosition = localPosition;
        var manager = stand.AddComponent<UnlockableManager>();
        manager.unlockableType = ShopDataInfo.ShopItemType.ChoppingBoard;
        manager.CallOnStart = true;
        foreach (var board in data.choppingBoardList)
        {
            if (board.modelPrefab is null) continue;
            var copy = EngineObject.Instantiate(board.modelPrefab, stand.Transform);
            if (place is { } space) FitTo(copy, space);
            var model = copy.AddComponent<UnlockableShopModel>();
            model.dataInfo = board;
            model.model = copy;
        }
        stand.SetActive(true);
        return manager;
    }

    /// <summary>Poses the model (the copy's first child) within the place and gives the copy its collider.</summary>
    static void FitTo(GameObject copy, Vector3 place)
    {
        var model = copy.Transform.GetChild(0);
        var bounds = ModelBounds(model);
        float across = MathF.Min(place.X / bounds.Size.X, place.Z / bounds.Size.Z);
        var scale = new Vector3(across, place.Y / bounds.Size.Y, across);
        model.LocalScale = scale;
        var centre = Vector3.Scale(bounds.Center, scale);
        model.LocalPosition = new Vector3(-centre.X, -bounds.Min.Y * scale.Y, -centre.Z);
        var collider = copy.AddComponent<BoxCollider>();
        collider.Size = new Vector3(bounds.Size.X * across, place.Y, bounds.Size.Z * across);
        collider.Center = new Vector3(0f, place.Y / 2f, 0f);
    }

    /// <summary>The model's pieces' meshes in the model's own space.</summary>
    static Bounds ModelBounds(Transform model)
    {
        Bounds? all = null;
        foreach (var filter in model.GameObject.GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            if (filter.Mesh is not { } mesh) continue;
            var piece = filter.Transform;
            foreach (var vertex in mesh.Vertices)
            {
                var point = piece.LocalRotation * vertex + piece.LocalPosition;
                if (all is { } known)
                {
                    known.Encapsulate(point);
                    all = known;
                }
                else all = new Bounds(point, Vector3.Zero);
            }
        }
        return all ?? throw new InvalidOperationException($"board model {model.Parent?.Name} has no mesh");
    }
}
