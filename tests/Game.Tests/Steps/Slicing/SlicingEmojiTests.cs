/*
 * Covers the feedback shown while slicing: the doneness callout, the emoji particles raised by a
 * slice, and EmojiResponse, which plays what a notifier asks for. The slicing tests go through
 * SlicingFixture and real taps, while the notifier test wires its objects by hand in a bare host.
 * Expected faces are given as short names and mapped to EmojiLooks textures, with null meaning
 * that no particle may play.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Steps.Slicing;

namespace Sizzle.Game.Tests.Steps.Slicing;

public class SlicingEmojiTests
{
    [Theory]
    [InlineData(DonenessLevel.Raw, "RAW")]
    [InlineData(DonenessLevel.MediumRare, "MEDIUM RARE")]
    [InlineData(DonenessLevel.MediumWell, "MEDIUM WELL")]
    [InlineData(DonenessLevel.Well, "WELL DONE")]
    public void The_callout_names_the_doneness_in_capitals_word_by_word(DonenessLevel level, string text) =>
        Assert.Equal(text, SlicingEmoji.CalloutText(level));

    /// <summary>
    /// The rows cover the three outcomes: the ordered doneness earns a heart, raw meat a dislike,
    /// and well done for a medium rare order nothing.
    /// </summary>
    [Theory]
    [InlineData(DonenessLevel.MediumRare, DonenessLevel.MediumRare, "heart")]
    [InlineData(DonenessLevel.Raw, DonenessLevel.MediumRare, "dislike")]
    [InlineData(DonenessLevel.Well, DonenessLevel.MediumRare, null)]
    public void Each_slice_raises_an_emoji_by_the_doneness_and_the_first_also_the_callout(DonenessLevel fried, DonenessLevel ordered, string? face)
    {
        using var game = new SlicingFixture(fried, ordered);
        var emoji = game.Root.GetComponentInChildren<SlicingEmoji>()!;
        var callout = emoji.slicingBubbleUI!;
        // The callout starts at zero scale, which hides it until the first slice; without this
        // check the full size read at the end would prove little.
        Assert.Equal(Vector3.Zero, callout.donenessBox!.LocalScale);
        game.PickFirstKnife();
        game.CutOnce();
        Assert.Equal(SlicingEmoji.CalloutText(fried), callout.displayText!.Value);
        // Active objects mark the particles taken from the pool, whether or not they play.
        var shown = emoji.emojiParticleList.FindAll(particle => particle.GameObject.ActiveSelf);
        // A slice that earns no emoji still takes a particle out of the pool, unplayed.
        var particle = Assert.Single(shown);
        var expected = face switch { "heart" => EmojiLooks.Heart, "dislike" => EmojiLooks.Dislike, _ => null };
        Assert.Equal(expected is not null, particle.IsPlaying);
        if (expected is not null) Assert.Same(expected, particle.GetComponent<ParticleSystemRenderer>()!.Material!.MainTexture);
        // Gives the box time to grow to full size and the line time to fill, both of which run
        // over several frames.
        game.Host.Wait(1.5f);
        Assert.Equal(Vector3.One, callout.donenessBox.LocalScale);
        Assert.Equal(1f, callout.lineImage!.FillAmount);
    }

    [Theory]
    [InlineData(DonenessLevel.Raw)]
    [InlineData(DonenessLevel.MediumRare)]
    [InlineData(DonenessLevel.MediumWell)]
    [InlineData(DonenessLevel.Well)]
    public void Every_doneness_fits_the_callout_on_one_readable_line(DonenessLevel level)
    {
        using var game = new SlicingFixture();
        var text = game.Root.GetComponentInChildren<SlicingBubbleUI>()!.displayText!;
        text.Value = SlicingEmoji.CalloutText(level);
        float shown = text.ShownFontSize;
        // The text may shrink to fit, but below 40 it would count as unreadable.
        Assert.InRange(shown, 40f, 60f);
        // Pins the font to the size it was shown at, so the width measured next belongs to that
        // size.
        text.FontSize = shown;
        Assert.True(text.PreferredWidth <= text.RectTransform.Rect.Width, $"{text.Value} is {text.PreferredWidth} wide at {shown}");
    }

    [Fact]
    public void Braces_in_the_callout_text_are_shown_as_they_are()
    {
        using var game = new SlicingFixture();
        var callout = game.Root.GetComponentInChildren<SlicingBubbleUI>()!;
        // Text passed through composite formatting such as string.Format would throw on these
        // unbalanced braces or lose some of them.
        callout.SetText("{WELL} DONE }{");
        Assert.Equal("{WELL} DONE }{", callout.displayText!.Value);
    }

    /// <summary>
    /// Lets the test raise both notifier events by hand. With nobody subscribed the calls do
    /// nothing, so Play is harmless after the response has let go.
    /// </summary>
    sealed class SpoonStandIn : Component, IEmojiNotifier
    {
        public event Action<EmojiType>? onPlayEmoji;
        public event Action? onStopEmoji;

        public void Play(EmojiType type) => onPlayEmoji?.Invoke(type);

        public void Stop() => onStopEmoji?.Invoke();
    }

    [Theory]
    [InlineData(EmojiType.Love, "heart")]
    [InlineData(EmojiType.Sad, "dislike")]
    [InlineData(EmojiType.Neutral, null)]
    public void A_notifiers_emoji_plays_a_heart_for_love_the_dislike_face_for_sad_nothing_for_neutral_and_stops_when_told(EmojiType type, string? face)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        var emoji = new GameObject("Emoji");
        // Kept inactive while it is put together, so that PlayOnAwake is already off when the
        // particle system wakes; otherwise it could be playing before a notifier spoke.
        emoji.SetActive(false);
        var renderer = emoji.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = new Material(ShaderNames.Particles, "Emoji");
        var particle = emoji.AddComponent<ParticleSystem>();
        particle.Main.PlayOnAwake = false;
        emoji.SetActive(true);
        var spoonObject = new GameObject("Spoon");
        // The response needs its particle and notifier before it is enabled, so the object is
        // activated only after both fields are set.
        spoonObject.SetActive(false);
        var spoon = spoonObject.AddComponent<SpoonStandIn>();
        var response = spoonObject.AddComponent<EmojiResponse>();
        response.emojiParticle = particle;
        response.emojiNotifierMono = spoon;
        spoonObject.SetActive(true);

        spoon.Play(type);
        var expected = face switch { "heart" => EmojiLooks.Heart, "dislike" => EmojiLooks.Dislike, _ => null };
        Assert.Equal(expected is not null, particle.IsPlaying);
        if (expected is not null) Assert.Same(expected, renderer.Material!.MainTexture);
        spoon.Stop();
        Assert.False(particle.IsPlaying);
        // A disabled response must no longer react: Love would start the particle if the
        // subscription were still in place.
        spoonObject.SetActive(false);
        spoon.Play(EmojiType.Love);
        Assert.False(particle.IsPlaying);
    }
}
