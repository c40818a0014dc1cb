using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// Base of the controls: tints its target graphics by state (normal, highlighted under the mouse, pressed, disabled)
/// with a short blend, and squashes itself a little while pressed. A control reacts only while
/// <see cref="Interactable"/> and every canvas group above allows it. Transitions run on unscaled time, so they work
/// while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds the squash takes to press in and to spring back.</summary>
    public const float SquashTime = 0.08f;

    readonly List<Graphic> targetGraphics = new();
    [NonSerialized] bool hovered;
    [NonSerialized] bool pressed;
    [NonSerialized] Color tint = Color.White;
    [NonSerialized] Color fadeFrom = Color.White;
    [NonSerialized] Color fadeTo = Color.White;
    [NonSerialized] float fadeTime;
    [NonSerialized] bool tintApplied;
    [NonSerialized] float squash = 1f;
    [NonSerialized] Vector3 restScale;
    [NonSerialized] Vector3 writtenScale;
    [NonSerialized] bool squashing;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The scale the control shrinks to while pressed (1 turns the squash off).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The first of the target graphics; setting it replaces them all with this one.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphics.Count > 0 ? targetGraphics[0] : null;
        set
        {
            targetGraphics.Clear();
            if (value is not null) targetGraphics.Add(value);
        }
    }

    /// <summary>Every graphic the state tints (a button's background and its icon, say).</summary>
    public List<Graphic> TargetGraphics => targetGraphics;

    public RectTransform RectTransform => UiObjects.RectOf(this);

    /// <summary>True while the pointer is pressed on this control.</summary>
    public bool IsPressed => pressed;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;

    /// <summary>The camera the control's canvas is seen through (null on an overlay canvas).</summary>
    internal Camera? EventCamera
    {
        get
        {
            for (Transform? at = Transform; at is not null; at = at.Parent)
                if (UiObjects.Enabled<Canvas>(at.GameObject) is { } canvas) return canvas.ViewCamera;
            return null;
        }
    }

    protected internal override void Awake() => UiObjects.RectOf(this);

    protected internal override void OnEnable()
    {
        tintApplied = false;
        squash = 1f;
        squashing = false;
    }

    protected internal override void OnDisable()
    {
        hovered = false;
        pressed = false;
        if (squashing && Transform.LocalScale == writtenScale) Transform.LocalScale = restScale;
        squashing = false;
        for (int i = 0; i < targetGraphics.Count; i++)
            if (targetGraphics[i] is { IsAlive: true } graphic) graphic.tint = Color.White;
    }

    protected internal override void Update()
    {
        bool interactable = IsInteractable();
        if (!interactable) pressed = false;
        ColorBlock colors = Colors;
        Color target = !interactable ? colors.DisabledColor
            : pressed ? colors.PressedColor
            : hovered ? colors.HighlightedColor
            : colors.NormalColor;
        target *= colors.ColorMultiplier;
        float dt = Time.UnscaledDeltaTime;
        if (!tintApplied || colors.FadeDuration <= 0f)
        {
            tint = fadeFrom = fadeTo = target;
            fadeTime = colors.FadeDuration;
        }
        else
        {
            if (!fadeTo.Equals(target))
            {
                fadeFrom = tint;
                fadeTo = target;
                fadeTime = 0f;
            }
            fadeTime += dt;
            tint = Color.Lerp(fadeFrom, fadeTo, fadeTime / colors.FadeDuration);
        }
        tintApplied = true;
        for (int i = 0; i < targetGraphics.Count; i++)
            if (targetGraphics[i] is { IsAlive: true } graphic) graphic.tint = tint;
        Squash(pressed ? PressedScale : 1f, dt);
    }

    void Squash(float goal, float dt)
    {
        Transform own = Transform;
        if (squashing && own.LocalScale != writtenScale)
        {
            // Something else set the scale (a tween, the game hiding the control): it wins.
            squashing = false;
            squash = 1f;
        }
        if (!squashing)
        {
            if (goal == 1f) return;
            restScale = own.LocalScale;
            squashing = true;
        }
        float step = (1f - PressedScale) * dt / SquashTime;
        squash = goal < squash ? MathF.Max(goal, squash - step) : MathF.Min(goal, squash + step);
        writtenScale = squash >= 1f ? restScale : restScale * squash;
        own.LocalScale = writtenScale;
        if (squash >= 1f) squashing = false;
    }
}
