using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// The fat-removal knife. Holding the screen plays its cutting clip; a stroke once begun runs on to its end without
/// the finger. When the blade touches a fat piece the piece becomes a soft body pinned in place; particles near
/// the blade are freed and pushed apart as it cuts, and once the blade comes up the knife pushes the piece away.
/// The clip calls the handlers below at the moments of its stroke.
/// </summary>
public class JexFatRemovalKnifeController : Component, IHapticNotifier, ITriggerEnterHandler
{
    public const string KnifeSpeedParameter = "KnifeSpeed";

    public event Action OnCutCompleted = static () => { };
    public event Action? onBeginHaptic;
    public event Action? onStopHaptic;

    public FloatVariable? knifeSpeed;
    public Transform? cutPoint;
    public float cutThreshold = 1f;
    public float splitForce = 30f;
    public Animator? knifeAnimator;
    public AudioSource? audioSource;

    /// <summary>A cut piece whose particles all move slower than this (m/s) for this long is frozen; at the latest after the timeout.</summary>
    public float restSpeed = 0.05f;
    public float restSeconds = 0.3f;
    public float restTimeout = 3f;

    bool mandatoryMoving;
    bool liftKnifeUp;
    bool pushing;
    bool hapticPlaying;
    bool canPlayHaptic;
    JexFatObject? cuttingFat;
    float[] originalInverseMasses = [];

    /// <summary>The piece being cut, until the stroke that cut it has ended.</summary>
    public JexFatObject? CuttingFat => cuttingFat is { IsAlive: true } ? cuttingFat : null;

    public bool MandatoryMoving => mandatoryMoving;

    float Speed => knifeSpeed?.Value ?? 1f;

    protected override void Awake() => knifeAnimator ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (knifeAnimator is null) return;
        knifeAnimator.SetFloat(KnifeSpeedParameter, mandatoryMoving ? Speed : 0f);
        if (Input.GetMouseButton(0))
        {
            knifeAnimator.SetFloat(KnifeSpeedParameter, Speed);
            if (canPlayHaptic && !hapticPlaying) BeginHaptic();
        }
        if (Input.GetMouseButtonUp(0))
        {
            StopHaptic();
            mandatoryMoving = true;
        }
    }

    public void PlaySliceSound()
    {
        audioSource?.Play();
        canPlayHaptic = true;
        if (!hapticPlaying) BeginHaptic();
    }

    public void OnMandatoryAnimationEntered()
    {
        mandatoryMoving = true;
        canPlayHaptic = false;
        StopHaptic();
    }

    public void OnMandatoryAnimationExit()
    {
        mandatoryMoving = false;
        liftKnifeUp = false;
        if (cuttingFat is { IsAlive: true }) DestroyImmediate(cuttingFat);
        cuttingFat = null;
        knifeAnimator?.SetFloat(KnifeSpeedParameter, 0f);
        audioSource?.Stop();
    }

    public void OnKnifeLiftedUp() => liftKnifeUp = true;

    public void OnStartPushing() => pushing = true;

    public void OnStopPushing() => pushing = false;

    public void PlayContinousHaptic() => BeginHaptic();

    public void StopContinousHaptic() => StopHaptic();

    void BeginHaptic()
    {
        if (hapticPlaying) return;
        hapticPlaying = true;
        onBeginHaptic?.Invoke();
    }

    void StopHaptic()
    {
        if (!hapticPlaying) return;
        hapticPlaying = false;
        onStopHaptic?.Invoke();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (cuttingFat is not null || other.GetComponent<JexFatObject>() is not { } fat) return;
        cuttingFat = fat;
        StartRoutine(CR_Cutting(fat));
    }

    IEnumerator<object?> CR_Cutting(JexFatObject fat)
    {
        Log.Info($"Cutting {fat.Name}", this);
        yield return null;
        var maker = fat.GetComponent<AutoGenerateSoftBodyFromMeshRenderer>();
        if (maker is null)
        {
            Log.Warning($"fat piece '{fat.Name}' has no soft-body generator", this);
            yield break;
        }
        // Its own collider would push its particles about; the blade found it, so it has served.
        if (fat.GetComponent<Collider>() is { } collider) DestroyImmediate(collider);
        maker.GenerateSoftBody();
        var body = maker.Softbody!;
        var solver = body.Solver!;
        var indices = body.SolverIndices;
        originalInverseMasses = new float[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            originalInverseMasses[i] = solver.InverseMasses[indices[i]];
            solver.InverseMasses[indices[i]] = 0f;
        }
        body.ApplyParticleProperties();

        while (!liftKnifeUp)
        {
            FreeParticlesNearBlade(body);
            yield return null;
        }
        while (!pushing) yield return null;
        var carried = CarriedPositions(body);
        while (pushing)
        {
            Carry(body, carried);
            yield return null;
        }
        // Pushed clear of the meat, the whole piece drops onto the board.
        RestoreMasses(body);
        OnCutCompleted();
        yield return CR_FreezeWhenAtRest(body);
    }

    /// <summary>
    /// A piece lying still on the board is frozen where it lies: its particles leave the solver and its skin keeps
    /// its last pose, so the pieces cut off cost nothing while the rest are cut.
    /// </summary>
    IEnumerator<object?> CR_FreezeWhenAtRest(SoftBody body)
    {
        float still = 0f, waited = 0f;
        while (still < restSeconds && waited < restTimeout && body.IsLoaded)
        {
            yield return null;
            waited += Time.DeltaTime;
            still = FastestParticle(body) < restSpeed ? still + Time.DeltaTime : 0f;
        }
        body.Enabled = false;
    }

    static float FastestParticle(SoftBody body)
    {
        if (body.Solver is not { } solver) return 0f;
        float fastest = 0f;
        foreach (int index in body.SolverIndices) fastest = MathF.Max(fastest, ((Vector3)solver.Velocities[index]).Magnitude);
        return fastest;
    }

    /// <summary>Frees every particle within <see cref="cutThreshold"/> of the blade and pushes it along the blade's right, harder the farther it is.</summary>
    public int FreeParticlesNearBlade(SoftBody body)
    {
        if (cutPoint is null || body.Solver is not { } solver) return 0;
        var toWorld = solver.Transform.LocalToWorldMatrix;
        var toSolver = solver.Transform.WorldToLocalMatrix;
        var push = toSolver.MultiplyVector(cutPoint.Right * splitForce);
        var blade = cutPoint.Position;
        var indices = body.SolverIndices;
        int freed = 0;
        bool changed = false;
        for (int i = 0; i < indices.Length; i++)
        {
            int index = indices[i];
            float distance = Vector3.Distance(toWorld.MultiplyPoint3x4((Vector3)solver.Positions[index]), blade);
            if (distance > cutThreshold) continue;
            float mass = i < originalInverseMasses.Length ? originalInverseMasses[i] : 1f;
            changed |= solver.InverseMasses[index] != mass;
            solver.InverseMasses[index] = mass;
            solver.ExternalForces[index] = (Vector4)(push * (distance / cutThreshold));
            freed++;
        }
        // The clusters' masses are recomputed only when a particle has just come free.
        if (changed) body.ApplyParticleProperties();
        return freed;
    }

    Vector3[] CarriedPositions(SoftBody body)
    {
        var solver = body.Solver!;
        var toWorld = solver.Transform.LocalToWorldMatrix;
        var toCut = cutPoint!.WorldToLocalMatrix;
        var indices = body.SolverIndices;
        var carried = new Vector3[indices.Length];
        for (int i = 0; i < indices.Length; i++) carried[i] = toCut.MultiplyPoint3x4(toWorld.MultiplyPoint3x4((Vector3)solver.Positions[indices[i]]));
        return carried;
    }

    void Carry(SoftBody body, Vector3[] carried)
    {
        var solver = body.Solver!;
        var toSolver = solver.Transform.WorldToLocalMatrix * cutPoint!.LocalToWorldMatrix;
        var indices = body.SolverIndices;
        for (int i = 0; i < indices.Length && i < carried.Length; i++)
        {
            var position = (Vector4)toSolver.MultiplyPoint3x4(carried[i]);
            solver.Positions[indices[i]] = position;
            solver.PreviousPositions[indices[i]] = position;
            solver.Velocities[indices[i]] = Vector4.Zero;
        }
    }

    void RestoreMasses(SoftBody body)
    {
        var solver = body.Solver!;
        var indices = body.SolverIndices;
        for (int i = 0; i < indices.Length && i < originalInverseMasses.Length; i++) solver.InverseMasses[indices[i]] = originalInverseMasses[i];
        body.ApplyParticleProperties();
    }
}
