/*
 * Lends out signs, with the game object's active flag as the only record of which are busy.
 * PlayXEffect activates a free sign and passes it a callback that deactivates it, which returns it
 * to the pool. When no sign is free, GetFreeXSignImageController adds a copy of the first one, and
 * the pool keeps it for later calls.
 */
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>The pool of signs over the counter; one more sign is made when every sign is busy.</summary>
public class XSignImageManager : Component
{
    public List<XSignImageController> xSignImageControllers = new();

    protected override void Awake()
    {
        if (xSignImageControllers.Count == 0) xSignImageControllers.AddRange(GetComponentsInChildren<XSignImageController>(true));
        foreach (var sign in xSignImageControllers) sign.GameObject.SetActive(false);
    }

    /// <summary>Shows a sign over a world point; <paramref name="callback"/> runs when it has gone.</summary>
    public void PlayXEffect(Vector3 worldPosition, bool isCorrect, Action? callback)
    {
        if (GetFreeXSignImageController() is not { } sign) return;
        sign.GameObject.SetActive(true);
        var screen = MainCamera.Find() is { } camera ? camera.WorldToScreenPoint(worldPosition) : worldPosition;
        sign.PlayAnimation(new Vector3(screen.X, screen.Y, 0f), isCorrect, () =>
        {
            // Released before the caller's callback, so an effect started from inside that
            // callback can reuse this sign.
            sign.GameObject.SetActive(false);
            callback?.Invoke();
        });
    }

    public XSignImageController? GetFreeXSignImageController()
    {
        foreach (var sign in xSignImageControllers)
            if (!sign.GameObject.ActiveSelf) return sign;
        // A new sign is copied from the first, so an empty pool has nothing to offer.
        if (xSignImageControllers.Count == 0) return null;
        var first = xSignImageControllers[0];
        var copy = Instantiate(first.GameObject, first.Transform.Parent!).GetComponent<XSignImageController>()!;
        copy.Transform.LocalScale = first.Transform.LocalScale;
        copy.Transform.LocalRotation = first.Transform.LocalRotation;
        xSignImageControllers.Add(copy);
        return copy;
    }
}
