/*
 * Checks the restaurant catalogue by loading the shipped data and testing its progression, then by
 * feeding the reader small JSON texts that each break one rule. The reader reports a breach as a
 * ContentException that starts with the file name it was given and goes on to the path of the
 * field.
 */
using Sizzle.Game.Content.Restaurant;

namespace Sizzle.Game.Tests.Content.Restaurant;

public sealed class RestaurantCatalogueTests
{
    [Fact]
    public void The_shipped_restaurants_unlock_along_the_road_each_with_six_or_more_pieces_of_three_or_four_levels()
    {
        var catalogue = RestaurantScene.LoadCatalogue();

        Assert.True(catalogue.restaurants.Count >= 3);
        for (int r = 0; r < catalogue.restaurants.Count; r++)
        {
            var restaurant = catalogue.restaurants[r];
            Assert.True(restaurant.furniture.Count >= 6, restaurant.name);
            Assert.All(restaurant.furniture, piece => Assert.InRange(piece.prices.Count, 3, 4));
            // Index 0 is the level a piece starts at, so it must cost nothing; the later entries
            // are the prices of upgrades.
            Assert.All(restaurant.furniture, piece => Assert.Equal(0, piece.prices[0]));
            // Strictly greater, so two restaurants cannot share an unlock level. The first has no
            // predecessor to compare with.
            if (r > 0) Assert.True(restaurant.unlockLevel > catalogue.restaurants[r - 1].unlockLevel, restaurant.name);
        }
    }

    /// <summary>
    /// Indices in the expected paths count from zero. A single price is too few, since it leaves
    /// nothing to upgrade to, and when two pieces share a kind the second is the one reported.
    /// </summary>
    [Theory]
    [InlineData("""{"restaurants":[]}""", "restaurants: must hold")]
    [InlineData("""{"restaurants":[{"name":"","furniture":[{"product":"Floor","kind":"Floor","prices":[0,10]}]}]}""", "restaurants[0].name")]
    [InlineData("""{"restaurants":[{"name":"A","furniture":[]}]}""", "restaurants[0].furniture")]
    [InlineData("""{"restaurants":[{"name":"A","furniture":[{"product":"Floor","kind":"Floor","prices":[0]}]}]}""", "furniture[0].prices: a piece has 2 to 4")]
    [InlineData("""{"restaurants":[{"name":"A","furniture":[{"product":"Floor","kind":"Floor","prices":[0,-5]}]}]}""", "furniture[0].prices[1]")]
    [InlineData("""{"restaurants":[{"name":"A","furniture":[{"product":"F","kind":"Floor","prices":[0,1]},{"product":"G","kind":"Floor","prices":[0,1]}]}]}""", "furniture[1].kind")]
    [InlineData("""{"restaurants":[{"name":"A","unlockLevel":-1,"furniture":[{"product":"F","kind":"Floor","prices":[0,1]}]}]}""", "restaurants[0].unlockLevel")]
    public void Bad_restaurant_data_is_refused_naming_the_file_and_the_field(string json, string field)
    {
        var failure = Assert.Throws<ContentException>(() => RestaurantScene.ReadCatalogue(json, "Restaurants.json"));

        Assert.StartsWith("Restaurants.json: ", failure.Message);
        Assert.Contains(field, failure.Message);
    }
}
