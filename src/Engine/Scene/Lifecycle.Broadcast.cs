/*
 * Delivers application quit and focus events in two steps: a walk over the active objects of the
 * searchable scenes gathers the components whose type has the callback, then each gathered
 * component is called through Invoke, which logs an exception and goes on.
 */
namespace Sizzle.Engine;

internal sealed partial class Lifecycle
{
    /// <summary>Calls the focus or quit callback on every active, enabled component of every scene.</summary>
    public void Broadcast(SceneRegistry scenes, BroadcastKind kind)
    {
        var receivers = new List<Component>();
        for (int s = 0; s < scenes.SearchCount; s++)
            foreach (var root in scenes.SearchAt(s).roots) CollectReceivers(root, kind, receivers);
        // Calling after the walk lets a callback create, destroy or move objects without changing
        // a list that is being enumerated.
        foreach (var component in receivers)
        {
            // An earlier receiver's callback may have disabled or deactivated this one since it
            // was collected.
            if (!component.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case BroadcastKind.Quit:
                    Invoke(component, static c => c.OnApplicationQuit());
                    break;
                case BroadcastKind.FocusGained:
                    Invoke(component, static c => c.OnApplicationFocus(true));
                    break;
                default:
                    Invoke(component, static c => c.OnApplicationFocus(false));
                    break;
            }
        }
    }

    static void CollectReceivers(GameObject at, BroadcastKind kind, List<Component> receivers)
    {
        // Ends the walk for the whole subtree, as nothing below an inactive object is active.
        if (!at.activeInHierarchy) return;
        foreach (var component in at.components)
        {
            var info = ComponentTypeInfo.Of(component.GetType());
            if (kind == BroadcastKind.Quit ? info.HasQuit : info.HasFocus) receivers.Add(component);
        }
        foreach (var child in at.Transform.children) CollectReceivers(child.GameObject, kind, receivers);
    }
}
