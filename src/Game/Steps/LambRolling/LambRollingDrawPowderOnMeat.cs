using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// The lamb's powder coat. Each time the roll tips the lamb far enough to one side, the part of the lamb that then
/// lies in the heap on the tray takes the powder: its texels turn the powder's colour in the coat layer, which the
/// meat's material lays over the lamb ("_SeasoningState": alpha how thickly it lies, colour premultiplied by it). A
/// side is coated once per swing: the first time the tilt passes that side's threshold, or tilts beyond its last
/// coat by more than <see cref="drawableAngleThreshold"/>, or lies beyond <see cref="maxAngle"/>.
/// </summary>
public class LambRollingDrawPowderOnMeat : Component, IPaintableRenderer
{
    public const string CoatProperty = "_SeasoningState";

    /// <summary>The lamb's meat, whose texture space the coat is painted in.</summary>
    public Renderer? lambMeatRenderer;
    public int seasoningSteakTextureSize = 256;

    /// <summary>World height of the heap's top: the part of the lamb below it is in the powder.</summary>
    public float powderYPos = 0.5f;

    /// <summary>How far below the heap's top powder still reaches the lamb.</summary>
    public float powderDepth = 0.3f;

    /// <summary>Surfaces facing up more steeply than this (the normal's height) stay clean: powder clings where the lamb presses in.</summary>
    public float facingUpLimit = 0.7f;

    public float drawableAngleThreshold = 0.1f;
    public float maxAngle = 80f;
    public float minAngle = 15f;
    public float leftAngleThreshold = 45f;
    public float rightAngleThreshold = 55f;

    public LambRollingSteakController? lambRollingSteakController;
    public LambRollingPowderJarSelectionController? lambRollingPowderJarSelectionController;

    public float previousAngle;
    public float currentNegativeAngle;
    public float currentPositiveAngle;

    Texture2D? coatingMask;
    TexturePainter? painter;
    Color powder = Color.White;

    /// <summary>The lamb's own material with the coat over it: what the slices of a later step are dressed in.</summary>
    public Material? CoatingMaterial { get; private set; }

    /// <summary>Coats painted so far.</summary>
    public int Coats { get; private set; }

    public Texture2D? paintTexture => coatingMask;

    public Renderer? renderer => lambMeatRenderer;

    protected override void Awake()
    {
        lambRollingSteakController ??= GetComponent<LambRollingSteakController>();
        lambRollingPowderJarSelectionController ??= GetComponent<LambRollingPowderJarSelectionController>();
        if (lambRollingSteakController is not null) lambRollingSteakController.OnAngleChanged += OnAngleChanged;
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnPowderSelected += OnPowderSelected;
    }

    protected override void OnDestroy()
    {
        if (lambRollingSteakController is not null) lambRollingSteakController.OnAngleChanged -= OnAngleChanged;
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnPowderSelected -= OnPowderSelected;
        if (CoatingMaterial is not null) DestroyImmediate(CoatingMaterial);
        if (coatingMask is not null) DestroyImmediate(coatingMask);
    }

    /// <summary>
    /// Maps the lamb's surface into a clear coat layer and dresses the lamb in its own copy of its material with the
    /// layer over it. Called when the lamb has its meat's materials.
    /// </summary>
    public void Init()
    {
        if (lambMeatRenderer?.SharedMaterial is not { } meat || lambMeatRenderer.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        if (coatingMask is null)
        {
            int size = seasoningSteakTextureSize;
            coatingMask = new Texture2D(size, size, TextureFormat.RGBA32, false, "Lamb Coat") { FilterMode = FilterMode.Point };
            painter = new TexturePainter(coatingMask, TexelMap.Build(mesh, size, size));
        }
        painter!.SetSurface(mesh, lambMeatRenderer.Transform);
        painter.Fill(Color.Clear);
        if (CoatingMaterial is not null) DestroyImmediate(CoatingMaterial);
        CoatingMaterial = new Material(meat) { Name = meat.Name + " Coated" };
        CoatingMaterial.SetTexture(CoatProperty, coatingMask);
        lambMeatRenderer.SharedMaterial = CoatingMaterial;
        previousAngle = currentNegativeAngle = currentPositiveAngle = 0f;
        Coats = 0;
    }

    void OnPowderSelected(LambRollingPowderJarController jar) => powder = jar.lambRollingPowderInfo?.powderColor ?? Color.White;

    /// <summary>Coats the side the lamb is tipped to when the tilt earns a coat.</summary>
    public void OnAngleChanged(float angle)
    {
        if (!ShouldCoat(angle)) return;
        Draw();
    }

    /// <summary>Whether a tilt to <paramref name="angle"/> earns a coat now; remembers it as that side's last coat when it does.</summary>
    public bool ShouldCoat(float angle)
    {
        bool alternates = previousAngle == 0f || previousAngle * angle < 0f;
        if (angle > 0f)
        {
            bool further = angle - currentPositiveAngle > drawableAngleThreshold || angle > maxAngle || angle < minAngle;
            if (!(angle > leftAngleThreshold && angle >= currentPositiveAngle && further && alternates)) return false;
            previousAngle = currentPositiveAngle = angle;
            return true;
        }
        bool deeper = currentNegativeAngle - angle > drawableAngleThreshold || angle < -maxAngle || angle > -minAngle;
        if (!(-angle > rightAngleThreshold && angle <= currentNegativeAngle && deeper && alternates)) return false;
        previousAngle = currentNegativeAngle = angle;
        return true;
    }

    /// <summary>Paints the powder onto the part of the lamb that lies in the heap as it is posed now.</summary>
    public void Draw()
    {
        if (painter is null) return;
        var coat = new CoatKernel { Powder = powder, FacingUpLimit = facingUpLimit };
        painter.RunBelow(coat, new Vector3(0f, powderYPos - powderDepth, 0f), Vector3.Up, powderDepth);
        Coats++;
    }

    /// <summary>Powder on every texel in the heap that does not face up, thick but broken up: crumbs lie unevenly.</summary>
    struct CoatKernel : ITexelKernel
    {
        public Color Powder;
        public float FacingUpLimit;

        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            if (texel.Normal.Y > FacingUpLimit) return current;
            float grain = MathF.Abs(MathF.Sin(texel.X * 12.9898f + texel.Y * 78.233f) * 43758.5453f) % 1f;
            float thickness = MathF.Max(current.A, 0.8f + 0.2f * grain);
            return new Color(Powder.R * thickness, Powder.G * thickness, Powder.B * thickness, thickness);
        }
    }
}
