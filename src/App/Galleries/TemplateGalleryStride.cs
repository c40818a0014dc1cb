using Sizzle.Engine.Animation;

namespace Sizzle.App.Galleries;

/// <summary>Bobs and leans a walker's figure by its animator's movement blend, so pace reads at a glance.</summary>
internal sealed class TemplateGalleryStride : Component
{
    public Animator animator = null!;
    float phase;

    protected override void Update()
    {
        float pace = Mathf.Clamp01(animator.GetFloat(TemplateGalleryFigure.MovingBlendKey));
        phase += Time.DeltaTime * (4f + 8f * pace);
        Transform.LocalPosition = new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * 0.09f * pace, 0f);
        Transform.LocalRotation = Quaternion.Euler(10f * pace, 0f, MathF.Sin(phase) * 5f * pace);
    }
}
