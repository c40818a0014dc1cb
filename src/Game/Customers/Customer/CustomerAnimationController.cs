using Cindervale;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Customers.Customer;

/// <summary>A character's win or lose reaction: its animator trigger and a quick turn of its smile and sad blend shapes.</summary>
public class CustomerAnimationController : Component
{
    public float idleBlendAmount;
    public List<SkinnedMeshRenderer> skinnedMeshRenderers = new();
    public string smileBlendshapeName = "smile";
    public string sadBlendshapeName = "sad";
    public Animator? animator;

    const float ReactionSeconds = 0.2f;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        animator?.SetFloat("IdleBlend", idleBlendAmount);
    }

    public void WinReaction()
    {
        Log.Info("Win Reaction");
        React("WIN_REACTION", smile: 100f, sad: 0f);
    }

    public void LoseReaction() => React("LOSE_REACTION", smile: 0f, sad: 100f);

    void React(string trigger, float smile, float sad)
    {
        animator?.SetTrigger(trigger);
        if (!IsActiveAndEnabled) return;
        // Each step closes the remaining distance by the factor, so the weights arrive exactly when it reaches 1.
        StartRoutine(CommonCoroutine.LerpFactor(ReactionSeconds, factor =>
        {
            float t = Mathf.Clamp01(factor);
            foreach (var mesh in skinnedMeshRenderers)
            {
                Approach(mesh, smileBlendshapeName, smile, t);
                Approach(mesh, sadBlendshapeName, sad, t);
            }
        }));
    }

    static void Approach(SkinnedMeshRenderer renderer, string shape, float goal, float t)
    {
        int index = renderer.SharedMesh?.GetBlendShapeIndex(shape) ?? -1;
        if (index < 0) return;
        float weight = renderer.GetBlendShapeWeight(index);
        renderer.SetBlendShapeWeight(index, weight + t * (goal - weight));
    }
}
