using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Hud;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// Filling the blender: the player taps or drags ingredients up out of the dock and they fall into the blender.
/// After the first has gone in Next shows; pressing it records the ingredients, and 0.8 s later the blender is
/// handed on to the blending step.
/// </summary>
public class JexSmoothie : JexStep, IOrderTextStep
{
    public event Action? OnNextButtonClick;

    public OrderStepKind OrderStepKind => OrderStepKind.Smoothie;

    public string OrderText => StepsOrder;

    public string StepsOrder = string.Empty;
    public Button? nextButton;
    public string CTADecorContent = "DRAG";
    public Vector2? CTAAnchoredPosition;
    public BlenderMachine? blender;

    /// <summary>Seconds from Next to the step's end, for the last ingredient to land.</summary>
    public float blendableDelay = 0.8f;

    bool isCompleted;
    bool nextPressed;
    SmoothieMovementManager? smoothieMovementManager;

    public override bool IsCompleted() => isCompleted;

    protected override void Awake()
    {
        smoothieMovementManager = GetComponent<SmoothieMovementManager>();
        nextButton?.OnClick.AddListener(OnNextButtonClicked);
        nextButton?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (smoothieMovementManager is not null) smoothieMovementManager.OnIngredientDrop += OnFirstIngredientDrop;
    }

    protected override void OnDestroy()
    {
        nextButton?.OnClick.RemoveListener(OnNextButtonClicked);
        if (smoothieMovementManager is not null) smoothieMovementManager.OnIngredientDrop -= OnFirstIngredientDrop;
    }

    public override void Setup()
    {
        CTAController.Instance?.ShowImmediately(CTADecorContent, CTAAnchoredPosition);
        base.Setup();
    }

    public void OnFirstIngredientDrop(Core.Items.SmoothieIngredientItemInfo ingredient)
    {
        if (smoothieMovementManager is not null) smoothieMovementManager.OnIngredientDrop -= OnFirstIngredientDrop;
        nextButton?.GameObject.SetActive(true);
    }

    public void OnNextButtonClicked()
    {
        if (nextPressed) return;
        nextPressed = true;
        OnNextButtonClick?.Invoke();
        nextButton?.GameObject.SetActive(false);
        StartRoutine(CR_Blendable());
    }

    IEnumerator<object?> CR_Blendable()
    {
        yield return new WaitForSeconds(blendableDelay);
        RequireCookData().SetData(CookDataConst.BLENDER_OBJECT, blender?.GameObject);
        isCompleted = true;
    }

    public override JexCookData GetCookData()
    {
        CTAController.Instance?.HideImmediately();
        return base.GetCookData();
    }
}
