namespace Cindervale;

/// <summary>
/// Passes each show or hide on to the visibility controllers of a list of objects, in list order (an object without
/// one is skipped). Its events are those of the first object's controller.
/// </summary>
public class ComposeCanvasElementVisibilityController : Component, IUIVisibilityController
{
    public List<GameObject> visibilityControllers = new();

    public virtual void Show()
    {
        foreach (var target in visibilityControllers) ControllerOn(target)?.Show();
    }

    public virtual void Hide()
    {
        foreach (var target in visibilityControllers) ControllerOn(target)?.Hide();
    }

    public virtual void ShowImmediately()
    {
        foreach (var target in visibilityControllers) ControllerOn(target)?.ShowImmediately();
    }

    public virtual void HideImmediately()
    {
        foreach (var target in visibilityControllers) ControllerOn(target)?.HideImmediately();
    }

    public virtual SubscriptionEvent GetOnStartShowEvent() => First.GetOnStartShowEvent();

    public virtual SubscriptionEvent GetOnEndShowEvent() => First.GetOnEndShowEvent();

    public virtual SubscriptionEvent GetOnStartHideEvent() => First.GetOnStartHideEvent();

    public virtual SubscriptionEvent GetOnEndHideEvent() => First.GetOnEndHideEvent();

    IUIVisibilityController First =>
        visibilityControllers.Count > 0 && ControllerOn(visibilityControllers[0]) is { } first
            ? first
            : throw new InvalidOperationException($"'{Name}' takes its events from its first object, which has no visibility controller");

    static IUIVisibilityController? ControllerOn(GameObject target) => target.GetComponent<IUIVisibilityController>();
}
