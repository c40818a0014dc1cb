using System.Runtime.CompilerServices;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// The cooking state of one piece over a heat plane. Each recorded particle (bone) cooks by how close it lies to
/// the plane; the particles below the piece at the start make its front face. The texture side paints the same
/// rule per texel into the piece's cook-state texture, which the meat shader turns into browning and crust.
/// </summary>
public class CookObject : Component
{
    public const float MaxCookState = 0.8f;

    public DonenessLevelConfig donenessLevelConfig = new();
    public Transform? heatPlane;
    public float heatFactor = 0.2f;
    public Vector4 heatGradient;
    public DonenessLevel currentDonenessLevel;

    /// <summary>
    /// The heat the surface's texels feel: they lie on the meat's skin, not inside it, so only what touches the
    /// pan (or nearly) sears, while the particles inside take the softer gradient above.
    /// </summary>
    public Vector4 surfaceHeatGradient = new(0.03f, 0.1f, 0f, 0f);

    /// <summary>Asked every frame whether the piece is being flipped (face progress holds still then).</summary>
    public Func<bool>? isFlipping;

    public Texture2D? cookStateTexture;
    public Texture2D? cookStateFlagTexture;
    public LiteSoftbody? meatSoftBody;

    public float FrontFaceProgress { get; private set; }
    public float BackFaceProgress { get; private set; }

    /// <summary>Both face progress values run over 0 .. this.</summary>
    public const float ProgressMaximum = 1.4f;

    /// <summary>The textures are repainted this often; the particles cook every frame.</summary>
    public const float PaintInterval = 1f / 20f;

    ParticleCookState[] cookStates = [];
    float unpainted;
    TexturePainter? statePainter;
    TexturePainter? flagPainter;
    float[] grillLines = [];

    public struct ParticleCookState
    {
        public bool isFrontFace;
        public float state;
        public float stateFlag;
        public int localIndex;

        public readonly float CookValue => stateFlag * MaxCookState + state;
    }

    public ReadOnlySpan<ParticleCookState> CookStates => cookStates;

    public DonenessLevel GetLevelOfDoneness() => currentDonenessLevel;

    /// <summary>Clears the textures and marks each particle's face from where it lies now.</summary>
    public void Init(LiteSoftbody? softBody, SkinnedMeshRenderer renderer)
    {
        meatSoftBody = softBody ?? GetComponent<LiteSoftbody>();
        if (cookStateTexture is not null && renderer.SharedMesh is { } mesh)
        {
            var map = TexelMap.Build(mesh, cookStateTexture.Width, cookStateTexture.Height);
            statePainter = new TexturePainter(cookStateTexture, map);
            statePainter.SetSurface(renderer);
            statePainter.Fill(new Color(0f, 0f, 0f, 0f));
            cookStateTexture.FilterMode = FilterMode.Point;
            grillLines = CookKernel.Lines(cookStateTexture.Width + cookStateTexture.Height);
            if (cookStateFlagTexture is not null)
            {
                // Same size, same map: the crust painter follows the state painter's surface and shares its pose.
                flagPainter = new TexturePainter(cookStateFlagTexture, statePainter);
                flagPainter.Fill(new Color(0f, 0f, 0f, 0f));
                cookStateFlagTexture.FilterMode = FilterMode.Point;
            }
        }
        var blueprint = meatSoftBody?.m_SoftbodyBonesBlueprint;
        int count = blueprint?.boneCount ?? 0;
        cookStates = new ParticleCookState[count];
        var matrix = Transform.LocalToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            var rest = matrix.MultiplyPoint3x4(blueprint!.restPositions[i]);
            cookStates[i] = new ParticleCookState { localIndex = i, isFrontFace = Vector3.Dot(rest - Transform.Position, Vector3.Up) < 0f };
        }
    }

    public void IncreaseHeatFactor() => heatFactor = Math.Clamp(heatFactor + Time.DeltaTime / 5f, 0f, 0.25f);

    protected override void Update()
    {
        if (heatPlane is null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var planeUp = heatPlane.Up;
        var planePosition = heatPlane.Position;
        bool flipping = isFlipping?.Invoke() ?? false;
        int frontCount = 0, backCount = 0;
        float frontSum = 0f, backSum = 0f, total = 0f;
        var bones = meatSoftBody?.bones;
        for (int i = 0; i < cookStates.Length; i++)
        {
            ref var particle = ref cookStates[i];
            if (particle.stateFlag < 1f && particle.state > MaxCookState)
            {
                particle.state = 0f;
                particle.stateFlag = 1f;
                continue;
            }
            if (bones is null || particle.localIndex >= bones.Count) continue;
            float d = Vector3.Dot(bones[particle.localIndex].Position - planePosition, planeUp);
            float heat = Heat(d, heatGradient);
            float half = (particle.state + particle.stateFlag * MaxCookState) / 2f;
            particle.state = Math.Clamp(particle.state + heatFactor * dt * heat * MathF.Pow(MathF.Max(0f, 1f - half), 1.2f), 0f, 1f);
            float value = particle.CookValue;
            total += value;
            if (flipping) continue;
            if (particle.isFrontFace) { frontCount++; frontSum += value; }
            else { backCount++; backSum += value; }
        }
        if (!flipping)
        {
            FrontFaceProgress = Math.Clamp(MathF.Max(FrontFaceProgress, frontSum / Math.Max(1, frontCount)), 0f, ProgressMaximum);
            BackFaceProgress = Math.Clamp(MathF.Max(BackFaceProgress, backSum / Math.Max(1, backCount)), 0f, ProgressMaximum);
        }
        float mean = cookStates.Length > 0 ? total / cookStates.Length : 0f;
        currentDonenessLevel = donenessLevelConfig.LevelOfDoneRatio(donenessLevelConfig.DoneRatio(mean));
        if (currentDonenessLevel == DonenessLevel.Burnt) IncreaseHeatFactor();
        PaintTexels(planePosition, planeUp, dt);
    }

    /// <summary>Full heat up to height x above the plane, falling smoothly to none at height y.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Heat(float height, Vector4 gradient)
    {
        float h = Math.Clamp((height - gradient.X) / (gradient.Y - gradient.X), 0f, 1f);
        float s = 3f * h * h - 2f * h * h * h;
        return Math.Clamp(1f - s, 0f, 1f);
    }

    void PaintTexels(Vector3 planePosition, Vector3 planeUp, float dt)
    {
        if (statePainter is null) return;
        unpainted += dt;
        if (unpainted < PaintInterval) return;
        var kernel = new CookKernel { planePosition = planePosition, planeUp = planeUp, gradient = surfaceHeatGradient, step = heatFactor * unpainted * 2.2f, lines = grillLines };
        unpainted = 0f;
        // The kernels leave a texel as it is where they find too little heat, so those heights are not visited.
        statePainter.RunBelow(kernel, planePosition, planeUp, HeatReach(surfaceHeatGradient, 1f));
        if (flagPainter is null) return;
        var crust = new CrustKernel { planePosition = planePosition, planeUp = planeUp, gradient = surfaceHeatGradient };
        flagPainter.RunBelow(crust, planePosition, planeUp, HeatReach(surfaceHeatGradient, CrustKernel.Reach));
    }

    /// <summary>
    /// The height from which <see cref="Heat"/> has fallen past <paramref name="share"/> of the way along the
    /// gradient (1: none left at all); unbounded for a gradient that does not fall with height.
    /// </summary>
    static float HeatReach(Vector4 gradient, float share)
    {
        if (!(gradient.Y > gradient.X)) return float.PositiveInfinity;
        return share >= 1f ? gradient.Y : gradient.X + share * (gradient.Y - gradient.X);
    }

    /// <summary>
    /// Red: doneness (1 is done through); green: sear, faster on texels that face the heat and with grill lines;
    /// blue: burn, once a texel is seared through and keeps cooking.
    /// </summary>
    struct CookKernel : ITexelKernel
    {
        public Vector3 planePosition, planeUp;
        public Vector4 gradient;
        public float step;

        /// <summary>The grill-line strength by column plus row, worked out once rather than per texel.</summary>
        public float[] lines;

        public static float[] Lines(int count)
        {
            var lines = new float[count];
            for (int i = 0; i < count; i++) lines[i] = 0.75f + 0.25f * MathF.Sin(i * 0.35f);
            return lines;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            float height = Vector3.Dot(texel.Position - planePosition, planeUp);
            float heat = Heat(height, gradient);
            if (heat <= 0f) return current;
            float facing = MathF.Max(0f, -Vector3.Dot(texel.Normal, planeUp));
            float lines = this.lines[texel.X + texel.Y];
            // Paced to the frying clocks: a face that touched the pan looks cooked through after about four seconds,
            // fully seared after about seven (well done), and only chars once seared through.
            float done = MathF.Min(1f, current.R + step * heat * 0.57f);
            float sear = MathF.Min(1f, current.G + step * heat * facing * lines * 0.32f);
            float burn = current.G >= 1f ? MathF.Min(1f, current.B + step * heat * facing * 0.23f) : current.B;
            return new Color(done, sear, burn, 1f);
        }
    }

    /// <summary>Marks texels that have touched the hot surface.</summary>
    struct CrustKernel : ITexelKernel
    {
        /// <summary>
        /// A quarter of the way along the gradient the heat is already down to 0.84, short of the 0.9 that marks a
        /// crust, so nothing above changes.
        /// </summary>
        public const float Reach = 0.25f;

        public Vector3 planePosition, planeUp;
        public Vector4 gradient;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            float height = Vector3.Dot(texel.Position - planePosition, planeUp);
            return Heat(height, gradient) > 0.9f ? new Color(1f, 0f, 0f, 1f) : current;
        }
    }
}
