/*
 * Turns three signals into motion on the oven's clock and hand: the Done click, a change in the
 * cooked progress and the tray's arrival. Awake looks up the tray if none was set, and OnEnable
 * and OnDisable attach and detach the three handlers as a pair. The shared progress is only read
 * here; BeefWellingtonOven writes it, so moving the arm has no effect on the bake.
 */
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The oven's clock and the chef's hand at it: the clock's arm goes round once over the bake, the hand swings in
/// as the tray goes in, and Done pops the dial up.
/// </summary>
public class BeefWellingtonChef : Component
{
    public const float DialUpY = 0.55f;

    public GameObject? chefHand;
    public GameObject? clockArm;
    public GameObject? clockDial;
    public Button? doneBtn;
    public RangeFloatVariableReference cookedProgressReference = null!;
    public BeefWellingtonTray? beefWellingtonTray;

    /// <summary>
    /// Kept as fields so that OnDisable removes the same delegates that OnEnable added.
    /// </summary>
    readonly Action done;
    readonly Action trayIn;
    readonly Action<ValueDataChanged<float>> cooked;

    public BeefWellingtonChef()
    {
        done = OnDone;
        trayIn = OnTrayInOven;
        cooked = OnCookedProgressChanged;
    }

    protected override void Awake()
    {
        chefHand?.SetActive(false);
        beefWellingtonTray ??= Transform.Root.GetComponentInChildren<BeefWellingtonTray>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        doneBtn?.OnClick.AddListener(done);
        cookedProgressReference.rangeProgress.onValueChanged += cooked;
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted += trayIn;
    }

    protected override void OnDisable()
    {
        doneBtn?.OnClick.RemoveListener(done);
        cookedProgressReference.rangeProgress.onValueChanged -= cooked;
        if (beefWellingtonTray is not null) beefWellingtonTray.onPutIntoOvenAnimationCompleted -= trayIn;
    }

    void OnDone()
    {
        if (clockDial is null) return;
        clockDial.Transform.MoveLocalYTo(DialUpY, 0.1f);
    }

    void OnCookedProgressChanged(ValueDataChanged<float> change)
    {
        if (clockArm is null) return;
        float fraction = Math.Clamp(cookedProgressReference.rangeProgress.CalcInverseLerpValue(change.newValue), 0f, 1f);
        // Half done gives 179.5 degrees; a full bake stops at 359, since 360 would look the same
        // as the start.
        clockArm.Transform.LocalEulerAngles = new Vector3(0f, 0f, fraction * 359f);
    }

    void OnTrayInOven()
    {
        if (chefHand is null) return;
        chefHand.SetActive(true);
        // The quarter turn is set first, so the half-second swing to the rest pose starts from it.
        chefHand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        chefHand.Transform.RotateLocalTo(Quaternion.Identity, 0.5f);
    }
}
