namespace Sizzle.Engine.Rendering;

/// <summary>
/// Triangle mesh data kept on the CPU; the backend uploads a copy to the GPU whenever <see cref="Version"/> changes.
/// Front faces wind clockwise seen from outside, in the left-handed world (+z forward), so that
/// <c>Vector3.Cross(b - a, c - a)</c> of a front triangle points out of the surface.
/// Array properties take and hand out the arrays themselves (no copy): after editing one in place, call
/// <see cref="MarkChanged"/> or assign it back.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    /// <summary>The most vertices a mesh with <see cref="IndexFormat.UInt16"/> indices may have.</summary>
    public const int MaxUInt16Vertices = ushort.MaxValue + 1;

    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector4[] tangents = [];
    Vector2[][] uvs = [[], [], [], []];
    Color[]? colors;
    BoneWeight[] boneWeights = [];
    Matrix4x4[] bindPoses = [];

    public Mesh(string name = "Mesh") : base(name)
    {
    }

    /// <summary>Vertex positions in the mesh's local space.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; MarkChanged(); }
    }

    /// <summary>One normal per vertex; when they are missing the backend lights the mesh with smooth normals of its own.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; MarkChanged(); }
    }

    /// <summary>One tangent per vertex along +u, with w = ±1 giving the side of the bitangent: <c>cross(normal, tangent) * w</c>.</summary>
    public Vector4[] Tangents
    {
        get => tangents;
        set { tangents = value; MarkChanged(); }
    }

    /// <summary>The first texture coordinate set (channel 0), one per vertex, or empty.</summary>
    public Vector2[] UV
    {
        get => uvs[0];
        set => SetUVs(0, value);
    }

    /// <summary>Texture coordinate channel 1.</summary>
    public Vector2[] UV2
    {
        get => uvs[1];
        set => SetUVs(1, value);
    }

    /// <summary>Texture coordinate channel 2.</summary>
    public Vector2[] UV3
    {
        get => uvs[2];
        set => SetUVs(2, value);
    }

    /// <summary>Texture coordinate channel 3.</summary>
    public Vector2[] UV4
    {
        get => uvs[3];
        set => SetUVs(3, value);
    }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    /// <summary>The vertex colours in 8 bits a channel: a converted copy each way (null reads as empty).</summary>
    public Color32[] Colors32
    {
        get
        {
            if (colors is null) return [];
            var result = new Color32[colors.Length];
            for (int i = 0; i < colors.Length; i++) result[i] = colors[i];
            return result;
        }
        set
        {
            var converted = new Color[value.Length];
            for (int i = 0; i < value.Length; i++) converted[i] = value[i];
            Colors = converted;
        }
    }

    /// <summary>Up to four bones per vertex for skinning, or empty for a mesh that is not skinned.</summary>
    public BoneWeight[] BoneWeights
    {
        get => boneWeights;
        set { boneWeights = value; MarkChanged(); }
    }

    /// <summary>Per bone, the inverse of its mesh-space pose at binding: takes a mesh vertex into the bone's space.</summary>
    public Matrix4x4[] BindPoses
    {
        get => bindPoses;
        set { bindPoses = value; MarkChanged(); }
    }

    public int VertexCount => vertices.Length;

    /// <summary>Local-space box around the vertices, as of the last <see cref="RecalculateBounds"/> or triangle assignment.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>
    /// How wide the indices should be; 32 bits are needed past <see cref="MaxUInt16Vertices"/> vertices. The backend
    /// draws meshes of any size, so this is a record of intent (mesh combining sets it when the result needs it).
    /// </summary>
    public IndexFormat IndexFormat { get; set; }

    /// <summary>True after <see cref="MarkDynamic"/>: the data is rewritten often, so the backend may keep a buffer it updates.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>False for a mesh whose data game code may not read back (mesh combining refuses such meshes).</summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Bumped on every change to the drawn data so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing one of the arrays in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Says the mesh will be rewritten often (a skinned pose, a spreading sauce).</summary>
    public void MarkDynamic()
    {
        IsDynamic = true;
        MarkChanged();
    }

    /// <summary>Texture coordinate set <paramref name="channel"/> (0..3).</summary>
    public Vector2[] GetUVs(int channel) => uvs[CheckChannel(channel)];

    /// <summary>Sets texture coordinate set <paramref name="channel"/> (0..3), taking the array as it is.</summary>
    public void SetUVs(int channel, Vector2[] coordinates)
    {
        uvs[CheckChannel(channel)] = coordinates;
        MarkChanged();
    }

    /// <summary>Empties every vertex array, the index list, the sub-meshes and the blend shapes; the index format stays.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        tangents = [];
        uvs = [[], [], [], []];
        colors = null;
        boneWeights = [];
        bindPoses = [];
        indices = [];
        subMeshes = [new SubMeshDescriptor(0, 0)];
        blendShapes.Clear();
        Bounds = default;
        MarkChanged();
    }

    protected override EngineObject CloneAsset()
    {
        var copy = (Mesh)base.CloneAsset();
        copy.vertices = (Vector3[])vertices.Clone();
        copy.normals = (Vector3[])normals.Clone();
        copy.tangents = (Vector4[])tangents.Clone();
        copy.uvs = [(Vector2[])uvs[0].Clone(), (Vector2[])uvs[1].Clone(), (Vector2[])uvs[2].Clone(), (Vector2[])uvs[3].Clone()];
        copy.colors = (Color[]?)colors?.Clone();
        copy.boneWeights = (BoneWeight[])boneWeights.Clone();
        copy.bindPoses = (Matrix4x4[])bindPoses.Clone();
        copy.indices = (int[])indices.Clone();
        copy.subMeshes = (SubMeshDescriptor[])subMeshes.Clone();
        copy.blendShapes = new List<BlendShape>(blendShapes.Count);
        foreach (var shape in blendShapes) copy.blendShapes.Add(shape.Copy());
        return copy;
    }

    static int CheckChannel(int channel) =>
        (uint)channel < 4u ? channel : throw new ArgumentOutOfRangeException(nameof(channel), channel, "texture coordinate channels are 0..3");
}
