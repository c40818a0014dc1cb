using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Animation;

/// <summary>
/// A character in a headless host stepping 1/8 s a frame (exact in binary, so normalised times come out exact):
/// an object "Rig" with a child "Arm" and a grandchild "Arm/Hand", an animator and an event log on the rig.
/// </summary>
internal sealed class AnimatorRig : IDisposable
{
    public const float Frame = 0.125f;

    public AnimatorRig()
    {
        Host = new HeadlessHost(frameTime: Frame);
        Root = new GameObject("Rig");
        Arm = new GameObject("Arm").Transform;
        Arm.SetParent(Root.Transform);
        Hand = new GameObject("Hand").Transform;
        Hand.SetParent(Arm);
        Hand.LocalPosition = new Vector3(0f, 1f, 0f);
        Log = Root.AddComponent<EventLog>();
        Controller = new AnimatorController();
        Animator = Root.AddComponent<Animator>();
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public Transform Arm { get; }
    public Transform Hand { get; }
    public EventLog Log { get; }
    public AnimatorController Controller { get; }
    public Animator Animator { get; }

    public AnimatorStateMachine Machine => Controller.Layers[0].StateMachine;

    /// <summary>A clip moving the arm along x from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slide(string name, float from, float to, float length = 1f, WrapMode wrap = WrapMode.Clamp)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        clip.SetLocalPosition("Arm", AnimationCurve.Linear(0f, from, length, to), null, null);
        return clip;
    }

    /// <summary>Gives the animator its controller (binding it now) and steps <paramref name="frames"/> frames.</summary>
    public void Start(int frames = 0)
    {
        Animator.Controller = Controller;
        Host.Step(frames);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public string State => Name(Animator.GetCurrentAnimatorStateInfo(0));

    public string Name(AnimatorStateInfo info)
    {
        foreach (var layer in Controller.Layers)
            foreach (var state in layer.StateMachine.States)
                if (state.NameHash == info.ShortNameHash) return state.Name;
        return "(none)";
    }

    public void Dispose() => Host.Dispose();
}
