/*
 * Runs the message pop-up and the notification wobble inside a headless engine and checks the
 * state they leave behind. xUnit makes a new instance per test, so each one builds its elements in
 * a fresh host and drives them by hand through Step, Wait and Tap. Dispose then shuts that host
 * down.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.Loading;

public sealed class PopupAndNotificationTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_second_message_replaces_the_first_and_OK_fades_the_pop_up_out()
    {
        var popup = PopupTemplate.Build(ScreensCanvas.Create().Transform);
        popup.Show("Failed to load ads");
        host.Wait(0.5f);

        popup.Show("Try again later");
        // A single frame is enough here: the pop-up is already open, so the new text must appear
        // at full alpha instead of fading in again.
        host.Step();
        Assert.Equal("Try again later", popup.contentText.Value);
        Assert.Equal(1f, popup.visibility._CanvasGroup.Alpha);

        host.Tap(popup.okBtn);
        host.Wait(0.5f);
        Assert.False(popup.visibility._Container.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_pop_up_takes_over_and_removes_the_old_one()
    {
        var canvas = ScreensCanvas.Create().Transform;
        var first = PopupTemplate.Build(canvas);
        var second = PopupTemplate.Build(canvas);
        // The old pop-up is checked only after a frame has run, which gives its removal time to
        // take effect.
        host.Step();

        Assert.Same(second, PopupUI.Instance);
        Assert.False(first.GameObject.IsAlive);
    }

    [Fact]
    public void The_wobble_samples_its_curves_at_the_fraction_of_the_game_second_and_stops_where_it_began()
    {
        host.FrameTime = 0.25f;
        var element = new GameObject("claim").AddComponent<Sizzle.Engine.UI.RectTransform>();
        element.AnchoredPosition = new Vector2(30f, 40f);
        element.EulerAngles = new Vector3(0f, 0f, 5f);
        var wobble = element.GameObject.AddComponent<NotificationAnimation>();
        wobble.rotationValue = 20f;
        wobble.rotationCurve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        wobble.scaleCurve = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        // 49 frames of 0.25 s give 12.25 s, a fraction of 0.25. The rotation curve is then at 0.5,
        // adding 20 * 0.5 = 10 degrees to the initial 5, and the scale curve is at 1.5.
        host.Step(49);
        Assert.Equal(12.25f, Time.TimeSinceStart, 4);

        wobble.PlayAnimationUpdate();
        Assert.Equal(5f + 20f * 0.5f, element.EulerAngles.Z, 3);
        Assert.Equal(1.5f, element.LocalScale.X, 4);

        wobble.StopAnimation();
        Assert.Equal(5f, element.EulerAngles.Z, 3);
        Assert.Equal(Vector3.One, element.LocalScale);
        Assert.Equal(new Vector2(30f, 40f), element.AnchoredPosition);
    }
}
