/*
 * Checks that the collision and trigger relay components pass physics contacts on to code
 * delegates and to content events, but only for objects whose tag is in the relay's filter. Tests
 * drop a tagged ball onto a ground box or through a trigger volume, step the physics and compare
 * what was heard, in order. Content events are fed by a forwarder that subscribes when the relay
 * is enabled, so order and enabled state decide who hears what.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Game.Tests.Framework.Relays;

public sealed class ContactRelayTests : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, the 60 steps used below cover 1.2 s of falling.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.02f);
    readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    static GameObject Ground()
    {
        var ground = new GameObject("Ground");
        // The box is one unit thick, so its top lies at height zero.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return ground;
    }

    /// <summary>
    /// The lower edge starts at the height less the radius of 0.25, so a default ball has 0.75 to
    /// fall to the ground.
    /// </summary>
    static Rigidbody Ball(string tag, float height = 1f)
    {
        var ball = new GameObject("Ball " + tag) { Tag = tag };
        ball.Transform.Position = new Vector3(0f, height, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        return ball.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The filter is left at its default, which lets through untagged objects and neither of the
    /// other two.
    /// </summary>
    [Theory]
    [InlineData(Tags.Untagged, true)]
    [InlineData("Player", false)]
    [InlineData("Meat", false)]
    public void A_landing_is_relayed_to_code_and_content_only_for_a_tag_of_the_filter(string tag, bool relayed)
    {
        var relay = Ground().AddComponent<OnCollisionCallback>();
        relay.onCollisionEnter += collision => heard.Add("code " + collision.GameObject.Name);
        relay.onCollisionEnterEvent.AddListener(() => heard.Add("content"));
        Ball(tag);

        host.Step(60);

        // The content's forwarder was subscribed when the relay was enabled, before the code's listener.
        Assert.Equal(relayed ? ["content", "code Ball " + tag] : [], heard);
    }

    [Fact]
    public void A_filter_that_names_the_tag_relays_it_and_an_empty_filter_relays_nothing()
    {
        var plate = Ground();
        var meatOnly = plate.AddComponent<OnCollisionCallback>();
        meatOnly.tagFilter = ["Player", "Meat"];
        meatOnly.onCollisionEnter += _ => heard.Add("meat relay");
        var none = plate.AddComponent<OnCollisionCallback>();
        // An empty filter matches no tag at all; it does not mean "relay everything".
        none.tagFilter.Clear();
        none.onCollisionEnter += _ => heard.Add("empty relay");
        Ball("Meat");

        host.Step(60);

        Assert.Equal(["meat relay"], heard);
    }

    [Fact]
    public void A_trigger_relays_enter_and_exit_of_a_body_falling_through_it_and_nothing_with_an_empty_filter()
    {
        var oil = new GameObject("Oil");
        var volume = oil.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 0.5f, 4f);
        volume.IsTrigger = true;
        var relay = oil.AddComponent<OnTriggerCallback>();
        relay.onTriggerEnter += other => heard.Add("enter " + other.GameObject.Name);
        relay.onTriggerExitEvent.AddListener(() => heard.Add("content exit"));
        // Switching off and on subscribes the content's forwarder afresh, ahead of the exit
        // listener added below, so "content exit" comes first and must appear just once.
        relay.Enabled = false;
        relay.Enabled = true;
        relay.onTriggerExit += other => heard.Add("exit " + other.GameObject.Name);
        var empty = oil.AddComponent<OnTriggerCallback>();
        empty.tagFilter.Clear();
        empty.onTriggerEnter += _ => heard.Add("empty relay");
        empty.onTriggerEnterEvent.AddListener(() => heard.Add("empty content"));
        // The volume reaches from -0.25 to 0.25, so the ball starts well above it and has left it
        // again within the two seconds stepped.
        Ball(Tags.Untagged, height: 1.5f);

        host.Step(100);

        Assert.Equal(["enter Ball Untagged", "content exit", "exit Ball Untagged"], heard);
    }

    [Fact]
    public void A_relay_switched_off_and_on_raises_each_content_event_once_and_code_hears_it_while_off()
    {
        var relay = Ground().AddComponent<OnCollisionCallback>();
        relay.Enabled = false;
        relay.Enabled = true;
        relay.onCollisionEnterEvent.AddListener(() => heard.Add("content"));
        Ball(Tags.Untagged);
        host.Step(60);
        Assert.Equal(["content"], heard);

        heard.Clear();
        relay.Enabled = false;
        // Disabling removes only the content's forwarder; contacts still reach the disabled
        // component, so code delegates keep hearing them.
        relay.onCollisionEnter += _ => heard.Add("code");
        // The position replaces the height given, and moves this ball three units aside so that it
        // lands clear of the first one.
        Ball(Tags.Untagged, height: 3f).Transform.Position = new Vector3(3f, 1f, 0f);
        host.Step(60);
        Assert.Equal(["code"], heard);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_call_and_later_ones_hear_nothing()
    {
        var relay = new GameObject("Blade").AddComponent<OnTriggerCallback>();
        var other = new GameObject("Potato").AddComponent<BoxCollider>();
        relay.onTriggerEnter += _ => throw new InvalidOperationException("broken");
        relay.onTriggerEnter += _ => heard.Add("later");

        // The relay method is called directly, without physics, so the exception comes straight
        // back to the test and the rest of the delegate's list is skipped.
        Assert.Throws<InvalidOperationException>(() => relay.OnTriggerEnter(other));
        Assert.Empty(heard);
    }
}
