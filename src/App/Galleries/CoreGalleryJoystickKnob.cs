using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;

namespace Sizzle.App.Galleries;

/// <summary>
/// Draws the joystick's state: the knob sits off centre by the stick over its drag size (at most the base's
/// radius), springs back on release, swells while pressed, and the rim arrow points the stick's way.
/// </summary>
internal sealed class CoreGalleryJoystickKnob : Component
{
    public VirtualJoystickControl stick = null!;
    public RectTransform knob = null!;
    public RectTransform arrowPivot = null!;
    public Image arrow = null!;

    // The stick is wired after the view is added, so it listens from its start.
    protected override void Start()
    {
        stick.onMouseDown += Pressed;
        stick.onRelease += Released;
        arrow.Enabled = false;
    }

    protected override void OnDestroy()
    {
        stick.onMouseDown -= Pressed;
        stick.onRelease -= Released;
    }

    protected override void Update()
    {
        Vector2 target = Vector2.Zero;
        if (stick.dragging)
        {
            var raw = (Vector2)stick.rawDragVector;
            float reach = MathF.Min(1f, raw.Magnitude / stick.dragSize);
            target = (Vector2)stick.normalizedDragVector * (reach * CoreGalleryJoystick.Radius);
            arrow.Enabled = reach > 0.05f;
            arrowPivot.LocalRotation = Quaternion.Euler(0f, 0f, MathF.Atan2(raw.Y, raw.X) * Mathf.Rad2Deg);
        }
        knob.AnchoredPosition = Vector2.Lerp(knob.AnchoredPosition, target, 1f - MathF.Exp(-22f * Time.DeltaTime));
    }

    void Pressed() => knob.ScaleTo(1.12f, 0.15f).SetEase(Ease.OutQuad);

    void Released()
    {
        arrow.Enabled = false;
        knob.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
