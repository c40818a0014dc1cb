using Cindervale;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Content.Kitchen;

/// <summary>
/// Gives every kitchen creature of a step's scene its trail: out from the foot of the wall on one side, a wavy run
/// across the back of the worktop behind whatever is cooking, and back under the wall on the other side.
/// </summary>
public static class KitchenAmbience
{
    public const string TrailName = "Creature Trail";

    /// <summary>Worktop points of the trail in the counter's space, with the way it runs at each.</summary>
    static readonly (Vector3 At, Vector3 Heading)[] Trail =
    [
        (new(-4.2f, 0f, 3.1f), new(0.5f, 0f, -1f)),
        (new(-2.6f, 0f, 2.1f), new(1f, 0f, -0.2f)),
        (new(-0.8f, 0f, 1.85f), new(1f, 0f, 0.1f)),
        (new(0.9f, 0f, 2.15f), new(1f, 0f, 0f)),
        (new(2.7f, 0f, 1.95f), new(1f, 0f, 0.3f)),
        (new(4.2f, 0f, 3.1f), new(0.4f, 0f, 1f)),
    ];

    /// <summary>Lays a trail beside each creature under <paramref name="scene"/> and sets it running.</summary>
    public static void Dress(GameObject scene)
    {
        foreach (var legs in scene.GetComponentsInChildren<CockroachesAnimation>(true))
        {
            var creature = legs.GameObject;
            if (creature.Transform.Parent is not { } counter || counter.Find(TrailName) is not null) continue;
            var trail = new GameObject(TrailName);
            // Switched on only once it knows its creature and curve, whether or not the scene is already running.
            trail.SetActive(false);
            trail.Transform.SetParent(counter, false);
            trail.Transform.LocalPosition = new Vector3(0f, creature.Transform.LocalPosition.Y + 0.005f, 0f);
            var path = trail.AddComponent<Bezier>();
            path.controlPoints = new List<Bezier.Point>();
            foreach (var (at, heading) in Trail) path.controlPoints.Add(Point(at, Vector3.Normalize(heading) * 0.7f));
            var scurry = trail.AddComponent<CreatureScurry>();
            scurry.trail = path;
            scurry.creature = creature;
            trail.SetActive(true);
        }
    }

    static Bezier.Point Point(Vector3 at, Vector3 handle) => new(at)
    {
        inTangentHandle = at - handle,
        inTangentTwistHandle = at - handle + Vector3.Up,
        outTangentHandle = at + handle,
        outTangentTwistHandle = at + handle + Vector3.Up,
    };
}
