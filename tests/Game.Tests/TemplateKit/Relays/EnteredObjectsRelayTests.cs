/*
 * Checks the two relays that list what is inside or touching them: TriggerEvent for trigger
 * volumes and ColliderEvent for contacts. Most tests let the physics run through host steps and
 * collect the relayed events as text in heard; one calls the trigger callbacks directly instead.
 * Volume builds the trigger box and Visitor a floating body to put in it. The list and the events
 * are checked separately because a collider can leave the list without an exit event.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Game.Tests.TemplateKit.Relays;

public sealed class EnteredObjectsRelayTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.02f);
    readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The box reaches 2 units from the origin on each axis, so visitors near the origin are inside
    /// and one moved to x 10 is well outside.
    /// </summary>
    static TriggerEvent Volume()
    {
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        return zone.AddComponent<TriggerEvent>();
    }

    /// <summary>
    /// With gravity off the body stays where the test puts it, so it cannot fall out of the volume
    /// during the steps.
    /// </summary>
    static Collider Visitor(string tag, Vector3 position)
    {
        var visitor = new GameObject("Visitor " + tag) { Tag = tag };
        visitor.Transform.Position = position;
        var body = visitor.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return visitor.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// An empty include filter admits any tag, a filled one only its own. Exclusion wins when a tag
    /// is in both, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("", "", "Meat", true)]
    [InlineData("Player", "", "Meat", false)]
    [InlineData("Player", "", "Player", true)]
    [InlineData("", "Player", "Player", false)]
    [InlineData("Player", "Player", "Player", false)]
    public void The_tag_filters_decide_who_is_listed_and_relayed(string include, string exclude, string tag, bool passes)
    {
        var relay = Volume();
        if (include.Length > 0) relay.TagFilter.Add(include);
        if (exclude.Length > 0) relay.TagFilterExclude.Add(exclude);
        relay.OnTriggerEnteredEvent += other => heard.Add("enter " + relay.GetEnteredObjects().Contains(other));
        // Stay can be heard more than once while the visitor is inside, which is why the final
        // comparison looks at distinct entries only.
        relay.OnTriggerStayEvent += _ => heard.Add("stay");
        relay.OnTriggerExitedEvent += other => heard.Add("exit " + relay.GetEnteredObjects().Contains(other));
        var visitor = Visitor(tag, Vector3.Zero);

        host.Step(2);
        Assert.Equal(passes ? 1 : 0, relay.GetEnteredObjects().Count);
        visitor.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step(2);

        // The list changes before the event, so a handler sees the visitor already listed or already gone.
        Assert.Equal(passes ? ["enter True", "stay", "exit False"] : [], heard.Distinct());
        Assert.Empty(relay.GetEnteredObjects());
    }

    [Fact]
    public void Colliders_destroyed_or_switched_off_inside_leave_the_list_when_it_is_read()
    {
        var relay = Volume();
        var destroyed = Visitor("Player", Vector3.Zero);
        var switchedOff = Visitor("Player", new Vector3(0.5f, 0f, 0f));
        var staying = Visitor("Player", new Vector3(-0.5f, 0f, 0f));
        relay.OnTriggerExitedEvent += other => heard.Add("exit " + other.Name);
        host.Step(2);
        // This reference is kept because the relay returns the same list each time: reading it
        // again further down prunes that very list.
        var listed = relay.GetEnteredObjects();
        Assert.Equal(3, listed.Count);

        EngineObject.Destroy(destroyed.GameObject);
        switchedOff.GameObject.SetActive(false);
        host.Step(2);

        // This read has to come before the check of the contents, since it is what drops the dead
        // and inactive colliders. They leave without an exit event, so heard stays empty.
        Assert.Same(listed, relay.GetEnteredObjects());
        Assert.Equal([staying], listed);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_second_enter_lists_twice_and_one_exit_removes_one_entry()
    {
        // The zone has no collider, so the only enters and exits are the calls made here.
        var relay = new GameObject("Zone").AddComponent<TriggerEvent>();
        var visitor = Visitor("Player", Vector3.Zero);

        relay.OnTriggerEnter(visitor);
        relay.OnTriggerEnter(visitor);
        relay.OnTriggerExit(visitor);

        Assert.Equal([visitor], relay.GetEnteredObjects());
    }

    [Fact]
    public void A_contact_relay_lists_a_landing_body_and_drops_it_when_it_bounces_away()
    {
        // The ground's top is at y 0 and the ball's lowest point starts at 0.35, so there is no
        // contact at first.
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var relay = ground.AddComponent<ColliderEvent>();
        relay.TagFilterExclude.Add("Meat");
        relay.OnColliderEnteredEvent += contact => heard.Add("enter " + contact.GameObject.Tag);
        relay.OnColliderExitedEvent += contact => heard.Add("exit " + contact.GameObject.Tag);
        var ball = new GameObject("Ball") { Tag = "Player" };
        ball.Transform.Position = new Vector3(0f, 0.6f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();

        // 40 steps of 0.02 make 0.8 seconds, time enough to land. The 10 steps after the upward
        // push make 0.2 seconds, short enough that the ball is still in the air and has not
        // entered a second time.
        host.Step(40);
        Assert.Single(relay.GetEnteredObjects());
        body.Velocity = new Vector3(0f, 8f, 0f);
        host.Step(10);

        Assert.Equal(["enter Player", "exit Player"], heard);
        Assert.Empty(relay.GetEnteredObjects());
    }
}
