using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>
/// A judge of one kind of dish. The reaction step sets every judge up (each keeps the cook data and places the served
/// objects at the customer's table), then asks them in order; the first answer decides the customer's reaction.
/// </summary>
public abstract class CustomerReactionInputBase : Component
{
    public const string DiskContainerKey = "diskContainer";
    public const string DrinkContainerKey = "drinkContainer";
    public const string FrenchFriesContainerKey = "frenchFriesContainer";

    protected JexStep.JexCookData? _cookData;

    /// <summary>Keeps the cook data and places the served objects; the parameters hold the table's three containers.</summary>
    public virtual void Setup(JexStep.JexCookData cookData, IReadOnlyDictionary<string, object> parameters) => _cookData = cookData;

    /// <summary>The verdict, or null when the level holds no dish of this judge's kind.</summary>
    public abstract ReactionAnswer? ReactionOutput();

    protected JexStep.JexCookData CookData =>
        _cookData ?? throw new InvalidOperationException($"judge '{Name}' was asked before it was set up");

    protected bool Ran(RatingKind kind) => CookDataReading.Ran(CookData, kind);

    protected bool Present(RatingKind kind) => CookDataReading.Present(CookData, kind);

    protected static Transform Container(IReadOnlyDictionary<string, object> parameters, string key) => (Transform)parameters[key];

    /// <summary>Puts the plate at the centre of its container, upright; its scale stays.</summary>
    protected void PlacePlate(IReadOnlyDictionary<string, object> parameters)
    {
        if (!CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? plate) || plate is null) return;
        var transform = plate.Transform;
        transform.SetParent(Container(parameters, DiskContainerKey), false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Puts the glass at the centre of its container, stood up a quarter turn about x.</summary>
    protected void PlaceGlass(IReadOnlyDictionary<string, object> parameters)
    {
        if (!CookData.GetData(CookDataConst.DRINKING_OBJECT, out GameObject? glass) || glass is null) return;
        var transform = glass.Transform;
        transform.SetParent(Container(parameters, DrinkContainerKey), false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
    }
}
