using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The step in which the player garnishes the finished dish: the dish an earlier step plated is put at the spawn
/// point (or, after frying alone, the fried steak is plated there), decorations are dragged onto it from the dock,
/// and Next ends the step. What lies on the dish is handed on by the requirement manager beside it.
/// </summary>
public class JexDecoration : JexStep
{
    /// <summary>The opponent's avatar stands this high while the player decorates in a battle.</summary>
    public const float ChatPopupHeight = 420f;

    public GameObject? spawnPoint;
    public Button? nextButton;
    public string CTADecorContent = "DRAG";
    public Vector2 CTAAnchoredPosition;
    public GameObject? dishObj;
    bool _isCompleted;

    // The fried steak this step plated itself, which goes with the level.
    GameObject? platedHere;

    public bool isCompleted
    {
        get => _isCompleted;
        set => _isCompleted = value;
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        isCompleted = false;
    }

    protected override void OnDestroy()
    {
        if (platedHere is { IsAlive: true }) Destroy(platedHere);
    }

    public override void Setup()
    {
        CTAController.Instance?.ShowImmediately(CTADecorContent, CTAAnchoredPosition, null, true);
        BattleChat.ShowInBattle(RequireCookData(), ChatPopupHeight);
        base.Setup();
        var data = RequireCookData();
        if (!data.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) || dish is null)
        {
            data.GetData(CookDataConst.MESH_DATA, out List<MeshData>? meshes);
            dish = platedHere = ServedSteak.Build(meshes);
            if (dish is not null) data.SetData(CookDataConst.DISK_OBJECT, dish);
        }
        if (dish is null || spawnPoint is null) return;
        dishObj = dish;
        dish.Transform.SetParent(spawnPoint.Transform, false);
        dish.Transform.LocalPosition = Vector3.Zero;
        dish.Transform.LocalRotation = Quaternion.Identity;
        if (GetComponent<DecorationMovementManager>() is { } movement) movement.dish = dish;
    }

    public override bool IsCompleted() => isCompleted;

    public override JexCookData GetCookData()
    {
        BattleChat.HideInBattle(RequireCookData());
        GetComponent<DecorationMovementManager>()?.SettleDroppedItems();
        CTAController.Instance?.HideImmediately();
        return base.GetCookData();
    }

    public void OnNextButtonClicked() => isCompleted = true;
}
