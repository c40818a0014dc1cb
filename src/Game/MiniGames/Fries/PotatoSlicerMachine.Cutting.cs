using Cindervale;
using Orvantis.Events;

namespace Sizzle.Game.MiniGames.Fries;

public partial class PotatoSlicerMachine
{
    public const float CatcherBarsTravel = 3f;
    public const float CatcherBarsSeconds = 0.25f;
    public const float FeedSeconds = 0.65f;
    public const float FallingSoundDelay = 0.5f;

    /// <summary>
    /// The lowest waiting potato goes to the start point; the first one is there already. It becomes the current
    /// potato only once it is there: on its bouncing way it can pass through the blade's edge, and a potato cut in
    /// passing would count as cut with its fries left hidden in the group.
    /// </summary>
    void Feed()
    {
        var potatoes = WaitingPotatoes();
        if (potatoes.Count == 0) return;
        var potato = potatoes[0];
        if ((jeXCutPotato?.slicingPotatoProgress?.value ?? 0) == 0 || potatoStartPoint is null)
        {
            currentSliceablePotato = potato;
            return;
        }
        potato.EnableKinematic();
        potato.DisableGravity();
        var sequence = Sequence.Create();
        if (catcherBars is { } bars)
        {
            var bar = bars.Transform;
            var rest = bar.Position;
            sequence.Append(bar.MoveTo(rest - bar.Right * CatcherBarsTravel, CatcherBarsSeconds));
            sequence.Append(potato.Transform.MoveTo(potatoStartPoint.Position, FeedSeconds).SetEase(Ease.OutBounce));
            sequence.Join(potato.Transform.RotateTo(potatoStartPoint.Rotation, FeedSeconds));
            sequence.Append(bar.MoveTo(rest, CatcherBarsSeconds));
        }
        else
        {
            sequence.Append(potato.Transform.MoveTo(potatoStartPoint.Position, FeedSeconds).SetEase(Ease.OutBounce));
            sequence.Join(potato.Transform.RotateTo(potatoStartPoint.Rotation, FeedSeconds));
        }
        sequence.OnComplete(potato, Arrived);
    }

    void Arrived(SliceablePotato potato)
    {
        currentSliceablePotato = potato;
        lockControl = false;
        potato.DisableKinematic();
        if (potato.rigidbody is { } body) body.Constraints = RestingConstraints;
    }

    /// <summary>
    /// Only the potato at the start point is cut, once: a waiting one jostled against the blade in the hopper, one
    /// still on its way to the start point, or the same one touching it again, neither makes fries nor counts as cut.
    /// </summary>
    void OnSliceBegin(SliceablePotato potato)
    {
        if (IsFinished || potato != currentSliceablePotato || slicingPotato is not null) return;
        slicingPotato = potato;
        speedFactor = FirstContactSpeed;
        potato.OnSliceBegin();
    }

    void OnSlicing(SliceablePotato potato)
    {
        if (potato != slicingPotato) return;
        if (pressedDown) StartCuttingFeedback();
        else StopCuttingFeedback();
        speedFactor = MathF.Max(SlowestSpeed, speedFactor - Time.FixedDeltaTime);
        potato.OnSlicing();
    }

    void OnSliceCompleted(SliceablePotato potato)
    {
        if (potato != slicingPotato) return;
        slicingPotato = null;
        lockControl = true;
        pressedDown = false;
        speedFactor = 1f;
        var count = jeXCutPotato?.slicingPotatoProgress;
        if (count is not null) count.value += 1;
        potato.OnSliceCompleted();
        currentSliceablePotato = null;
        StopCuttingFeedback();
        StartRoutine(CommonCoroutine.Delay(FallingSoundDelay, false, PlayFallingSound));
        if (count is not null && count.value >= count.maxValue)
        {
            IsFinished = true;
            LevelEventHandler.Invoke(LevelEventCode.OnStepCompleted);
            return;
        }
        if (pusher is null || holdingProgress is null)
        {
            Feed();
            return;
        }
        pusher.Transform.MoveLocalTo(originalPusherLocalPoint, holdingProgress.maxValue * 0.25f).OnComplete(this, static machine => machine.PusherBack());
    }

    void PusherBack()
    {
        if (holdingProgress is not null) holdingProgress.value = holdingProgress.minValue;
        Feed();
    }

    void StartCuttingFeedback()
    {
        if (playingHaptic) return;
        playingHaptic = true;
        onBeginHaptic();
        if (audioSource is not null && cuttingSoundClip is not null) AudioSourceHelper.PlaySound(audioSource, cuttingSoundClip, true, 1f);
    }

    void StopCuttingFeedback()
    {
        if (!playingHaptic) return;
        playingHaptic = false;
        onStopHaptic();
        if (audioSource is not null) AudioSourceHelper.StopSound(audioSource);
    }

    void PlayFallingSound()
    {
        if (audioSource is not null && fallingSoundClip?.Clip is { } clip) audioSource.PlayOneShot(clip, 1f);
    }
}
