using Sizzle.Engine.UI;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.App.Galleries;

/// <summary>
/// Shows what the hold-and-drag control hears: the jar lifts off the board while it is held, and each swipe pops up
/// in the pill with its direction for a moment before the hint comes back.
/// </summary>
internal sealed class CoreGalleryDragReport : Component
{
    const string Hint = "HOLD TO DRAG, FLICK TO SWIPE";
    const float Lift = 0.16f;
    const float ShownFor = 1.4f;
    static readonly Color hintColor = new(0.35f, 0.2f, 0.1f, 0.82f);

    public HoldDragWorldControl control = null!;
    public Transform model = null!;
    public Transform shadow = null!;
    public Image pill = null!;
    public Image icon = null!;
    public Text label = null!;

    float shownLeft;
    float lift;

    // The report is wired to its control after it is added, so it listens from its start.
    protected override void Start()
    {
        control.OnSwipeLeft += SwipedLeft;
        control.OnSwipeRight += SwipedRight;
        control.OnSwipeUp += SwipedUp;
        control.OnSwipeDown += SwipedDown;
        ShowHint();
    }

    protected override void OnDestroy()
    {
        control.OnSwipeLeft -= SwipedLeft;
        control.OnSwipeRight -= SwipedRight;
        control.OnSwipeUp -= SwipedUp;
        control.OnSwipeDown -= SwipedDown;
    }

    protected override void Update()
    {
        float step = Time.DeltaTime;
        lift = Mathf.Lerp(lift, control.dragging ? Lift : 0f, 1f - MathF.Exp(-14f * step));
        model.LocalPosition = new Vector3(0f, lift, 0f);
        // Lifted, the jar's contact shadow draws in under it.
        float spread = 1f - lift * 1.6f;
        shadow.LocalScale = new Vector3(spread, 1f, spread);
        if (shownLeft <= 0f) return;
        shownLeft -= step;
        if (shownLeft <= 0f) ShowHint();
    }

    void SwipedLeft() => ShowSwipe("SWIPED LEFT", "arrow_left");

    void SwipedRight() => ShowSwipe("SWIPED RIGHT", "arrow_right");

    void SwipedUp() => ShowSwipe("SWIPED UP", "arrow_up");

    void SwipedDown() => ShowSwipe("SWIPED DOWN", "arrow_down");

    void ShowSwipe(string text, string arrow)
    {
        label.Value = text;
        icon.Sprite = UiAtlas.Get(arrow);
        icon.Enabled = true;
        pill.Color = ScreenPalette.Green;
        shownLeft = ShownFor;
        var rect = pill.Transform;
        rect.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        rect.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }

    void ShowHint()
    {
        label.Value = Hint;
        icon.Enabled = false;
        pill.Color = hintColor;
    }
}
