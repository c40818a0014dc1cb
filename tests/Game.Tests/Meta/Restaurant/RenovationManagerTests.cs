/*
 * Checks which restaurant the renovation manager shows, how a switch between two groups runs and
 * ends, and what reaches the preferences. A test builds a RestaurantFixture, whose Start activates
 * the manager and steps one frame, then asks for a switch or raises a renovation code and lets the
 * host's time run. Results are read from the active groups, the dissolve values on a group's
 * material, the stored index and the fixture's Events list. Events already holds the codes raised
 * during Start, so tests that compare the whole list clear it first.
 */
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class RenovationManagerTests
{
    [Fact]
    public void A_new_save_shows_the_default_restaurant_at_once_without_panels_and_reports_it_loaded()
    {
        using var world = new RestaurantFixture().Start();

        Assert.Equal([0], world.ActiveGroups());
        Assert.Contains("EndLoadingRestaurant", world.Events);
        Assert.False(world.Manager.isPlayingTransitionFX);
        Assert.False(world.Piece(0, 0).renovatedFurnitureUI!.IsShown);
        Assert.NotNull(world.Piece(0, 0).model);
        Assert.False(world.GroupMaterial(0).IsKeywordEnabled(RendererDissolve.Keyword));
    }

    /// <summary>
    /// With three restaurants of which two are unlocked, index 1 is the last unlocked one. The
    /// cases are an index far past the end, the first index past the end (3, where 0 to 2 exist)
    /// and a negative one.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_stored_restaurant_the_content_does_not_have_falls_back_to_the_last_unlocked_one(int stored)
    {
        var store = new MemoryPreferences();
        // The value must be stored before Start, because the manager shows the stored restaurant
        // when it is activated.
        store.SetInt(RestaurantFixture.CurrentRestaurantKey, stored);
        using var world = new RestaurantFixture(store, restaurants: 3, unlocked: 2).Start();

        Assert.Equal([1], world.ActiveGroups());
        Assert.Equal(1, world.Manager.StoredRestaurantIndex);
    }

    [Fact]
    public void A_dissolve_switch_sweeps_both_groups_then_leaves_the_new_one_alone_and_stores_it()
    {
        using var world = new RestaurantFixture().Start();

        world.Manager.EffectChangeRestaurant(1, false);
        world.Host.Step();
        Assert.True(world.Manager.isPlayingTransitionFX);
        // Both groups stand while the sweep runs. The left property tells them apart: 1 on the
        // incoming group's material, 0 on the outgoing one's.
        Assert.Equal([0, 1], world.ActiveGroups());
        Assert.True(world.GroupMaterial(0).IsKeywordEnabled(RendererDissolve.Keyword));
        Assert.True(world.GroupMaterial(1).IsKeywordEnabled(RendererDissolve.Keyword));
        Assert.Equal(1f, world.GroupMaterial(1).GetFloat(RendererDissolve.LeftProperty));
        Assert.Equal(0f, world.GroupMaterial(0).GetFloat(RendererDissolve.LeftProperty));

        world.Host.Wait(1.1f);
        Assert.False(world.Manager.isPlayingTransitionFX);
        Assert.Equal([1], world.ActiveGroups());
        // -5 is the second end of the fixture's dissolveRange (5, -5), so the sweep has run its
        // full length by the time the keywords are off.
        Assert.Equal(-5f, world.GroupMaterial(1).GetFloat(RendererDissolve.CenterProperty));
        Assert.False(world.GroupMaterial(0).IsKeywordEnabled(RendererDissolve.Keyword));
        Assert.False(world.GroupMaterial(1).IsKeywordEnabled(RendererDissolve.Keyword));
        Assert.Equal(1, world.Store.GetInt(RestaurantFixture.CurrentRestaurantKey, 0));
    }

    /// <summary>
    /// The second request comes 0.4 seconds into the first. Target 0 returns to the group that is
    /// being swept out, target 2 brings in a third group, and both are tried with a second dissolve
    /// and with an immediate change.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_switch_in_the_middle_of_a_dissolve_ends_with_one_group_standing(int second, bool withDissolve)
    {
        using var world = new RestaurantFixture(restaurants: 3, unlocked: 3).Start();

        world.Manager.EffectChangeRestaurant(1, false);
        world.Host.Wait(0.4f);
        if (withDissolve) world.Manager.EffectChangeRestaurant(second, false);
        else world.Manager.ImmediatelyChangeRestaurant(second, false);
        world.Host.Wait(1.5f);

        Assert.Equal([second], world.ActiveGroups());
        Assert.False(world.Manager.isPlayingTransitionFX);
        for (int i = 0; i < 3; i++) Assert.False(world.GroupMaterial(i).IsKeywordEnabled(RendererDissolve.Keyword));
        // The fallback of -1 makes a key that was not written fail for target 0 as well, where a
        // fallback of 0 would hide it.
        Assert.Equal(second, world.Store.GetInt(RestaurantFixture.CurrentRestaurantKey, -1));
    }

    [Fact]
    public void Choosing_the_restaurant_shown_does_nothing()
    {
        using var world = new RestaurantFixture().Start();
        world.Events.Clear();

        world.Manager.EffectChangeRestaurant(0, true);
        world.Host.Step();

        Assert.Empty(world.Events);
        Assert.False(world.Manager.isPlayingTransitionFX);
    }

    [Fact]
    public void A_locked_restaurant_is_shown_but_not_stored_and_leaving_brings_the_stored_one_back()
    {
        // With one restaurant unlocked, index 2 can be looked at but must not replace the stored
        // 0.
        using var world = new RestaurantFixture(restaurants: 3, unlocked: 1).Start();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);

        world.Manager.EffectChangeRestaurant(2, true);
        world.Host.Wait(1.2f);
        Assert.Equal([2], world.ActiveGroups());
        Assert.Equal(0, world.Store.GetInt(RestaurantFixture.CurrentRestaurantKey, 0));

        LevelEventHandler.Invoke(RestaurantRenovationEventCode.ExitRestaurant);
        // No step lies between the exit code and this check, so the switch back has to begin while
        // the code is being handled.
        Assert.True(world.Manager.isPlayingTransitionFX);
        world.Host.Wait(1.2f);
        Assert.Equal([0], world.ActiveGroups());
        Assert.False(world.Piece(0, 0).renovatedFurnitureUI!.IsShown);
    }

    [Fact]
    public void A_restaurant_without_furniture_still_finishes_its_switch()
    {
        // Group 1 has its street model but no pieces, so the end of the switch cannot depend on a
        // piece reporting back.
        using var world = new RestaurantFixture(restaurants: 2, unlocked: 2, piecesPerRestaurant: [2, 0]).Start();

        world.Manager.EffectChangeRestaurant(1, true);
        world.Host.Wait(1.2f);

        Assert.False(world.Manager.isPlayingTransitionFX);
        Assert.Equal([1], world.ActiveGroups());
        Assert.Contains("EndLoadingRestaurant", world.Events);
    }

    [Fact]
    public void Enabling_and_disabling_raise_the_load_code_only_when_the_flag_changes()
    {
        using var world = new RestaurantFixture().Start();
        world.Events.Clear();

        // The first call changes the flag, so the load code follows it. The second finds the flag
        // already set and adds its own code alone.
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnableRestaurant);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnableRestaurant);
        Assert.Equal(["EnableRestaurant", "LoadRestaurant", "EnableRestaurant"], world.Events);
        Assert.True(world.Flags.enabledRestaurant.Value);
        Assert.True(world.Flags.loadedRestaurant.Value);

        world.Events.Clear();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.DisableRestaurant);
        Assert.Equal(["DisableRestaurant", "LoadRestaurant"], world.Events);
        Assert.False(world.Flags.enabledRestaurant.Value);
    }
}
