/*
 * Checks how progress bars follow a ranged value: the text they show, how long they animate and
 * which change wins when two overlap. A test binds a bar to a tracker through Init, which draws
 * the current value at once; later writes to the tracker's value make the bar animate. Real text
 * and radial bars are judged by what they display after a number of frames, while CountingBar
 * records the calls that the base class makes. Durations are verified by counting frames of the
 * host's fixed length.
 */
using Orvantis.GUI;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.Tests.Framework.Screens.Progress;

public sealed class ProgressBarTests : IDisposable
{
    /// <summary>
    /// At 0.1 s a frame, one second is ten frames; the frame counts in the tests below depend on
    /// this.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Durations and fills work with the fraction of the range, so in the default range of 0 to 10
    /// a value of 2 counts as 0.2.
    /// </summary>
    static RangeVariableProgress<int> IntTracker(int value, int min = 0, int max = 10) =>
        new RangeIntVariable { minValue = min, maxValue = max }.CreateRangeProgress(value);

    static RangeVariableProgress<float> FloatTracker(float value) =>
        new RangeFloatVariable { minValue = 0f, maxValue = 10f }.CreateRangeProgress(value);

    /// <summary>
    /// The object stays inactive until adapter, format and config are filled in, because a
    /// component added to an active object would wake before its fields are set.
    /// </summary>
    static TextProgressBar TextBar(TextProgressBar.TextFormat format = TextProgressBar.TextFormat.Value, string prefix = "", string postfix = "")
    {
        var holder = new GameObject("bar");
        holder.SetActive(false);
        var bar = holder.AddComponent<TextProgressBar>();
        bar.textAdapter.textType = TextAdapter.TextType.BuildIn;
        bar.textAdapter.textBuiltIn = holder.AddComponent<Text>();
        bar.format = format;
        bar.prefix = prefix;
        bar.postfix = postfix;
        bar.config = new ProgressBar.ProgressBarConfig(showByDefault: true, false, false, 0f);
        holder.SetActive(true);
        return bar;
    }

    static string Shown(TextProgressBar bar) => bar.textAdapter.GetAdapteeText<Text>()!.Value;

    /// <summary>
    /// The flags choose the parts, and their order in the text is fixed. The slash belongs to the
    /// maximum and is no separator in general: prefix and postfix alone give "xy". A prefix that is
    /// set but not named by the format is left out.
    /// </summary>
    [Theory]
    [InlineData(TextProgressBar.TextFormat.Prefix | TextProgressBar.TextFormat.Value | TextProgressBar.TextFormat.MaxValue | TextProgressBar.TextFormat.Postfix, "LV ", " DONE", "LV 3/10 DONE")]
    [InlineData(TextProgressBar.TextFormat.Value | TextProgressBar.TextFormat.MaxValue, "LV ", " DONE", "3/10")]
    [InlineData(TextProgressBar.TextFormat.Prefix | TextProgressBar.TextFormat.Postfix, "x", "y", "xy")]
    [InlineData(TextProgressBar.TextFormat.None, "x", "y", "")]
    public void The_text_joins_the_parts_its_format_names_with_nothing_between(TextProgressBar.TextFormat format, string prefix, string postfix, string expected)
    {
        var bar = TextBar(format, prefix, postfix);

        bar.Init(IntTracker(3), 0f);

        Assert.Equal(expected, Shown(bar));
        Assert.Equal(expected, bar.textValue);
    }

    [Fact]
    public void Floats_show_two_decimals_with_a_point()
    {
        var bar = TextBar(TextProgressBar.TextFormat.Value | TextProgressBar.TextFormat.MaxValue);
        bar.Init(FloatTracker(7.5f), 0f);
        Assert.Equal("7.50/10.00", Shown(bar));
    }

    [Fact]
    public void A_counter_runs_through_the_values_and_ends_exactly_on_the_new_one()
    {
        var bar = TextBar();
        var tracker = IntTracker(0);
        bar.Init(tracker, 1f);
        var texts = new List<string>();
        // The marker shows that the change itself rewrites the text: the first entry must be the
        // old value 0, before any frame has run.
        bar.textAdapter.GetAdapteeText<Text>()!.Value = "?";

        tracker.value = 10;
        texts.Add(Shown(bar));
        // Eleven frames are 1.1 s, just longer than the one-second count, so the final value must
        // have been reached.
        for (int i = 0; i < 11; i++)
        {
            host.Step();
            if (Shown(bar) != texts[^1]) texts.Add(Shown(bar));
        }

        Assert.Equal("0", texts[0]);
        Assert.Equal("10", texts[^1]);
        // Up to eleven different texts are possible from 0 to 10. The bound of 9 leaves room for a
        // frame that skips or repeats a number, while the loop below still demands strictly rising
        // values.
        Assert.True(texts.Count >= 9, string.Join(",", texts));
        for (int i = 1; i < texts.Count; i++) Assert.True(int.Parse(texts[i]) > int.Parse(texts[i - 1]));
    }

    /// <summary>
    /// The value 30 of 100 is a fraction of 0.3. Unmodified, the count takes the full second, or 10
    /// frames; modified it takes 0.3 s, or 3 frames; inverted it takes 1 - 0.3 = 0.7 s, or 7
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(true, false, 3)]
    [InlineData(true, true, 7)]
    public void The_count_lasts_the_animation_time_scaled_by_the_new_fraction_when_asked(bool modified, bool inverse, int frames)
    {
        var bar = TextBar();
        var tracker = IntTracker(0, max: 100);
        bar.Init(tracker, 1f);
        // Changed after Init and still honoured, so the bar reads these flags when a value changes
        // and not when it is bound.
        bar.config.modifiedAnimationDuration = modified;
        bar.config.inverseAnimationDuration = inverse;

        tracker.value = 30;
        int taken = host.RunUntil(() => Shown(bar) == "30");

        Assert.Equal(frames, taken);
    }

    [Fact]
    public void A_later_change_wins_over_a_longer_count_still_running()
    {
        var bar = TextBar();
        var tracker = IntTracker(0, max: 100);
        bar.Init(tracker, 2f);
        bar.config.modifiedAnimationDuration = true;

        tracker.value = 100;
        host.Step(2);
        tracker.value = 10;
        // The first count would last 2 s, or 20 frames, and the second only 0.1 * 2 = 0.2 s.
        // Waiting 40 frames outlasts both, so an older count left running would have ended on 100.
        host.Step(40);

        Assert.Equal("10", Shown(bar));
    }

    [Fact]
    public void A_bar_bound_twice_follows_only_its_last_tracker_and_redraws_once_per_change()
    {
        var bar = new GameObject("bar").AddComponent<CountingBar>();
        var first = IntTracker(1);
        var second = IntTracker(5);
        bar.Init(first, 0.5f);
        bar.Init(second, 0.5f);

        first.value = 9;
        second.value = 6;

        // The write of 9 to the first tracker leaves no entry, so the second Init must have
        // dropped the first subscription. One animate entry for 6 shows that the bar did not
        // subscribe twice.
        Assert.Equal(["now 1", "now 5", "animate 5 6"], bar.Calls);
    }

    [Fact]
    public void A_hidden_bar_cannot_count_so_it_logs_and_keeps_its_text()
    {
        var bar = TextBar();
        var tracker = IntTracker(2);
        bar.Init(tracker, 1f);
        bar.GameObject.SetActive(false);
        using var log = new LogCapture();

        // The count needs an active object to run on. The change is therefore reported as one
        // error, and the text stays at 2 instead of jumping to 8.
        tracker.value = 8;

        Assert.Equal("2", Shown(bar));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_radial_bar_tweens_its_fill_and_a_newer_change_stops_the_older_tween()
    {
        var holder = new GameObject("radial");
        holder.SetActive(false);
        var bar = holder.AddComponent<RadialProgressBar>();
        bar.progressImage = holder.AddComponent<Image>();
        bar.config = new ProgressBar.ProgressBarConfig(true, modifiedAnimationDuration: true, false, 2f);
        holder.SetActive(true);
        var tracker = IntTracker(0);
        bar.Init(tracker, 2f);
        Assert.Equal(0f, bar.progressImage.FillAmount);

        tracker.value = 10;
        host.Step(2);
        // Two of twenty frames have passed. The wide range only asks that the fill is on its way,
        // without fixing the shape of the tween.
        Assert.InRange(bar.progressImage.FillAmount, 0.05f, 0.5f);
        tracker.value = 2;
        // The new tween lasts 0.2 * 2 = 0.4 s and the old one would have finished within these 30
        // frames too. If it were still alive, it could pull the fill to 1 instead of 0.2.
        host.Step(30);

        Assert.Equal(0.2f, bar.progressImage.FillAmount, 4);
    }

    /// <summary>
    /// The double draw on Init is expected behaviour here. What matters afterwards is that a change
    /// reaches each child once, since a second animate entry would mean a duplicate subscription.
    /// </summary>
    [Fact]
    public void A_compound_bar_redraws_each_child_twice_on_init_and_each_once_per_change()
    {
        var holder = new GameObject("compound");
        holder.SetActive(false);
        var compound = holder.AddComponent<CompoundProgressBar>();
        compound.config.showByDefault = true;
        var children = new List<CountingBar>();
        for (int i = 0; i < 2; i++)
        {
            var child = new GameObject("child " + i);
            child.SetActive(false);
            child.Transform.SetParent(holder.Transform);
            var bar = child.AddComponent<CountingBar>();
            bar.config.showByDefault = true;
            child.SetActive(true);
            children.Add(bar);
            compound.progressBars.Add(bar);
        }
        // Activated last, once the list of children is complete, so the compound bar wakes with
        // both of them known.
        holder.SetActive(true);
        var tracker = IntTracker(1);

        compound.Init(tracker, 0.5f);
        Assert.All(children, c => Assert.Equal(["now 1", "now 1"], c.Calls));
        tracker.value = 4;

        Assert.All(children, c => Assert.Equal(["now 1", "now 1", "animate 1 4"], c.Calls));
    }

    /// <summary>
    /// Draws nothing and only records which method the base class called and with which values. The
    /// int and float overloads write the same wording, so the lists do not show which of them ran.
    /// </summary>
    sealed class CountingBar : ProgressBar
    {
        public List<string> Calls { get; } = new();

        public override void SetValueImmediately(int value) => Calls.Add("now " + value);

        public override void SetValueImmediately(float value) => Calls.Add("now " + value);

        public override void SetValue(int oldValue, int value, float animationDuration) => Calls.Add($"animate {oldValue} {value}");

        public override void SetValue(float oldValue, float value, float animationDuration) => Calls.Add($"animate {oldValue} {value}");
    }
}
