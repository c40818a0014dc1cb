using System.Collections;
using System.Globalization;
using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Levels.Steps;

/// <summary>
/// Fries the steak in a pan: the face on the pan cooks while its clock runs, Flip turns the steak over, and Done
/// takes the doneness from both faces' times and hands the steak on.
/// </summary>
public class PanFryingStep : JexPlayableStep
{
    public DonenessLevelConfig donenessConfig = new();
    public Button flipButton = null!;
    public Button doneButton = null!;
    public Text bottomClockText = null!;
    public Text topClockText = null!;
    public Transform steak = null!;
    public Material steakMaterial = null!;

    public Color rawColor = new Color32(0xB0, 0x2A, 0x2E, 0xFF);
    public Color cookedColor = new Color32(0x7A, 0x45, 0x22, 0xFF);
    public Color burntColor = new Color32(0x2A, 0x1C, 0x16, 0xFF);

    // Seconds each face has lain on the pan; face 0 starts down.
    readonly float[] faceTime = new float[2];
    int faceDown;
    bool flipping;
    bool done;
    int shownBottomTenths = -1, shownTopTenths = -1;

    public bool IsFlipping => flipping;

    /// <summary>Seconds the face now on the pan has cooked.</summary>
    public float BottomTime => faceTime[faceDown];

    /// <summary>Seconds the face now up cooked before it was turned.</summary>
    public float TopTime => faceTime[1 - faceDown];

    public int Flips { get; private set; }

    protected override void Awake()
    {
        flipButton.OnClick.AddListener(Flip);
        doneButton.OnClick.AddListener(Done);
    }

    public override void Setup()
    {
        base.Setup();
        faceTime[0] = faceTime[1] = 0f;
        faceDown = 0;
        Flips = 0;
        flipping = false;
        done = false;
        isCompleted = false;
        steak.LocalRotation = Quaternion.Identity;
        flipButton.Interactable = doneButton.Interactable = true;
        CTAController.Instance?.Show(CTAContent, autoHideWhenTouchScreen: true);
        Redraw();
    }

    protected override void Update()
    {
        if (done) return;
        if (!flipping) faceTime[faceDown] += Time.DeltaTime;
        Redraw();
    }

    public void Flip()
    {
        if (flipping || done) return;
        StartRoutine(FlipOver());
    }

    void Done()
    {
        if (done || flipping) return;
        done = true;
        flipButton.Interactable = doneButton.Interactable = false;
        RequireCookData().SetData<DonenessLevel?>(CookDataConst.DONENESS, donenessConfig.LevelOfFaceClocks(faceTime[0], faceTime[1]));
        LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
    }

    IEnumerator FlipOver()
    {
        flipping = true;
        var from = steak.LocalRotation;
        var to = from * Quaternion.Euler(180f, 0f, 0f);
        var rest = steak.LocalPosition;
        const float seconds = 0.45f;
        for (float t = 0f; t < 1f;)
        {
            t = Mathf.Clamp01(t + Time.DeltaTime / seconds);
            steak.LocalRotation = Quaternion.Slerp(from, to, t);
            steak.LocalPosition = rest + new Vector3(0f, 0.35f * MathF.Sin(t * MathF.PI), 0f);
            yield return null;
        }
        steak.LocalPosition = rest;
        faceDown = 1 - faceDown;
        Flips++;
        flipping = false;
    }

    void Redraw()
    {
        int bottom = (int)(BottomTime * 10f), top = (int)(TopTime * 10f);
        if (bottom != shownBottomTenths)
        {
            shownBottomTenths = bottom;
            bottomClockText.Value = (bottom / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " s";
        }
        if (top != shownTopTenths)
        {
            shownTopTenths = top;
            topClockText.Value = (top / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " s";
        }
        // The face the player sees is the one up: it shows how far it was cooked before the turn.
        steakMaterial.Color = FaceColor(TopTime);
    }

    Color FaceColor(float seconds)
    {
        float well = donenessConfig.wellTime;
        return seconds < well * 0.8f
            ? Color.Lerp(rawColor, cookedColor, seconds / (well * 0.8f))
            : Color.Lerp(cookedColor, burntColor, (seconds - well * 0.8f) / (well * 0.4f));
    }
}
