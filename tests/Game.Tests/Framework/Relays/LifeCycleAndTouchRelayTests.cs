/*
 * Checks relays that turn an object's life cycle moments, pointer input and animator state changes
 * into events for content and code. Each test wires listeners that append to one list, drives the
 * headless host, and compares the order of the entries. When a listener is added matters: a moment
 * that has already passed is not replayed.
 */
using Orvantis.Events;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Relays;

public sealed class LifeCycleAndTouchRelayTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Life_cycle_moments_reach_content_and_code_and_creation_only_what_was_wired_before()
    {
        var holder = new GameObject("Holder");
        // An inactive holder postpones the relay's awake until activation, which leaves time to
        // wire the content events first.
        holder.SetActive(false);
        var relay = holder.AddComponent<LifeCycleEvent>();
        relay.onAwakeEvent.AddListener(() => heard.Add("content awake"));
        relay.onEnableEvent.AddListener(() => heard.Add("content enable"));
        relay.onDestroyEvent.AddListener(() => heard.Add("content destroy"));
        holder.SetActive(true);
        // Awake has already run by now, so this listener hears nothing; start waits for the first
        // frame and is still caught.
        relay.onAwake += _ => heard.Add("code awake");
        relay.onStart += owner => heard.Add("code start " + owner.Name);
        relay.onDisable += _ => heard.Add("code disable");

        host.Step();
        // Deactivating raises the disable event, so the destruction that follows adds only the
        // destroy event.
        holder.SetActive(false);
        EngineObject.DestroyImmediate(holder);

        Assert.Equal(["content awake", "content enable", "code start Holder", "code disable", "content destroy"], heard);
    }

    [Fact]
    public void A_touch_reaches_content_before_code_for_each_pointer_call()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Simulated pointers reach the pad only through a raycaster on the canvas, an event system
        // and a graphic that can be hit.
        canvas.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var target = new GameObject("Pad").AddComponent<RectTransform>();
        target.SetParent(canvas.Transform, false);
        target.SizeDelta = new Vector2(400f, 400f);
        target.GameObject.AddComponent<Image>();
        var relay = target.GameObject.AddComponent<OnTouchInteractionCallback>();
        relay.onPointerDownEvent.AddListener(_ => heard.Add("content down"));
        relay.onPointerDown += data => heard.Add("code down " + data.PointerId);
        relay.onPointerUpEvent.AddListener(_ => heard.Add("content up"));
        relay.onPointerClick += _ => heard.Add("code click");
        relay.onBeginDrag += _ => heard.Add("code begin drag");
        host.Step();

        host.Tap(new Vector2(540f, 960f));
        // Within each pointer call content comes before code; up and click have one listener each
        // here.
        Assert.Equal(["content down", "code down 0", "content up", "code click"], heard);

        heard.Clear();
        host.Drag(new Vector2(540f, 960f), new Vector2(640f, 960f));
        // A drag also raises other pointer events, so only its presence and the leading "content
        // down" are checked.
        Assert.Contains("code begin drag", heard);
        Assert.Equal("content down", heard[0]);
    }

    [Fact]
    public void A_state_behaviour_tells_code_when_its_state_is_entered_and_left()
    {
        var controller = new AnimatorController();
        var layer = controller.Layers[0];
        var idle = layer.StateMachine.AddState("Idle");
        var flip = layer.StateMachine.AddState("Flip");
        flip.AddBehaviour<AnimatorStateBehaviourCallback>();
        // Starting in Idle means Flip is entered only when Play asks for it.
        layer.StateMachine.DefaultState = idle;
        var animator = new GameObject("Steak").AddComponent<Animator>();
        animator.Controller = controller;
        var relay = animator.GetBehaviour<AnimatorStateBehaviourCallback>()!;
        relay.onStateEnter += (who, info, index) => heard.Add($"enter {who.Name} {info.IsName("Flip")} {index}");
        // On exit the info describes the state being left, so the name check against "Flip" holds
        // even though Idle is starting.
        relay.onStateExit += (_, info, _) => heard.Add($"exit {info.IsName("Flip")}");

        host.Step();
        animator.Play("Flip");
        host.Step(2);
        animator.Play("Idle");
        host.Step(2);

        Assert.Equal(["enter Steak True 0", "exit True"], heard);
    }
}
