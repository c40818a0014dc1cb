/*
 * Ties the restaurant's visibility to the life of a step: Awake subscribes to its start and
 * completion, the start activates the manager's object and sets its enter button, and completion
 * or destruction deactivates that object.
 */
using Sizzle.Game.Core.Steps;

namespace MG_RestaurantRenovation;

/// <summary>Shows the restaurant while the step beside it runs, with or without the button that enters it.</summary>
public class EnableRenovationBasedOnStep : Component
{
    public JexStep? jeXStep;
    public JexRestaurantRenovationManager? restaurantRenovationManager;
    public bool notHideWhenEndStep;
    public bool isShowButton = true;

    Action? started;
    Action? completed;

    /// <summary>
    /// The search must include inactive objects, since the handlers below hide the manager by
    /// deactivating its object.
    /// </summary>
    JexRestaurantRenovationManager? Manager => restaurantRenovationManager ??= FindObjectOfType<JexRestaurantRenovationManager>(includeInactive: true);

    protected override void Awake()
    {
        jeXStep ??= GetComponent<JexStep>();
        started = OnStepStarted;
        completed = OnStepCompleted;
        if (jeXStep is null) return;
        jeXStep.OnStepStarted += started;
        jeXStep.OnStepCompleted += completed;
    }

    protected override void OnDestroy()
    {
        if (jeXStep is not null)
        {
            jeXStep.OnStepStarted -= started;
            jeXStep.OnStepCompleted -= completed;
        }
        // Hides the restaurant even when notHideWhenEndStep is set; IsAlive guards against a
        // manager destroyed before this component.
        if (Manager is { IsAlive: true } manager) manager.GameObject.SetActive(false);
    }

    public void OnStepStarted()
    {
        if (Manager is not { } manager) return;
        manager.GameObject.SetActive(true);
        manager.GetComponent<RenovationUIController>()?.EnableEnterRestaurantButton(isShowButton);
    }

    public void OnStepCompleted()
    {
        if (!notHideWhenEndStep) Manager?.GameObject.SetActive(false);
    }
}
