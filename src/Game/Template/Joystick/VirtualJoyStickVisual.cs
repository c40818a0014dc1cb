using Sizzle.Engine.UI;

/// <summary>Draws the joystick while it is dragged: one image on the press point, one on the (clamped) pointer.</summary>
public class VirtualJoyStickVisual : Component
{
    public VirtualJoyStickSharedData? data;
    public Image? mouseDownImage;
    public Image? mouseCurrImage;

    Canvas? parentCanvas;
    RectTransform? mouseDownRectTransform;
    RectTransform? mouseCurrRectTransform;

    protected override void Awake()
    {
        parentCanvas = GetComponentInParent<Canvas>();
        mouseDownRectTransform = Anchor(mouseDownImage);
        mouseCurrRectTransform = Anchor(mouseCurrImage);
    }

    protected override void Update()
    {
        bool dragging = data?.Dragging ?? false;
        if (mouseDownImage is not null) mouseDownImage.Enabled = dragging;
        if (mouseCurrImage is not null) mouseCurrImage.Enabled = dragging;
        if (!dragging || data is null) return;
        if (mouseDownRectTransform is not null) mouseDownRectTransform.AnchoredPosition = (Vector2)ConvertScreenToCanvasSpace(data.MouseDown);
        if (mouseCurrRectTransform is not null) mouseCurrRectTransform.AnchoredPosition = (Vector2)ConvertScreenToCanvasSpace(data.ClampedCurrentMouse);
    }

    /// <summary>Screen pixels to the canvas's units.</summary>
    public Vector3 ConvertScreenToCanvasSpace(Vector3 screenPos) => parentCanvas is { } canvas ? screenPos / canvas.ScaleFactor : screenPos;

    // Anchored at the parent's lower-left corner, so an anchored position is measured from there like a screen one.
    static RectTransform? Anchor(Image? image)
    {
        if (image?.GetComponent<RectTransform>() is not { } rect) return null;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        return rect;
    }
}
