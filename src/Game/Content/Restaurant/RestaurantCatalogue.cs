/*
 * Holds the restaurants read from the data file and checks that they can be built. RestaurantScene
 * fills it from JSON and calls Validate before anything uses it, so later code can take the first
 * restaurant and its prices without checking again. Validate stops at the first fault it meets.
 */
namespace Sizzle.Game.Content.Restaurant;

/// <summary>The restaurants' data file: the restaurants in the order the renovation screen lists them, the first one the player's own.</summary>
public class RestaurantCatalogue : DataAsset
{
    /// <summary>
    /// The first price belongs to the level a piece starts at and the second to its first upgrade,
    /// so two is the least that leaves something to buy.
    /// </summary>
    public const int MinimumLevels = 2;

    public List<RestaurantEntry> restaurants = new();

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the restaurants cannot be built.</summary>
    public void Validate(string fileName)
    {
        if (restaurants.Count == 0) throw new ContentException($"{fileName}: restaurants: must hold at least one restaurant");
        // Ordinal comparison is case-sensitive: "Bistro" and "bistro" count as two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int r = 0; r < restaurants.Count; r++)
        {
            var restaurant = restaurants[r];
            string at = $"{fileName}: restaurants[{r}]";
            if (string.IsNullOrWhiteSpace(restaurant.name)) throw new ContentException($"{at}.name: must not be empty");
            if (!names.Add(restaurant.name)) throw new ContentException($"{at}.name: '{restaurant.name}' is used by another restaurant");
            if (restaurant.unlockLevel < 0) throw new ContentException($"{at}.unlockLevel: must not be negative, not {restaurant.unlockLevel}");
            if (restaurant.furniture.Count == 0) throw new ContentException($"{at}.furniture: a restaurant needs at least one piece of furniture");
            // Made anew for each restaurant, so two restaurants may both have tables. Within one,
            // the kind is part of the saved level's key and the model's address, and a repeat
            // would share both.
            var kinds = new HashSet<FurnitureKind>();
            for (int f = 0; f < restaurant.furniture.Count; f++)
            {
                var piece = restaurant.furniture[f];
                string pieceAt = $"{at}.furniture[{f}]";
                if (string.IsNullOrWhiteSpace(piece.product)) throw new ContentException($"{pieceAt}.product: must not be empty");
                // An enum can hold a number that has no name, and FurnitureModels would build such
                // a kind as wall decor.
                if (!Enum.IsDefined(piece.kind)) throw new ContentException($"{pieceAt}.kind: {piece.kind} is not a kind of furniture");
                if (!kinds.Add(piece.kind)) throw new ContentException($"{pieceAt}.kind: the restaurant already has {piece.kind}; each kind stands in its own place");
                // A fifth level would have no model of its own, since FurnitureModels clamps the
                // level to the last one.
                if (piece.prices.Count < MinimumLevels || piece.prices.Count > FurnitureModels.Levels)
                    throw new ContentException($"{pieceAt}.prices: a piece has {MinimumLevels} to {FurnitureModels.Levels} levels, not {piece.prices.Count}");
                for (int p = 0; p < piece.prices.Count; p++)
                    if (piece.prices[p] < 0) throw new ContentException($"{pieceAt}.prices[{p}]: must not be negative, not {piece.prices[p]}");
            }
        }
    }
}
