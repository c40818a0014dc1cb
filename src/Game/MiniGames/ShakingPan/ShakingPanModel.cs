using Sizzle.Engine.Physics;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The tossing pan's workings (its look is the kitchen's, hung on it by the content). Its solid floor is "pan_model";
/// its walls and lid, tall and unseen, are "pan_cover", so a tossed steak always comes back down into it. The
/// colliders have no body of their own: the pan is placed, not pushed, and the steak resting on it is its child, so
/// the two move as one instead of the floor's motion being added to the steak's twice.
/// </summary>
public static class ShakingPanModel
{
    /// <summary>The inside floor's radius and its height above the pan's origin, where the steak lies.</summary>
    public const float FloorRadius = 1.45f;
    public const float FloorTop = 0.12f;
    /// <summary>How high the unseen cover reaches above the floor: above the highest toss.</summary>
    public const float CoverHeight = 6f;
    /// <summary>Thick enough that a steak landing at full speed never passes through in one physics step.</summary>
    public const float ColliderThickness = 0.8f;
    const int CoverWalls = 12;
    /// <summary>How far the cover's walls reach below the floor.</summary>
    const float CoverFoot = 0.8f;

    public static SizzlingSteakPan Build(Transform parent)
    {
        var pan = new GameObject("Pan");
        pan.Transform.SetParent(parent, false);

        var floor = new GameObject(SizzlingCookObject.PanModelName);
        floor.Transform.SetParent(pan.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0f, FloorTop - ColliderThickness * 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorRadius * 2.4f, ColliderThickness, FloorRadius * 2.4f);

        var shaken = pan.AddComponent<SizzlingSteakPan>();
        BuildCover(parent, shaken);
        shaken.m_BoundingSphere = new SizzlingSteakPan.BoundingSphere(FloorRadius, pan.Transform);
        return shaken;
    }

    /// <summary>
    /// The unseen walls and lid. They follow the pan but stay upright: tipped with it, walls taller than any toss
    /// would sweep through the air faster than the steak flies. Their foot reaches below the floor's lowest tipped
    /// edge, so the gap beside the floor stays narrower than the steak.
    /// </summary>
    static void BuildCover(Transform parent, SizzlingSteakPan pan)
    {
        var cover = new GameObject("Pan Cover");
        cover.Transform.SetParent(parent, false);
        cover.AddComponent<UprightPanCover>().pan = pan.Transform;
        float foot = FloorTop - CoverFoot;
        float height = CoverHeight + CoverFoot;
        float wallLength = 2f * (FloorRadius + 0.05f) * MathF.Tan(MathF.PI / CoverWalls) + 0.2f;
        for (int i = 0; i < CoverWalls; i++)
        {
            var wall = new GameObject(SizzlingCookObject.PanCoverName);
            wall.Transform.SetParent(cover.Transform, false);
            wall.Transform.LocalRotation = Quaternion.Euler(0f, 360f * i / CoverWalls, 0f);
            wall.Transform.LocalPosition = wall.Transform.LocalRotation * new Vector3(0f, foot + height * 0.5f, FloorRadius + 0.05f + ColliderThickness * 0.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(wallLength, height, ColliderThickness);
        }
        var lid = new GameObject(SizzlingCookObject.PanCoverName);
        lid.Transform.SetParent(cover.Transform, false);
        lid.Transform.LocalPosition = new Vector3(0f, FloorTop + CoverHeight + ColliderThickness * 0.5f, 0f);
        lid.AddComponent<BoxCollider>().Size = new Vector3(FloorRadius * 2.6f, ColliderThickness, FloorRadius * 2.6f);
    }

    /// <summary>The pan's outline turned about its axis: a flat base, a flared wall with a rolled lip, the inside floor at <see cref="FloorTop"/>.</summary>
    public static List<Vector2> Profile() =>
    [
        new(0f, 0f), new(FloorRadius + 0.02f, 0f), new(FloorRadius + 0.1f, 0.05f), new(FloorRadius + 0.2f, 0.4f), new(FloorRadius + 0.23f, 0.44f),
        new(FloorRadius + 0.16f, 0.45f), new(FloorRadius + 0.06f, 0.14f), new(FloorRadius, FloorTop), new(0f, FloorTop),
    ];
}
