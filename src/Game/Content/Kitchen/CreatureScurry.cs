using System.Collections;
using Cindervale;

namespace Sizzle.Game.Content.Kitchen;

/// <summary>
/// Sends the kitchen creature along its trail now and then: it stays out of sight for a few seconds, runs the whole
/// trail in a few more with its legs going, and is gone again at the far end.
/// </summary>
public class CreatureScurry : Component
{
    public Bezier? trail;
    public GameObject? creature;
    public Vector2 pauseSeconds = new(4f, 9f);
    public Vector2 runSeconds = new(5f, 8f);

    protected override void OnEnable()
    {
        if (trail is null || creature is null)
        {
            Log.Warning($"creature trail '{Name}' has no trail or no creature to send along it", this);
            return;
        }
        StartRoutine(CR_Scurry(trail, creature));
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator CR_Scurry(Bezier path, GameObject runner)
    {
        while (true)
        {
            runner.SetActive(false);
            yield return new WaitForSeconds(Random.Range(pauseSeconds.X, pauseSeconds.Y));
            MoveAlongPath.Place(path, runner.Transform, 0f);
            runner.SetActive(true);
            yield return MoveAlongPath.Move(path, runner.Transform, Random.Range(runSeconds.X, runSeconds.Y));
        }
    }
}
