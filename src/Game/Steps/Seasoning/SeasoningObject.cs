using System.Runtime.CompilerServices;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Paints where the grains land on its object into a texture of the object's own texture space. On a meat piece
/// ("Meat_obj") it paints the piece's spice layer all the time, each grain laid over what is there (the layer keeps
/// its colour premultiplied by its thickness), and the layer fades over <see cref="seasoningFadeOutDuration"/>
/// once the flow stops: the spice soaks in. On the board it paints the board's own picture, and only while grains
/// flow: there the grains build up.
/// </summary>
public class SeasoningObject : Component
{
    public const string MeatObjectName = "Meat_obj";

    /// <summary>Seconds between two fading passes over the meat's layer.</summary>
    public const float FadeInterval = 0.1f;

    public bool autoInit;
    public float seasoningFadeOutDuration = 8f;

    /// <summary>Where the grains land: their collisions are the brush.</summary>
    public ParticleSystemCollisionEventDispatcher? saltBrush;

    /// <summary>The painted object's renderer (a skinned meat piece, or the board).</summary>
    public Renderer? seasoningObject;

    public Texture2D? targetTexture;

    /// <summary>How wide one grain paints, and how thickly one grain covers at its centre.</summary>
    public float grainRadius = 0.045f;
    public float grainStrength = 0.3f;

    public bool registered;
    public SaltVileControl? saltVibeController;

    TexturePainter? painter;
    bool isMeat;
    bool subscribed;
    float fadeSpeed;
    float fadeLeft;
    float unfaded;
    Routine? increasingFadeOutSpeedCoroutine;

    public bool IsMeat => isMeat;

    /// <summary>How fast the meat's layer fades now: 0 while grains flow, ramping to 1 after.</summary>
    public float FadeOutSpeed => fadeSpeed;

    protected override void Awake()
    {
        if (autoInit) Init();
    }

    /// <summary>Clears the layer, maps the object's surface, and starts listening to the grains (the meat at once, the board while they flow).</summary>
    public void Init()
    {
        if (targetTexture is null || seasoningObject is null) return;
        isMeat = GameObject.Name == MeatObjectName;
        var mesh = seasoningObject switch
        {
            SkinnedMeshRenderer skinned => skinned.SharedMesh,
            _ => seasoningObject.GetComponent<MeshFilter>()?.Mesh,
        };
        if (mesh is null) return;
        painter = new TexturePainter(targetTexture, TexelMap.Build(mesh, targetTexture.Width, targetTexture.Height));
        if (seasoningObject is SkinnedMeshRenderer skin) painter.SetSurface(skin);
        else painter.SetSurface(mesh, seasoningObject.Transform);
        if (isMeat)
        {
            targetTexture.FilterMode = FilterMode.Point;
            painter.Fill(Color.Clear);
        }
        saltVibeController ??= FindObjectOfType<SaltVileControl>();
        if (saltVibeController is null) return;
        Subscribe(true);
        if (isMeat) RegistCommandBuffer();
    }

    protected override void OnDisable()
    {
        Subscribe(false);
        UnregistCommandBuffer();
    }

    void Subscribe(bool on)
    {
        if (saltVibeController is null || subscribed == on) return;
        subscribed = on;
        if (isMeat)
        {
            if (on)
            {
                saltVibeController.onBeginSprinkleSeasoning += OnStopFadeOutSeasoningTexture;
                saltVibeController.onStopSprinkleSeasoning += OnBeginFadeOutSeasoningTexture;
            }
            else
            {
                saltVibeController.onBeginSprinkleSeasoning -= OnStopFadeOutSeasoningTexture;
                saltVibeController.onStopSprinkleSeasoning -= OnBeginFadeOutSeasoningTexture;
            }
            return;
        }
        if (on)
        {
            saltVibeController.onBeginSprinkleSeasoning += OnBeginSprinkleSeasoning;
            saltVibeController.onStopSprinkleSeasoning += OnStopSprinkleSeasoning;
        }
        else
        {
            saltVibeController.onBeginSprinkleSeasoning -= OnBeginSprinkleSeasoning;
            saltVibeController.onStopSprinkleSeasoning -= OnStopSprinkleSeasoning;
        }
    }

    /// <summary>Starts painting the grains that land on the object.</summary>
    public void RegistCommandBuffer()
    {
        if (registered || saltBrush is null) return;
        saltBrush.OnParticleCollisionEvent += Paint;
        registered = true;
    }

    public void UnregistCommandBuffer()
    {
        if (!registered || saltBrush is null) return;
        saltBrush.OnParticleCollisionEvent -= Paint;
        registered = false;
    }

    public void OnBeginSprinkleSeasoning() => RegistCommandBuffer();

    public void OnStopSprinkleSeasoning() => UnregistCommandBuffer();

    /// <summary>The flow stopped: the fade speeds up to full over half a second and the layer fades from then on.</summary>
    public void OnBeginFadeOutSeasoningTexture()
    {
        StopRoutine(increasingFadeOutSpeedCoroutine);
        // The layer's bytes round each pass's share down a little, so the passes run a fifth longer than the fade
        // would take in exact numbers: the layer is surely gone when they stop.
        fadeLeft = seasoningFadeOutDuration * 1.2f + 0.5f;
        increasingFadeOutSpeedCoroutine = StartRoutine(Cindervale.CommonCoroutine.LerpFactor(0.5f, factor => fadeSpeed = factor));
    }

    /// <summary>A flow began: the layer holds still again.</summary>
    public void OnStopFadeOutSeasoningTexture()
    {
        StopRoutine(increasingFadeOutSpeedCoroutine);
        fadeSpeed = 0f;
        fadeLeft = 0f;
    }

    /// <summary>Paints one grain; the same as a grain of the flow landing there.</summary>
    public void PaintGrain(Vector3 point)
    {
        if (painter is null) return;
        var color = saltVibeController?.GrainColor ?? Color.White;
        var brush = new Brush(new Color(color.R, color.G, color.B, 1f), PaintBlend.Lerp, grainStrength) { Hardness = 0.3f };
        painter.PaintSphere(point, grainRadius, brush);
    }

    void Paint(ParticleSystemCollisionEventDispatcher.ParticleCollisionEventData data)
    {
        if (data.other != GameObject) return;
        foreach (var hit in data.collisionEvents) PaintGrain(hit.Intersection);
    }

    protected override void Update()
    {
        if (painter is null || fadeLeft <= 0f || fadeSpeed <= 0f) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        unfaded += dt;
        if (unfaded < FadeInterval) return;
        var kernel = new FadeKernel { share = fadeSpeed * unfaded / Math.Max(seasoningFadeOutDuration, 1e-3f) };
        fadeLeft -= unfaded;
        unfaded = 0f;
        painter.Run(ref kernel);
    }

    /// <summary>Takes a share of the full layer away, colour and thickness alike, so what is left keeps its colour.</summary>
    struct FadeKernel : ITexelKernel
    {
        public float share;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Color Apply(in SurfaceTexel texel, Color current)
        {
            if (current.A <= 0f) return current;
            float a = MathF.Max(0f, current.A - share);
            float keep = a / current.A;
            return new Color(current.R * keep, current.G * keep, current.B * keep, a);
        }
    }
}
