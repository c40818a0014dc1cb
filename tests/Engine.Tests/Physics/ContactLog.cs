/*
 * Turns physics callbacks into lines of text, so that a test can compare what happened, and in
 * what order, with an expected list. The handlers pass the other collider to Write, which appends
 * to Entries. On attaches a log and hands it the caller's list, so several logs can share one list
 * and keep their relative order.
 */
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger callback it receives as "Label.Callback(other)" into a shared list.</summary>
public sealed class ContactLog : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Entries = new();
    public string Label = "log";
    public bool StayToo;
    public Collision? LastEnter;
    public Vector3 EnterNormal;
    public Vector3 EnterRelativeVelocity;
    public bool AllInsideFixedStep = true;

    void Write(string callback, Collider other)
    {
        // A single callback outside a fixed step makes this false for good, since &= cannot turn
        // it true again.
        AllInsideFixedStep &= Time.InFixedTimeStep;
        Entries.Add($"{Label}.{callback}({other.Name})");
    }

    public void OnCollisionEnter(Collision collision)
    {
        LastEnter = collision;
        // A collision without contacts gives a zero normal, as GetContact(0) would have nothing to
        // return.
        EnterNormal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector3.Zero;
        EnterRelativeVelocity = collision.RelativeVelocity;
        Write("CollisionEnter", collision.Collider);
    }

    public void OnCollisionStay(Collision collision)
    {
        // A dropped Stay callback skips Write, so it does not count towards AllInsideFixedStep
        // either.
        if (StayToo) Write("CollisionStay", collision.Collider);
    }

    public void OnCollisionExit(Collision collision) => Write("CollisionExit", collision.Collider);

    public void OnTriggerEnter(Collider other) => Write("TriggerEnter", other);

    public void OnTriggerStay(Collider other)
    {
        if (StayToo) Write("TriggerStay", other);
    }

    public void OnTriggerExit(Collider other) => Write("TriggerExit", other);

    public static ContactLog On(Component component, List<string> entries, string label, bool stayToo = false)
    {
        var log = component.GameObject.AddComponent<ContactLog>();
        log.Entries = entries;
        log.Label = label;
        log.StayToo = stayToo;
        return log;
    }
}
