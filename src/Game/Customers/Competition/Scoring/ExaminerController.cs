using System.Collections;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Customers.Competition.Scoring;

/// <summary>
/// One examiner at the judging table: raises the score board with the score written on it for a moment, and blinks
/// now and then while enabled.
/// </summary>
public class ExaminerController : Component
{
    /// <summary>The face's blend shape that closes the eyes.</summary>
    public const int BlinkShape = 5;

    public const string RaiseBoardParameter = "RaiseBoard";
    public const string RaiseHandParameter = "RaiseHand";

    public Animator? mAnimator;
    public Animator? scoreBoardAnimator;
    public Text? scoreText;
    public float raiseHandDuration = 2f;
    public AnimationCurve blinkingCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Vector2 blinkingDurationRange = new(2f, 4f);
    public float blinkingSpeed = 1.5f;
    public SkinnedMeshRenderer? body;

    Routine? blinkingCoroutine;
    int raises;

    /// <summary>The score on the board, for as long as it is raised; null while it is down.</summary>
    public int? RaisedScore { get; private set; }

    protected override void OnEnable()
    {
        StopRoutine(blinkingCoroutine);
        blinkingCoroutine = StartRoutine(CR_Blinking());
    }

    /// <summary>
    /// Writes the score on the board and holds it up for <see cref="raiseHandDuration"/>. A raise that ends while a
    /// later one holds the board up leaves it up, so the later score is never lowered before its time.
    /// </summary>
    public IEnumerator PlayScoreAnimation(int score)
    {
        int raise = ++raises;
        if (scoreText is not null) scoreText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RaisedScore = score;
        scoreBoardAnimator?.SetBool(RaiseBoardParameter, true);
        mAnimator?.SetBool(RaiseHandParameter, true);
        yield return new WaitForSeconds(raiseHandDuration);
        if (raise != raises) yield break;
        scoreBoardAnimator?.SetBool(RaiseBoardParameter, false);
        mAnimator?.SetBool(RaiseHandParameter, false);
        RaisedScore = null;
    }

    IEnumerator CR_Blinking()
    {
        yield return new WaitForSeconds(Random.Range(1, 3));
        while (true)
        {
            float t = 0f;
            while (t < 1f)
            {
                t = Mathf.Min(1f, t + blinkingSpeed * Time.DeltaTime);
                if (body?.SharedMesh is { BlendShapeCount: > BlinkShape }) body.SetBlendShapeWeight(BlinkShape, blinkingCurve.Evaluate(t) * 100f);
                yield return null;
            }
            yield return new WaitForSeconds(Random.Range(blinkingDurationRange.X, blinkingDurationRange.Y));
        }
    }
}
