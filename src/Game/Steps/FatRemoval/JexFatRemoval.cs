using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;
using Cindervale;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.FatRemoval;

/// <summary>
/// Trimming the fat: the meat turns through one pose per fat piece; at each the player holds the screen and the
/// knife cuts that piece away. After the last piece the step completes half a second later. With a knife dock the
/// meat first turns once the player has taken a knife from it.
/// </summary>
public class JexFatRemoval : JexStep
{
    /// <summary>Seconds the meat takes to turn to the next pose, and the pause after the last cut.</summary>
    public const float TurnSeconds = 0.5f;

    public Transform[] orientations = [];
    public JexFatRemovalKnifeController? knife;
    public Transform? meatRoot;
    public string CTAContent = "Press & hold to cut the fat";

    /// <summary>Where the ordered cut is laid, with its fat pieces as children (filled from the order at set-up).</summary>
    public FatRemovalMeat? meat;

    bool isCompleted;
    int currentOrientation = -1;
    bool started;
    KnifePicker? knifePicker;
    Action? controlBegan;

    public int CurrentOrientation => currentOrientation;

    protected override void Awake()
    {
        if (knife is not null) knife.OnCutCompleted += TurnToNextOrientation;
        knifePicker = GetComponentInChildren<KnifePicker>(includeInactive: true);
        controlBegan = BeginCutting;
    }

    protected override void OnDestroy()
    {
        if (knife is not null) knife.OnCutCompleted -= TurnToNextOrientation;
        knifePicker?.onControlBegin.RemoveListener(controlBegan!);
    }

    public override bool IsCompleted() => isCompleted;

    public override void Setup()
    {
        CTAController.Instance?.Show(CTAContent);
        base.Setup();
        if (meat is not null && RequireCookData().GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes) && meshes is { Count: > 0 })
            meat.Lay(meshes[0]);
        if (knifePicker is { HasControl: false }) knifePicker.onControlBegin.AddListener(controlBegan!);
        else BeginCutting();
    }

    void BeginCutting()
    {
        knifePicker?.onControlBegin.RemoveListener(controlBegan!);
        if (started) return;
        started = true;
        TurnToNextOrientation();
    }

    protected override void Update()
    {
        if (!isCompleted && DeveloperShortcut.CompleteStepPressed()) isCompleted = true;
    }

    void TurnToNextOrientation()
    {
        if (currentOrientation + 1 < orientations.Length)
        {
            if (knife is not null) knife.Enabled = false;
            currentOrientation++;
            StartRoutine(CommonCoroutine.LerpFactor(TurnSeconds, TurnTowards));
            return;
        }
        var firstKnife = GetComponentInChildren<JexFatRemovalKnifeController>();
        if (firstKnife is not null) firstKnife.Enabled = false;
        StartRoutine(CommonCoroutine.Delay(TurnSeconds, false, Complete));
    }

    void TurnTowards(float f)
    {
        if (meatRoot is null) return;
        var target = orientations[currentOrientation];
        float share = Mathf.Clamp01(f);
        meatRoot.Position += (target.Position - meatRoot.Position) * share;
        meatRoot.Rotation = f >= 1f ? target.Rotation : Quaternion.Slerp(meatRoot.Rotation, target.Rotation, f);
        if (f >= 1f)
        {
            meatRoot.Position = target.Position;
            if (knife is not null) knife.Enabled = true;
        }
    }

    void Complete() => isCompleted = true;
}
