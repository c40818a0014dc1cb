namespace Sizzle.Engine;

public abstract partial class EngineObject
{
    /// <summary>The first component of the type in the loaded scenes, in hierarchy order; active ones only unless told.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every component of the type in the loaded scenes; disabled components and inactive objects only when asked.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        var scenes = EngineRuntime.Current.Scenes;
        for (int s = 0; s < scenes.SearchCount; s++)
            foreach (var root in scenes.SearchAt(s).roots) root.GetComponentsInChildren(includeInactive, all);
        if (!includeInactive) all.RemoveAll(static c => c is Component { Enabled: false });
        return all;
    }
}
