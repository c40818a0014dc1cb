/*
 * Makes live copies of objects, components, assets and templates. Objects and components go
 * through InstantiateObject, which clones the whole tree inside a staging scope, and templates
 * build their own staged tree; both then meet in Attach. Attach names the root, moves it to its
 * scene or parent and sets its pose. Assets skip all this and are copied by CloneAsset. The
 * overloads taking a position and rotation run the ordinary copy first and then overwrite the
 * pose.
 */
namespace Sizzle.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Copies an object (with its tree), a component (returning the copy's component) or an asset. The copy is
    /// named with "(Clone)". Without a parent it takes the original's world pose; with one it keeps the original's
    /// local values unless <paramref name="worldPositionStays"/>.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        // An original that is only waiting to be destroyed is still alive and can be copied.
        if (!original.IsAlive) throw new ArgumentException($"cannot instantiate destroyed '{original.Name}'", nameof(original));
        switch (original)
        {
            case GameObject gameObject:
                return (T)(EngineObject)InstantiateObject(gameObject, parent, worldPositionStays, null);
            case Component component:
            {
                // A component cannot be copied alone: its whole object is cloned, and the
                // counterpart is picked by its position in the component list. This relies on
                // CloneTree keeping the component order.
                var copy = InstantiateObject(component.GameObject, parent, worldPositionStays, null);
                int index = component.GameObject.components.IndexOf(component);
                return (T)(EngineObject)copy.components[index];
            }
            case Template template:
                throw new ArgumentException("instantiate a template with Instantiate(template, ...) returning its root", nameof(original));
            default:
            {
                var copy = original.CloneAsset();
                copy.Name = original.Name + "(Clone)";
                return (T)copy;
            }
        }
    }

    /// <summary>Copies an object and places it at a world pose, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = Instantiate(original, parent, worldPositionStays: true);
        var transform = copy switch
        {
            GameObject g => g.Transform,
            Component c => c.Transform,
            _ => throw new ArgumentException("only objects and components have a pose", nameof(original)),
        };
        // Position and rotation are world values here even under a parent; the scale is left as
        // the copy step set it.
        transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Builds a template's tree and attaches it, running its lifecycle once the whole tree exists.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        var root = template.BuildStaged(out _);
        return Attach(root, template.Name + "(Clone)", parent, worldPositionStays, root.Transform.Position, root.Transform.Rotation, root.Transform.LossyScale);
    }

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Instantiate(template, parent, worldPositionStays: true);
        root.Transform.SetPositionAndRotation(position, rotation);
        return root;
    }

    static GameObject InstantiateObject(GameObject original, Transform? parent, bool worldPositionStays, string? name)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var staging = scenes.BeginStaging(original.Name);
        GameObject copy;
        try
        {
            copy = ObjectCloner.CloneTree(original);
        }
        finally
        {
            // Staging must end even when cloning throws, or objects created afterwards would still
            // meet an open staging scope.
            scenes.EndStaging(staging);
        }
        var pose = original.Transform;
        // The pose is read from the original in world terms, because the copy may end up under a
        // different parent or none.
        return Attach(copy, name ?? original.Name + "(Clone)", parent, worldPositionStays, pose.Position, pose.Rotation, pose.LossyScale);
    }

    static GameObject Attach(GameObject root, string name, Transform? parent, bool worldPositionStays, Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        var scenes = EngineRuntime.Current.Scenes;
        root.Name = name;
        var transform = root.Transform;
        if (parent is null)
        {
            scenes.RemoveRoot(root);
            scenes.AddRoot(root, scenes.PlacementScene);
            // Without a parent, local and world values are the same, so the world pose is written
            // straight into the local fields. This keeps the original's apparent size even if its
            // own parent was scaled.
            transform.LocalPosition = worldPosition;
            transform.LocalRotation = worldRotation;
            transform.LocalScale = worldScale;
            // Comes last, so callbacks started by activation see the final name, scene and pose.
            EngineRuntime.Current.Lifecycle.RefreshActivation(root);
        }
        else
        {
            // Local values are kept at first. With unrotated, unscaled parents, an original at
            // local x 1 under a parent at 5 lands at world x 11 under a parent at 10; with
            // worldPositionStays it is moved back to 6. The world scale is not applied on this
            // branch.
            transform.SetParent(parent, false);
            if (worldPositionStays)
            {
                transform.Position = worldPosition;
                transform.Rotation = worldRotation;
            }
        }
        return root;
    }

    /// <summary>Copies an asset for Instantiate. Assets with buffers of their own override this to copy them.</summary>
    protected virtual EngineObject CloneAsset()
    {
        // A shallow copy: fields holding references point to the same instances as the original's.
        // The id and life flags are copied as well, so they are reset to give the copy its own
        // identity and a fresh life, even if the original is pending destruction.
        var copy = (EngineObject)MemberwiseClone();
        copy.InstanceId = Interlocked.Increment(ref lastInstanceId);
        copy.IsAlive = true;
        copy.IsDestroyPending = false;
        return copy;
    }
}
