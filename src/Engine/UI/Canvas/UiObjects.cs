namespace Sizzle.Engine.UI;

/// <summary>Small lookups every UI component shares.</summary>
internal static class UiObjects
{
    /// <summary>The component's rect transform, swapping one in for a plain transform the first time it is asked for.</summary>
    public static RectTransform RectOf(Component component) =>
        component.Transform as RectTransform ?? component.GameObject.AddComponent<RectTransform>();

    /// <summary>The first enabled component of the type on the object, without a list.</summary>
    public static T? Enabled<T>(GameObject gameObject) where T : class
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].IsActiveAndEnabled) return match;
        return null;
    }
}
