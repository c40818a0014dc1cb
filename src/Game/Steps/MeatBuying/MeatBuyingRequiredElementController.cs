/*
 * Shows one wish of the shopping list and its bought state. Init resets the slot to unbought and
 * stores both tints; SetHasPurchased later swaps the tint, shows the tick and starts the pop. Init
 * has to come first, because it supplies the colour the purchase applies.
 */
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>One slot of the shopping list: the meat's picture and name, tinted while unbought, popping up with a tick when bought.</summary>
public class MeatBuyingRequiredElementController : Component
{
    public Image? meatImg;
    public Text? meatName;
    public GameObject? tick;
    public Color unpurchasedColor;
    public Color purchasedColor;

    /// <summary>A pop past full size and back.</summary>
    public AnimationCurve scaleUpCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.35f), new Keyframe(1f, 1f));
    public float scaleUpDuration = 0.3f;

    public bool IsPurchased { get; private set; }

    public void Init(Sprite? sprite, string name, Color unpurchased, Color purchased)
    {
        meatImg ??= GetComponent<Image>();
        unpurchasedColor = unpurchased;
        purchasedColor = purchased;
        IsPurchased = false;
        if (meatImg is not null)
        {
            // Without a sprite, the picture set when the slot was built stays, though it still
            // takes the unbought tint.
            if (sprite is not null) meatImg.Sprite = sprite;
            meatImg.Color = unpurchasedColor;
        }
        if (meatName is not null) meatName.Value = name;
        tick?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void SetHasPurchased()
    {
        IsPurchased = true;
        if (meatImg is not null) meatImg.Color = purchasedColor;
        tick?.SetActive(true);
        // The curve is 1 at both ends, so the slot swells to 1.35 and settles back at full size.
        StartRoutine(CommonCoroutine.LerpFactor(scaleUpDuration, f => Transform.LocalScale = Vector3.One * scaleUpCurve.Evaluate(f)));
    }
}
