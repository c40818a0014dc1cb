using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// The customer's wishes for the dish and what the player put on it: at the step's start it shows the wanted and the
/// unwanted decorations in the requirement panel; it keeps the decorations dropped on the dish in drop order (an
/// undo takes the first of that kind off again) and hands that list on when the step completes.
/// </summary>
public class DecorationRequirementManager : Component
{
    public readonly List<DecorationItemInfo> decorationItemInfos = new();
    public List<DecorationItemInfo> unallowedDecorItems = new();
    public List<DecorationItemInfo> requiredDecorItems = new();

    /// <summary>Raised after the used list is written into the cook data, with that same list.</summary>
    public event Action<List<DecorationItemInfo>>? OnFinishSetUsedDecor;

    /// <summary>
    /// The step's requirement panel, kept switched off until the step starts: the panel is one on screen at a time
    /// and the newest takes over, so it wakes only once the steps before have done with theirs.
    /// </summary>
    public GameObject? panelObject;

    JexDecoration? step;
    DecorationMovementManager? movement;

    protected override void Awake()
    {
        step = GetComponent<JexDecoration>();
        movement = GetComponent<DecorationMovementManager>();
        if (step is not null)
        {
            step.OnStepStarted += OnStepStarted;
            step.OnStepCompleted += OnStepCompleted;
        }
        if (movement is not null)
        {
            movement.OnDecorItemDrop += OnDecorItemDrop;
            movement.OnDecorItemUndo += OnDecorItemUndo;
        }
    }

    void OnStepStarted()
    {
        var cookData = step?.CookData;
        if (cookData is not null)
        {
            if (cookData.GetData(CookDataConst.UNALLOWED_DECOR_LIST, out List<DecorationItemInfo>? unallowed) && unallowed is not null) unallowedDecorItems = unallowed;
            if (cookData.GetData(CookDataConst.REQUIRED_DECOR_LIST, out List<DecorationItemInfo>? required) && required is not null) requiredDecorItems = required;
        }
        panelObject?.SetActive(true);
        if (SeasoningUI.Instance is not { } panel) return;
        panel.Show();
        panel.SetupItemUI(requiredDecorItems, unallowedDecorItems);
        panel.EnableProgressBar(false);
    }

    void OnDecorItemDrop(DecorationItemInfo info) => decorationItemInfos.Add(info);

    void OnDecorItemUndo(DecorationItemInfo info)
    {
        decorationItemInfos.Remove(info);
        foreach (var left in decorationItemInfos) Log.Info("[Decoration] on the dish: " + left.itemName, this);
    }

    void OnStepCompleted()
    {
        step?.CookData?.SetData(CookDataConst.USED_DECORATION_LIST, decorationItemInfos);
        OnFinishSetUsedDecor?.Invoke(decorationItemInfos);
        SeasoningUI.Instance?.Hide();
    }
}
