using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Game.Steps.Slicing;

/// <summary>
/// Dresses the slices of a lamb rolled in powder in its coat. The rolling step hands on its coated material, whose
/// coat layer lies in the lamb's texture space; the slices are cut from the same lamb and keep that space, so each
/// slice's skin, as the slicing step has dressed it (fried, with its cut faces), gets a copy with the coat laid over
/// it. Without a coat in the cook data the slices stay as the step dressed them.
/// </summary>
public class LambPowderMaterialCopier : Component
{
    public JexCutIntoSlices? jeXStep;

    readonly List<Material> coatedSkins = new();
    bool dressPending;

    protected override void Awake()
    {
        jeXStep ??= GetComponent<JexCutIntoSlices>();
        if (jeXStep is not null) jeXStep.OnStepStarted += OnStepStarted;
    }

    protected override void OnDestroy()
    {
        if (jeXStep is not null) jeXStep.OnStepStarted -= OnStepStarted;
        foreach (var skin in coatedSkins) DestroyImmediate(skin);
        coatedSkins.Clear();
    }

    /// <summary>The step announces its start before it dresses its slices: the coat goes over that dressing before the frame is drawn.</summary>
    public void OnStepStarted() => dressPending = true;

    protected override void LateUpdate()
    {
        if (!dressPending) return;
        dressPending = false;
        Dress();
    }

    /// <summary>Lays the handed-on coat over the skin of every slice of the steak and of the dish.</summary>
    public void Dress()
    {
        if (jeXStep?.CookData is not { } data || !data.GetData(CookDataConst.LAMB_POWDER_MATERIALS, out List<Material>? coats)
            || coats is not { Count: > 0 } || coats[0]?.GetTexture(LambRollingDrawPowderOnMeat.CoatProperty) is not { } coat) return;
        var coatedBySkin = new Dictionary<Material, Material>();
        foreach (var slice in Slices(jeXStep))
        {
            if (slice.GetComponent<Renderer>() is not { } renderer) continue;
            var materials = renderer.SharedMaterials;
            if (materials.Length == 0 || materials[0] is not { } skin) continue;
            if (!coatedBySkin.TryGetValue(skin, out var coated))
            {
                coated = new Material(skin) { Name = skin.Name + " Coated" };
                coated.SetTexture(LambRollingDrawPowderOnMeat.CoatProperty, coat);
                coatedBySkin[skin] = coated;
                coatedSkins.Add(coated);
            }
            materials[0] = coated;
            renderer.SharedMaterials = materials;
        }
    }

    static IEnumerable<GameObject> Slices(JexCutIntoSlices step)
    {
        foreach (var slice in step.steakSlices) yield return slice;
        if (step.diskObject is null) yield break;
        foreach (var slice in step.diskObject.steakSlices) yield return slice;
    }
}
