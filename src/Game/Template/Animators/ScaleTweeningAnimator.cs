namespace Hearthloop;

/// <summary>Grows the object from nothing to its shown scale, and shrinks it away before switching it off.</summary>
public class ScaleTweeningAnimator : AbstractTweeningAnimator
{
    public Vector3 originLocalScale = Vector3.One;

    /// <summary>Takes the object's current scale as the one it shows at.</summary>
    public void RefreshOriginLocalScale() => originLocalScale = Transform.LocalScale;

    public override Sequence Show()
    {
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        var config = showAnimationConfig;
        return Play(Transform.ScaleTo(originLocalScale, config.duration), config);
    }

    public override Sequence Hide()
    {
        Transform.LocalScale = originLocalScale;
        var config = hideAnimationConfig;
        return Play(Transform.ScaleTo(Vector3.Zero, config.duration), config).OnComplete(GameObject, Deactivate);
    }
}
