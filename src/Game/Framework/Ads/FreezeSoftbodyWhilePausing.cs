using Sizzle.Engine.Physics;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.SoftBodies;

namespace Sizzle.Game.Framework.Ads;

/// <summary>
/// Holds one soft-body piece still while an ad plays: its soft body off and its rigid body kinematic. Afterwards both
/// go back to what they were before the ad, so a piece the game had made kinematic stays so.
/// </summary>
public class FreezeSoftbodyWhilePausing : Component
{
    public SoftBody? softbody;
    public Rigidbody? rb;

    IPublisher? publisher;
    bool frozen;
    bool softbodyWasEnabled;
    bool wasKinematic;

    protected override void Awake()
    {
        publisher = PublisherServices.Current;
        publisher.AdPauseChanged += OnAppPause;
        softbody = GetComponent<SoftBody>();
        rb = GetComponent<Rigidbody>();
    }

    protected override void OnDestroy()
    {
        if (publisher is not null) publisher.AdPauseChanged -= OnAppPause;
    }

    void OnAppPause(bool isPause)
    {
        if (isPause == frozen) return;
        frozen = isPause;
        if (isPause)
        {
            if (softbody is { IsAlive: true })
            {
                softbodyWasEnabled = softbody.Enabled;
                softbody.Enabled = false;
            }
            if (rb is { IsAlive: true })
            {
                wasKinematic = rb.IsKinematic;
                rb.IsKinematic = true;
            }
            return;
        }
        if (softbody is { IsAlive: true }) softbody.Enabled = softbodyWasEnabled;
        if (rb is { IsAlive: true }) rb.IsKinematic = wasKinematic;
    }
}
