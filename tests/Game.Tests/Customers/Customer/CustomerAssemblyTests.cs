/*
 * Checks how a random customer is put together from body parts and how its face then chews, reacts
 * and blinks. Most tests go through Seat, which seeds the engine's random numbers, activates a
 * small room and returns the customer with a string describing its look. The tests then drive the
 * reaction controller directly and advance the headless host, since face weights and events change
 * only as frames pass. The constructor registers the customer template first, because the loader
 * in Seat finds it by address.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Tests.Customers.Customer;

public sealed class CustomerAssemblyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public CustomerAssemblyTests() => CustomerTemplate.Register();

    public void Dispose() => host.Dispose();

    /// <summary>A customer seated at a seat after the engine's random numbers were seeded; its switched-on parts in order.</summary>
    static (CustomerReactionController Customer, string Look) Seat(int seed)
    {
        // Seeding comes before the room is built, so every random draw made while loading follows
        // from the seed.
        Random.InitState(seed);
        var room = new GameObject("Room");
        room.SetActive(false);
        new GameObject("Seat").AddComponent<CustomerManager>().Transform.SetParent(room.Transform, false);
        var loader = room.AddComponent<LoadRandomCustomer>();
        loader.customerAddresses.Add(CustomerTemplate.Address);
        // Activation comes after the seat and the address are in place. The next line reads the
        // customer without stepping the host, so it has to exist as soon as this call returns.
        room.SetActive(true);
        var customer = loader.customerPrefabs[0];
        // Holds for each holder the index of the first variant whose first part is on, or -1 when
        // none is: "2,0,4,1,-1" is a customer without glasses. The body comes first, and the test
        // of the face relies on that position.
        var look = new List<string>();
        var parts = customer.GetComponent<CustomerBodyPartManager>()!;
        foreach (var holder in new[] { parts.body, parts.eyes, parts.hair, parts.cloth, parts.glasses })
            look.Add(holder.inseparableBodyParts.FindIndex(v => v.bodyParts[0].ActiveSelf).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return (customer.GetComponent<CustomerReactionController>()!, string.Join(",", look));
    }

    /// <summary>
    /// Each seed is seated twice and must give the same look. Among twelve seeds at least eight
    /// looks must differ, which leaves room for a few chance repeats.
    /// </summary>
    [Fact]
    public void The_same_seed_assembles_the_same_customer_and_other_seeds_vary_it()
    {
        var looks = new HashSet<string>();
        for (int seed = 0; seed < 12; seed++)
        {
            var first = Seat(seed).Look;
            Assert.Equal(first, Seat(seed).Look);
            looks.Add(first);
        }
        Assert.True(looks.Count >= 8, $"only {looks.Count} looks in 12 customers");
    }

    [Fact]
    public void Every_customer_wears_each_part_and_about_one_in_six_wears_glasses()
    {
        // A fixed seed makes the count of glasses the same on each run.
        Random.InitState(77);
        var parts = new GameObject("Customer").AddComponent<CustomerBodyPartManager>();
        foreach (var holder in new[] { parts.body, parts.eyes, parts.hair, parts.cloth, parts.glasses })
            for (int v = 0; v < 3; v++)
                holder.inseparableBodyParts.Add(new InseparableBodyPart { bodyParts = [new GameObject("Part " + v)] });
        int glasses = 0;
        const int customers = 1200;
        for (int i = 0; i < customers; i++)
        {
            parts.RandomBodyPart();
            // Glasses are left out here because a customer may have none; the other holders must
            // show exactly one variant after each draw.
            foreach (var holder in new[] { parts.body, parts.eyes, parts.hair, parts.cloth })
                Assert.Single(holder.inseparableBodyParts, v => v.bodyParts[0].ActiveSelf);
            // The parts start as "Part 0" to "Part 2", so the draw has to name the chosen body
            // "body" and take that name back from the one chosen before. A leftover name would
            // make two matches and fail.
            Assert.Single(parts.body.inseparableBodyParts, v => v.bodyParts[0].Name == "body");
            if (parts.glasses.inseparableBodyParts.Exists(v => v.bodyParts[0].ActiveSelf)) glasses++;
        }
        // One in six of 1200 is 200, so 140 to 260 passes; the standard deviation is about 13,
        // which makes the margin wide for chance but narrow enough to reject one in four (300).
        Assert.InRange(glasses, customers / 6 - 60, customers / 6 + 60);
    }

    [Fact]
    public void The_face_found_by_name_is_the_chosen_body_with_every_face_shape()
    {
        var (customer, look) = Seat(5);
        var parts = customer.GetComponent<CustomerBodyPartManager>()!;
        // Turns the first number of the look back into the body that was switched on, to compare
        // with the one the controller found.
        var chosen = parts.body.inseparableBodyParts[int.Parse(look.Split(',')[0], System.Globalization.CultureInfo.InvariantCulture)].bodyParts[0];

        customer.PlayReaction(CharacterAction.None, CharacterReaction.None, null);

        Assert.Same(chosen, customer.body!.GameObject);
        Assert.True(chosen.ActiveSelf);
        foreach (var mesh in new[] { customer.body, customer.teethUp, customer.teethLow, customer.tongue })
            Assert.Equal(FaceShape.Count, mesh!.SharedMesh!.BlendShapeCount);
    }

    /// <summary>
    /// Chew is called in all three cases, so only the action set by PlayReaction decides whether it
    /// takes effect.
    /// </summary>
    [Theory]
    [InlineData(CharacterAction.None, false)]
    [InlineData(CharacterAction.Drinking, false)]
    [InlineData(CharacterAction.Eating, true)]
    public void Chewing_runs_only_while_eating(CharacterAction action, bool chews)
    {
        var (customer, _) = Seat(2);
        customer.PlayReaction(action, CharacterReaction.None, null);

        customer.Chew(1);
        host.Step(7);

        Assert.Equal(chews, customer.IsChewing);
        // The two sides are added so the check holds whichever side is chewing after seven frames;
        // when not eating, the sum must stay at 50 or below.
        Assert.Equal(chews, customer.body!.GetBlendShapeWeight(FaceShape.ChewLeft) + customer.body.GetBlendShapeWeight(FaceShape.ChewRight) > 50f);
    }

    /// <summary>
    /// A reaction with a face sequence raises the event within five seconds and stays the current
    /// one afterwards. ThumbUp raises nothing and leaves the current reaction at None.
    /// </summary>
    [Theory]
    [InlineData(CharacterReaction.Delicious, true)]
    [InlineData(CharacterReaction.NotHappy, true)]
    [InlineData(CharacterReaction.Vomit, true)]
    [InlineData(CharacterReaction.ThumbUp, false)]
    public void A_face_sequence_ends_with_the_end_of_animation_event(CharacterReaction reaction, bool ends)
    {
        var (customer, _) = Seat(4);
        bool ended = false;
        customer.OnEndAnimation += () => ended = true;

        customer.BlendShapeReaction((int)reaction);
        host.Wait(5f);

        Assert.Equal(ends, ended);
        Assert.Equal(ends ? reaction : CharacterReaction.None, customer.currentReaction);
    }

    [Fact]
    public void Blinking_stops_on_a_delighted_face_and_goes_on_on_a_displeased_one()
    {
        var (customer, _) = Seat(6);
        // Waits until the lids are more than half closed, so the zero expected below shows that
        // the delighted face cleared a blink already under way.
        host.RunUntil(() => customer.body!.GetBlendShapeWeight(FaceShape.Blink) > 50f, maxFrames: 600);

        customer.BlendShapeReaction((int)CharacterReaction.Delicious);
        host.Step(2);
        Assert.Equal(0f, customer.body!.GetBlendShapeWeight(FaceShape.Blink));

        customer.BlendShapeReaction((int)CharacterReaction.NotHappy);
        // A frame count below the limit means that the condition was met, so a blink came back
        // before 600 frames had run out.
        Assert.True(host.RunUntil(() => customer.body.GetBlendShapeWeight(FaceShape.Blink) > 50f, maxFrames: 600) < 600);
    }
}
