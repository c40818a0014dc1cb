using Sizzle.Engine.UI;
using Sizzle.Game.Core.Runner;

namespace Sizzle.Game.Core.Hud;

/// <summary>
/// The drag hint: a finger figure that traces a figure of eight over its container's position, a fading trail behind
/// it. The first hint in the scene is the one; a later one removes itself.
/// </summary>
public class InfinityAnimationController : Component, IDragHint
{
    static InfinityAnimationController? instance;

    /// <summary>The container that is placed and shown; the figure moves inside it.</summary>
    public RectTransform infinityContainerRectTransform = null!;

    /// <summary>The figure that traces the loop.</summary>
    public RectTransform figure = null!;

    /// <summary>The trail drawn behind the figure; optional.</summary>
    public HintTrail? trailRenderer;

    /// <summary>Half the loop's width in canvas units.</summary>
    public float loopRadius = 160f;

    /// <summary>Seconds per loop.</summary>
    public float loopSeconds = 1.6f;

    Vector3 originalAnchoredPosition;
    float phase;

    public static InfinityAnimationController? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        originalAnchoredPosition = infinityContainerRectTransform.AnchoredPosition3D;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A host that ends leaves its objects behind; the next host's first instance must still become the one.
    protected override void OnApplicationQuit()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the hint from the start of its loop at the position, or where it was laid out.</summary>
    public void Show(Vector3? anchoredPosition = null)
    {
        phase = 0f;
        trailRenderer?.Clear();
        infinityContainerRectTransform.GameObject.SetActive(true);
        infinityContainerRectTransform.AnchoredPosition3D = anchoredPosition ?? originalAnchoredPosition;
        Place();
    }

    public void Hide() => infinityContainerRectTransform.GameObject.SetActive(false);

    public bool IsShowing => infinityContainerRectTransform.GameObject.ActiveSelf;

    protected override void Update()
    {
        if (!IsShowing) return;
        phase = (phase + Time.DeltaTime / loopSeconds) % 1f;
        Place();
    }

    // A lemniscate: x = r sin t, y = r sin t cos t.
    void Place()
    {
        float t = phase * MathF.PI * 2f;
        figure.AnchoredPosition = new Vector2(loopRadius * MathF.Sin(t), loopRadius * MathF.Sin(t) * MathF.Cos(t));
    }
}
