namespace Hearthloop;

/// <summary>
/// Slides the object in from <see cref="originLocalPosition"/> to <see cref="destinationLocalPosition"/> to show it,
/// and back to switch it off. Left with both places at zero, it takes the place it stands at for both when it
/// wakes, so it shows and hides where it was put.
/// </summary>
public class TranslateTweeningAnimator : AbstractTweeningAnimator
{
    public Vector3 originLocalPosition;
    public Vector3 destinationLocalPosition;

    protected override void Awake()
    {
        if (originLocalPosition == Vector3.Zero && destinationLocalPosition == Vector3.Zero)
            originLocalPosition = destinationLocalPosition = Transform.LocalPosition;
    }

    public override Sequence Show()
    {
        GameObject.SetActive(true);
        Transform.LocalPosition = originLocalPosition;
        var config = showAnimationConfig;
        return Play(Transform.MoveLocalTo(destinationLocalPosition, config.duration), config);
    }

    public override Sequence Hide()
    {
        Transform.LocalPosition = destinationLocalPosition;
        var config = hideAnimationConfig;
        var move = Transform.MoveLocalTo(originLocalPosition, config.duration).SetEase(config.ease).OnComplete(GameObject, Deactivate);
        return Sequence.Create().Join(move);
    }
}
