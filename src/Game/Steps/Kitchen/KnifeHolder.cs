using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Kitchen;

/// <summary>
/// Where a knife picked from a knife dock goes in the steps that cut by hand: a holder that stands the shop's knife
/// on its edge in its parent's frame, the blade running along +x from <c>heel</c>, its edge along the heel's height
/// and its flat toward −z. The knife dock's picker finds it as the step's knife holder.
/// </summary>
public static class KnifeHolder
{
    /// <summary>A shop knife's model lies flat: blade along +x from its heel, spine along +z, edge this far below it.</summary>
    static readonly Vector3 heelInModel = new(-0.1f, 0f, -0.16f);

    /// <summary>The model's spine up and its flat toward −z.</summary>
    static readonly Quaternion onEdge = Quaternion.LookRotation(Vector3.Up, Vector3.Back);

    public static Transform Add(Transform parent, Vector3 heel)
    {
        var holder = new GameObject("Knife Holder");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalRotation = onEdge;
        holder.Transform.LocalPosition = heel - onEdge * heelInModel;
        holder.AddComponent<UnlockableManager>().unlockableType = ShopDataInfo.ShopItemType.Knife;
        return holder.Transform;
    }
}
