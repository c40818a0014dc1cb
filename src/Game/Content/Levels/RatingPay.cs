namespace Sizzle.Game.Content.Levels;

/// <summary>What a dish earns at a rating: its meat's price times <see cref="priceFactor"/>.</summary>
[Serializable]
public class RatingPay
{
    /// <summary>The lowest rating (0..1) this row pays for.</summary>
    public float rating;

    public float priceFactor;
}
