using Sizzle.Engine.Geometry;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Meshes;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// The kitchen's own chopping board on the worktop: end-grain wood with a rounded edge and a darker rim, each face
/// with its own patch of the picture so grains can land on the top alone. It is the board in use until a shop's
/// board stands in its place.
/// </summary>
public class KitchenBoard : Component, IBoardInUse
{
    public static readonly Vector3 Size = new(2.1f, 0.16f, 2.5f);

    public GameObject? board;

    public GameObject? ShowBoardInUse()
    {
        board?.SetActive(true);
        return board;
    }

    /// <summary>A stand with one board on it, its top at <paramref name="localPosition"/>'s height plus the board's thickness.</summary>
    public static KitchenBoard Build(Transform parent, Vector3 localPosition)
    {
        var stand = new GameObject("Board In Use");
        stand.Transform.SetParent(parent, false);
        stand.Transform.LocalPosition = localPosition;
        var board = new GameObject("Chopping Board");
        board.Transform.SetParent(stand.Transform, false);
        board.Transform.LocalPosition = new Vector3(0f, Size.Y / 2f, 0f);
        board.AddComponent<MeshFilter>().Mesh = MeshBuilder.RoundedBox(Size, 0.05f, 3, BoxUVLayout.Atlas);
        var material = new Material(ShaderNames.Standard, "Chopping Board") { Color = Color.White, MainTexture = BoardWood() };
        material.SetFloat("_Glossiness", 0.2f);
        board.AddComponent<MeshRenderer>().SharedMaterial = material;
        board.AddComponent<BoxCollider>().Size = Size;
        var keeper = stand.AddComponent<KitchenBoard>();
        keeper.board = board;
        return keeper;
    }

    /// <summary>Pale maple with fine straight grain and a darker band round each face's patch, so the edges read.</summary>
    static Texture2D BoardWood()
    {
        const int size = 256;
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, true, "Board Wood");
        var light = new Color32(0xE2, 0xB8, 0x82, 0xFF);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float grain = 0.5f + 0.5f * MathF.Sin(x * 0.42f + Noise.Fbm(x * 0.02f, y * 0.05f) * 5f);
                // Each face has a cell of a 3 x 2 grid; its rim darkens a little.
                float cellX = x * 3f / size % 1f, cellY = y * 2f / size % 1f;
                float rim = MathF.Min(MathF.Min(cellX, 1f - cellX), MathF.Min(cellY, 1f - cellY));
                float edge = Math.Clamp(1f - rim * 14f, 0f, 1f);
                var wood = Color.Lerp(light, KitchenPalette.Wood, grain * grain * 0.45f);
                texture.SetPixel(x, y, Color.Lerp(wood, KitchenPalette.DarkWood, edge * 0.5f));
            }
        texture.Apply();
        return texture;
    }
}
