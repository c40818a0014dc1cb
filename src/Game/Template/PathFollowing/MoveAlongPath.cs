using System.Collections;

namespace Cindervale;

/// <summary>
/// Carries an object along a Bezier curve from its start to its end at an even speed by length, facing the way it
/// goes with the curve object's up as its own.
/// </summary>
public static class MoveAlongPath
{
    /// <summary>How far ahead, as a share of the curve, the heading is taken from.</summary>
    const float Lookahead = 0.01f;

    /// <summary>
    /// A routine that places <paramref name="followObj"/> on <paramref name="path"/> at once and moves it to the end
    /// over <paramref name="duration"/> seconds of game time; it stands still while time does.
    /// </summary>
    public static IEnumerator Move(Bezier path, Transform followObj, float duration)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(followObj);
        return CommonCoroutine.LerpFactor(duration, f => Place(path, followObj, Mathf.Clamp01(f)));
    }

    /// <summary>Puts <paramref name="followObj"/> at <paramref name="share"/> of the way along <paramref name="path"/>, facing along it.</summary>
    public static void Place(Bezier path, Transform followObj, float share)
    {
        Vector3 here = path.WorldPositionAt(share);
        Vector3 heading = share + Lookahead <= 1f
            ? path.WorldPositionAt(share + Lookahead) - here
            : here - path.WorldPositionAt(share - Lookahead);
        followObj.Position = here;
        if (heading.SqrMagnitude > 1e-10f) followObj.Rotation = Quaternion.LookRotation(heading, path.Transform.Up);
    }
}
