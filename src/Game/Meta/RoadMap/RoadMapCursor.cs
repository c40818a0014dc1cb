/*
 * Moves the current-node marker in two timed phases of one routine: the scale goes to zero at the
 * old place, the position changes while nothing is visible, and the scale curve grows the marker
 * at the new place. An inactive cursor takes its final position and scale in one step; either way
 * the callback comes last.
 */
using Sizzle.Engine.UI;
using System.Collections;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>The marker of the current node: it shrinks away, jumps to the next node and grows there.</summary>
public class RoadMapCursor : Component
{
    public AnimationCurve transitionScaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.2f), new Keyframe(1f, 1f));
    public float transitionDuration = 0.25f;
    public RectTransform? playerCursor;

    Transform Cursor => playerCursor ?? Transform;

    public Vector3 GetCursorPosition() => Cursor.Position;

    public void SetPlayerCursorToPosition(Vector3 position, Action? callback)
    {
        Cursor.Position = position;
        callback?.Invoke();
    }

    public void MovePlayerCursorToPosition(Vector3 position, bool visibility, Action? callback)
    {
        if (!IsActiveAndEnabled)
        {
            Cursor.Position = position;
            Cursor.LocalScale = visibility ? Vector3.One : Vector3.Zero;
            callback?.Invoke();
            return;
        }
        StartRoutine(CR_MoveCursorToNextNode(position, visibility, callback));
    }

    IEnumerator CR_MoveCursorToNextNode(Vector3 position, bool visibility, Action? callback)
    {
        var from = Cursor.LocalScale;
        float t = 0f;
        do
        {
            t += Time.DeltaTime / Math.Max(transitionDuration, 0.0001f);
            Cursor.LocalScale = from + (Vector3.Zero - from) * Mathf.Clamp01(t);
            yield return null;
        }
        while (t < 1f);
        Cursor.Position = position;
        // A node that hides the cursor ends here with the scale at zero, so the next move has
        // nothing visible to shrink but still spends transitionDuration on it.
        if (!visibility)
        {
            callback?.Invoke();
            yield break;
        }
        t = 0f;
        do
        {
            t += Time.DeltaTime / Math.Max(transitionDuration, 0.0001f);
            // With the default values the marker overshoots to 1.2 after 0.175 s (0.7 of 0.25 s)
            // and settles at 1.
            Cursor.LocalScale = Vector3.One * transitionScaleCurve.Evaluate(t);
            yield return null;
        }
        while (t < 1f);
        callback?.Invoke();
    }
}
