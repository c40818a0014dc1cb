using Sizzle.Game.Core.Anchoring;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// One slot of an item dock. The item object hangs under it; steps find the item's own component among the slot's
/// children. <see cref="index"/> is the slot's place in the dock as of the last arrangement.
/// </summary>
public class UnitHolder : Component
{
    public LazyTransform lazyTransform = null!;
    public int index;

    /// <summary>A fresh slot named "unit_holder" that slides to its places with a 0.1 s delay.</summary>
    public static UnitHolder Create()
    {
        var slot = new GameObject("unit_holder");
        var holder = slot.AddComponent<UnitHolder>();
        holder.lazyTransform = slot.AddComponent<LazyTransform>();
        holder.lazyTransform.delayTime = 0.1f;
        return holder;
    }
}
