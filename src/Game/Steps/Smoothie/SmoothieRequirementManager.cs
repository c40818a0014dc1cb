using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// The customer's wishes for the smoothie and what went into the blender: at the step's start it shows the wanted
/// and the refused ingredients in the requirement panel; it keeps the dropped ingredients in drop order and, when
/// Next is pressed, hands that same list on, so an ingredient still falling joins it.
/// </summary>
public class SmoothieRequirementManager : Component
{
    public readonly List<SmoothieIngredientItemInfo> smoothieItemInfos = new();
    public List<SmoothieIngredientItemInfo> unallowedItems = new();
    public List<SmoothieIngredientItemInfo> requiredItems = new();

    /// <summary>The step's requirement panel, woken only when the step starts: the newest panel takes over the screen.</summary>
    public GameObject? panelObject;

    JexSmoothie? step;
    SmoothieMovementManager? movement;

    protected override void Awake()
    {
        step = GetComponent<JexSmoothie>();
        movement = GetComponent<SmoothieMovementManager>();
        if (step is not null)
        {
            step.OnStepStarted += OnStepStarted;
            step.OnNextButtonClick += OnNextButtonClicked;
        }
        if (movement is not null) movement.OnIngredientDrop += OnDropIngredient;
    }

    protected override void OnDestroy()
    {
        if (step is not null)
        {
            step.OnStepStarted -= OnStepStarted;
            step.OnNextButtonClick -= OnNextButtonClicked;
        }
        if (movement is not null) movement.OnIngredientDrop -= OnDropIngredient;
    }

    void OnStepStarted()
    {
        if (step?.CookData is { } cookData)
        {
            if (cookData.GetData(CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, out List<SmoothieIngredientItemInfo>? unallowed) && unallowed is not null) unallowedItems = unallowed;
            if (cookData.GetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, out List<SmoothieIngredientItemInfo>? required) && required is not null) requiredItems = required;
        }
        SetupUI();
    }

    void SetupUI()
    {
        panelObject?.SetActive(true);
        if (SeasoningUI.Instance is not { } panel) return;
        panel.Show();
        panel.SetupItemUI(requiredItems, unallowedItems);
        panel.EnableProgressBar(false);
    }

    void OnDropIngredient(SmoothieIngredientItemInfo ingredient)
    {
        Log.Info("Add item " + ingredient.itemName, this);
        smoothieItemInfos.Add(ingredient);
    }

    void OnNextButtonClicked()
    {
        Log.Info("Set used ingredient data", this);
        step?.CookData?.SetData(CookDataConst.USED_SMOOTHIE_INGR_LIST, smoothieItemInfos);
        SeasoningUI.Instance?.Hide();
    }
}
