/*
 * Lets the autoplayer play a whole game up to the doneness marker step, then follows the stick
 * into the meat and the finished dish to the customer. The single test runs in order: wait for the
 * step, listen for the first touch, wait for completion, then wait for the customer's slice.
 */
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Steps.DonenessMarker;
using Sizzle.Game.Steps.Slicing;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.DonenessMarker;

public sealed class DonenessMarkerLevelTests
{
    [Fact]
    public void The_autoplayer_sticks_the_flag_into_the_sliced_steak_and_the_customer_is_served_dish_and_flag()
    {
        using var game = TestGame.Autoplaying(DonenessMarkerTemplate.StepName);
        var marker = game.RunUntilRunning<JexStickMeatMarker>(3);
        var stick = marker!.Stick!;
        // Stays null unless the touch event is raised, which the first assertion after the run
        // checks.
        float? touchedAt = null;
        stick.OnFirstTouched += () => touchedAt = Time.TimeSinceStart;
        game.RunUntil(() => marker.IsCompleted(), maxMinutes: 1);
        Assert.NotNull(touchedAt);
        // Completion follows the first touch by about 1.5 seconds. The clock is read right after
        // the run stops, before more game time passes.
        Assert.InRange(Time.TimeSinceStart - touchedAt!.Value, 1.45f, 1.6f);
        Assert.True(stick.GetComponent<Sizzle.Engine.Physics.Rigidbody>()!.IsKinematic, "the stick did not land in the meat");
        Assert.True(stick.Transform.Position.Y < marker.diskPosition!.Position.Y + 0.03f, "the stick did not go down into the dish");
        Assert.True(marker.CookData!.GetData(CookDataConst.DISK_OBJECT, out GameObject? served));
        Assert.Same(marker.diskPosition.GameObject, served);
        Assert.NotNull(served!.GetComponentInChildren<DiskObject>(includeInactive: true));
        Assert.True(stick.Transform.IsChildOf(served.Transform));

        CustomerReactionController? customer = null;
        // The condition also assigns customer, and it holds only once a customer exists and has a
        // slice.
        game.RunUntil(() => (customer = EngineObject.FindObjectOfType<CustomerReactionController>()) is { SteakSlice: not null }, maxMinutes: 1);
        Assert.Equal(JexCutIntoSlices.ServedBiteName, customer!.SteakSlice!.Name);
    }
}
