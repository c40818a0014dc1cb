using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Ranges;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>The oven's back wall, glowing from dark to orange as the bake goes on, so the heat shows.</summary>
public class OvenGlow : Component
{
    public RangeFloatVariableReference cookedProgressReference = null!;
    public Color cold = WellingtonModels.OvenWindow;
    public Color hot = KitchenPalette.Glow;

    Material? material;

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        material = renderer.SharedMaterial is { } shared ? new Material(shared) : new Material(ShaderNames.Standard, "Oven Glow");
        renderer.SharedMaterial = material;
    }

    protected override void OnDestroy()
    {
        if (material is not null) DestroyImmediate(material);
    }

    protected override void Update()
    {
        if (material is null) return;
        // Warming up quickly, then steady: the oven is hot well before the crust is done.
        float heat = Math.Clamp(cookedProgressReference.rangeProgress.inverseLerpValue * 4f, 0f, 1f);
        material.Color = Color.Lerp(cold, hot, heat * 0.8f);
    }
}
