/*
 * Checks when the snapshot photographer swaps the real room for its background picture, read from
 * environmentBackground.isEnabled: true for the picture, false for the real room. A test builds a
 * photographer, gives it a level through Follow and raises the step events by hand in playing
 * order.
 */
using MG_RestaurantRenovation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class SnapshotPhotographerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own host, created
    /// before any game object.
    /// </summary>
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A serving step whose zoom-out the test fires by itself, apart from the step's completion.
    /// With no listener ZoomOut does nothing.
    /// </summary>
    sealed class ServingStep : JexStep, ICustomerReactionStep
    {
        public event Action? onZoomOutCompleted;

        public void ZoomOut() => onZoomOutCompleted?.Invoke();
    }

    static JexLevelController Level(params JexStep[] steps)
    {
        var level = new GameObject("Level").AddComponent<JexLevelController>();
        level.initOnAwake = false;
        level.steps.AddRange(steps);
        return level;
    }

    static RestaurantSnapshotPhotographer Photographer()
    {
        var holder = new GameObject("Photographer");
        // The background is made a child before the holder is activated. Nothing here assigns
        // environmentBackground, so the photographer has to find it.
        holder.SetActive(false);
        var background = new GameObject("Environment").AddComponent<EnvironmentBackground>();
        background.Transform.SetParent(holder.Transform, false);
        var photographer = holder.AddComponent<RestaurantSnapshotPhotographer>();
        holder.SetActive(true);
        return photographer;
    }

    [Fact]
    public void A_level_that_ends_without_serving_keeps_the_room_real_instead_of_failing()
    {
        var photographer = Photographer();
        photographer.OnEndLoadingRestaurant();
        Assert.True(photographer.environmentBackground!.isEnabled);

        // Neither step is an ICustomerReactionStep, so there is no zoom-out to wait for and the
        // picture must go off at once.
        photographer.Follow(Level(new GameObject("Order").AddComponent<JexStep>(), new GameObject("Fry").AddComponent<JexStep>()));

        Assert.False(photographer.environmentBackground.isEnabled);
    }

    [Fact]
    public void A_served_level_is_real_from_the_order_to_the_zoom_out_and_after_the_serving()
    {
        var photographer = Photographer();
        var order = new GameObject("Order").AddComponent<JexStep>();
        var serve = new GameObject("Serve").AddComponent<ServingStep>();
        photographer.Follow(Level(order, serve));

        order.RaiseEventOnStepCompleted();
        Assert.False(photographer.environmentBackground!.isEnabled);
        serve.ZoomOut();
        Assert.True(photographer.environmentBackground.isEnabled);
        serve.RaiseEventOnStepCompleted();
        Assert.False(photographer.environmentBackground.isEnabled);
    }
}
