namespace Sizzle.Game.Content.Customers;

/// <summary>How a face is held: the mouth's curve, opening and place, the lids and the brows. Rest is all zero.</summary>
internal struct FacePose
{
    /// <summary>+1 a full smile, -1 corners down.</summary>
    public float Curve;
    public float Open;
    /// <summary>A puffed, rounded mouth.</summary>
    public float Round;
    /// <summary>Added to the mouth's half width, as a fraction of it.</summary>
    public float Width;
    public float Shift;
    /// <summary>A lopsided, wavy mouth.</summary>
    public float Wobble;
    public float LidClose;
    /// <summary>+1 inner ends down (cross), -1 inner ends up (worried).</summary>
    public float BrowTilt;
    public float BrowLift;

    /// <summary>The pose each face blend shape takes at full weight.</summary>
    public static FacePose ForShape(int shape) => shape switch
    {
        0 => new FacePose { Curve = 1f, BrowLift = 0.3f },
        1 => new FacePose { Curve = -0.8f, BrowTilt = -1f },
        5 => new FacePose { LidClose = 1f },
        6 => new FacePose { BrowTilt = 1f, BrowLift = -0.3f },
        7 => new FacePose { Open = 0.5f, Round = 1f, Width = -0.35f },
        8 => new FacePose { Open = 0.7f, Shift = -0.012f, Width = 0.1f },
        9 => new FacePose { Open = 0.7f, Shift = 0.012f, Width = 0.1f },
        10 => new FacePose { Wobble = 1f, Curve = -0.4f, BrowTilt = 0.6f },
        11 => new FacePose { Open = 1f },
        12 => new FacePose { Shift = -0.01f, Open = 0.25f },
        13 => new FacePose { Shift = 0.01f, Open = 0.25f },
        _ => default,
    };
}
