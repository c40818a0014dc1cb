using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// How much of the lamb is coated, 0 to 1, measured on every other rolling tick (the first included). The lamb's
/// surface is mapped once into a small comparison grid of its texture space; each measure reads the coat layer at
/// the grid's texels and sums, per texel, 1 where there is no surface or the coat's thickness where there is. The sum
/// runs from N − (surface texels) with no coat to N fully coated, N the grid's size; the share is its place in that range.
/// </summary>
public class LambRollingPowderProgressEvaluation : Component
{
    public event Action<float>? OnProgressChanged;

    public int comparisonWidth = 64;
    public int comparisonHeight = 64;
    public LambRollingSteakController? lambRollingSteakController;
    public int frameCount;

    IPaintableRenderer? paintableRenderer;
    int[] surfaceColumns = [];
    int[] surfaceRows = [];

    /// <summary>The measure's range: its value with no coat, and fully coated.</summary>
    public float Minimum { get; private set; }

    public float Maximum { get; private set; }

    /// <summary>The last sum, within the range.</summary>
    public float Value { get; private set; }

    /// <summary>The last coated share.</summary>
    public float Progress => Maximum == Minimum ? 0f : Math.Clamp((Value - Minimum) / (Maximum - Minimum), 0f, 1f);

    protected override void Awake()
    {
        paintableRenderer = GetComponent<IPaintableRenderer>();
        lambRollingSteakController ??= GetComponent<LambRollingSteakController>();
        if (lambRollingSteakController is not null) lambRollingSteakController.OnRolling += OnRolling;
    }

    protected override void OnDestroy()
    {
        if (lambRollingSteakController is not null) lambRollingSteakController.OnRolling -= OnRolling;
    }

    /// <summary>Maps the lamb's surface into the comparison grid and starts the measure at no coat.</summary>
    public void SetReference()
    {
        int width = comparisonWidth, height = comparisonHeight, n = width * height;
        var columns = new List<int>();
        var rows = new List<int>();
        if (paintableRenderer?.renderer?.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            var map = TexelMap.Build(mesh, width, height, padding: 0);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (map.TryGetSurfacePoint(x, y, out _, out _, out bool padding) && !padding)
                    {
                        columns.Add(x);
                        rows.Add(y);
                    }
        }
        surfaceColumns = columns.ToArray();
        surfaceRows = rows.ToArray();
        Minimum = n - surfaceColumns.Length;
        Maximum = n;
        Value = Minimum;
        frameCount = 0;
    }

    public void OnRolling(float deltaMagnitude)
    {
        frameCount++;
        if (frameCount % 2 == 0) return;
        Value = Math.Clamp(Measure(), Minimum, Maximum);
        OnProgressChanged?.Invoke(Progress);
    }

    float Measure()
    {
        float sum = Minimum;
        if (paintableRenderer?.paintTexture is not { } mask) return sum;
        float toMaskX = mask.Width / (float)comparisonWidth, toMaskY = mask.Height / (float)comparisonHeight;
        for (int i = 0; i < surfaceColumns.Length; i++)
            sum += mask.GetPixel((int)((surfaceColumns[i] + 0.5f) * toMaskX), (int)((surfaceRows[i] + 0.5f) * toMaskY)).A;
        return sum;
    }
}
