using Orvantis.Const;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Variables;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The Beef Wellington's last step: the player picks a knife and holds to cut, a slice falling at each stroke, as in
/// the steak's slicing. The cut faces show the crust baked in the oven and the sauce's cut face for the doneness
/// reached; the hand-over serves the dish with the spread and the wanted sauce for the customer to judge.
/// </summary>
public class JexCutIntoSlicesBeefWellington : JexCutIntoSlices
{
    public GameObject? beefWellingtonDish;
    public HashtableBundleVariableReference minigameDataBundle = WellingtonBundle.Shared;

    /// <summary>The slices' two looks, shared by every slice and by the dish: the crust, then the cut face.</summary>
    public Material[] slicesCutMaterials = [];

    Material? outsideSlicesCutMaterialInstance;
    Material? insideSlicesCutMaterialInstance;

    protected override void Awake()
    {
        base.Awake();
        if (slicesCutMaterials.Length == 2 || steakSlices.Count == 0 || steakSlices[0].GetComponent<Renderer>() is not { } first) return;
        var shared = first.SharedMaterials;
        outsideSlicesCutMaterialInstance = shared.Length > 0 && shared[0] is { } outside ? new Material(outside) : new Material(ShaderNames.Standard, "Crust");
        insideSlicesCutMaterialInstance = shared.Length > 1 && shared[1] is { } inside ? new Material(inside) : new Material(ShaderNames.Standard, "Cut Face");
        slicesCutMaterials = [outsideSlicesCutMaterialInstance, insideSlicesCutMaterialInstance];
        foreach (var slice in steakSlices)
            if (slice.GetComponent<Renderer>() is { } renderer) renderer.SharedMaterials = slicesCutMaterials;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The served dish leaves the step for the customer's table, which outlives the level: it goes with the level.
        if (beefWellingtonDish is { IsAlive: true } dish && dish.Transform.Root != Transform.Root) DestroyImmediate(dish);
        if (outsideSlicesCutMaterialInstance is not null) DestroyImmediate(outsideSlicesCutMaterialInstance);
        if (insideSlicesCutMaterialInstance is not null) DestroyImmediate(insideSlicesCutMaterialInstance);
    }

    /// <summary>The slices wear the bake: the oven's crust outside and the sauce's cut face for the doneness inside.</summary>
    public override void SetCookData(JexCookData cookData)
    {
        base.SetCookData(cookData);
        if (slicesCutMaterials.Length < 2) return;
        if (minigameDataBundle.Find<Texture2D>(Const.BundleExtras.CURRENT_INSIDE_DONENESS_TEXTURE_EXTRA) is { } inside) slicesCutMaterials[1].MainTexture = inside;
        if (minigameDataBundle.Find<Texture2D>(Const.BundleExtras.CURRENT_OUTSIDE_DONENESS_TEXTURE_EXTRA) is { } outside) slicesCutMaterials[0].MainTexture = outside;
    }

    public override JexCookData GetCookData()
    {
        var data = RequireCookData();
        ServeDish(data);
        data.SetData(CookDataConst.DONENESS, DonenessLevel);
        data.SetData<ItemInfo?>(CookDataConst.SAUCE, minigameDataBundle.Find<Sauce>(Const.BundleExtras.CURRENT_SAUCE_EXTRA)?.sauceItemInfo);
        data.SetData<ItemInfo?>(CookDataConst.REQUIRED_SAUCE, minigameDataBundle.Find<SauceItemInfo>(Const.BundleExtras.REQUIRE_SAUCE_EXTRA));
        if (data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _) && opponentDiskObject is not null)
            data.SetData(CookDataConst.OPPONENT_DISK_OBJECT, opponentDiskObject);
        return base.GetCookData();
    }

    /// <summary>
    /// Dresses the dish's slices (every renderer but the plate, the first) in the slices' looks, names the one the
    /// customer eats (the second to last) and puts the dish out.
    /// </summary>
    void ServeDish(JexCookData data)
    {
        if (beefWellingtonDish is not { } dish) return;
        var renderers = dish.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Count >= 2 && slicesCutMaterials.Length == 2)
            for (int i = 1; i < renderers.Count; i++) renderers[i].SharedMaterials = slicesCutMaterials;
        if (renderers.Count >= 3) renderers[^2].GameObject.Name = ServedBiteName;
        dish.SetActive(true);
        data.SetData(CookDataConst.DISK_OBJECT, dish);
    }
}
