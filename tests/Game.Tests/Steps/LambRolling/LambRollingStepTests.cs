/*
 * Covers the rolling step in play and its parts in isolation. Some tests drive the pointer through
 * the fixture: choose a tub, wait for the pour and drop, then swing the lamb until enough of it is
 * coated for Done. Others call the roll, coat and measure components directly, to pin down the
 * rules for angle limits, repeated coats and how often coverage is evaluated. Coverage is read
 * from the paint texture on a 64 by 64 grid and decides whether Done shows.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Game.Tests.Steps.LambRolling;

public class LambRollingStepTests
{
    [Fact]
    public void Choosing_pouring_and_rolling_coats_the_lamb_until_Done_hands_on_the_powder_and_the_coat()
    {
        using var game = new LambRollingFixture(required: ["Herbs"]);
        Assert.False(game.Step.doneButtonGO!.ActiveSelf);
        game.ChooseAndWait("Herbs");
        Assert.Equal(0f, game.Measure.Progress);
        // Up to 12 rounds of 4 swings, 48 in all, stopping as soon as Done shows. The cap makes a
        // coat that never builds up fail at the next assertion instead of looping forever.
        for (int round = 0; round < 12 && !game.Step.doneButtonGO.ActiveSelf; round++) game.Swing(4);
        Assert.True(game.Step.currentProgress >= 0.8f, $"the coat reached only {game.Step.currentProgress:0.00}");
        Assert.True(game.Step.doneButtonGO.ActiveSelf);
        Assert.Equal(game.Step.currentProgress, SeasoningUI.Instance!.progressionSlider!.Value, 3);
        game.Tap(game.Step.nextButton!);
        Assert.True(game.Step.IsCompleted());
        Assert.True(game.Step.CookData!.GetData(CookDataConst.MESH_DATA, out List<Sizzle.Game.Core.Steps.JexStep.MeshData>? level));
        // The bare skin is noted before GetCookData runs, since that call hands on mesh data with
        // the coating material. The last checks need this reference to show that the level's own
        // list was not changed.
        var levelSkin = level![0].materials![0];
        var data = game.Step.GetCookData();
        Assert.True(data.GetData(CookDataConst.USED_LAMB_ROLLING_POWDER_LIST, out List<LambRollingPowderInfo>? used));
        Assert.Same(game.Powders["Herbs"], Assert.Single(used!));
        Assert.True(data.GetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, out List<LambRollingPowderInfo>? required));
        Assert.Same(game.Powders["Herbs"], Assert.Single(required!));
        Assert.True(data.GetData(CookDataConst.LAMB_POWDER_MATERIALS, out List<Engine.Rendering.Material>? coat));
        Assert.Same(game.Coat.CoatingMaterial, Assert.Single(coat!));
        // The pan and the knife take the lamb in its coat; the level's own mesh data keeps the bare skin.
        Assert.True(data.GetData(CookDataConst.MESH_DATA, out List<Sizzle.Game.Core.Steps.JexStep.MeshData>? handedOn));
        Assert.Same(game.Coat.CoatingMaterial, handedOn![0].materials![0]);
        Assert.Same(levelSkin, level[0].materials![0]);
        Assert.True(data.GetData(Sizzle.Game.Core.Steps.JexStep.RatingFlagKey(Sizzle.Game.Core.Steps.RatingKind.RollingLamb), out bool ran) && ran);
    }

    [Fact]
    public void The_coverage_is_the_coated_share_of_the_lamb_and_Done_hides_again_below_the_threshold()
    {
        using var game = new LambRollingFixture();
        game.ChooseAndWait("Breadcrumbs");
        var mask = game.Coat.paintTexture!;
        // Coat every texel: the whole surface is covered.
        var full = new Color[mask.Width * mask.Height];
        Array.Fill(full, Color.White);
        mask.SetPixels(full);
        mask.Apply();
        // Calling OnRolling directly evaluates the mask without moving the lamb, so no new powder
        // is painted over the test pattern.
        game.Measure.OnRolling(0f);
        Assert.Equal(1f, game.Measure.Progress, 3);
        Assert.True(game.Step.doneButtonGO!.ActiveSelf);
        // Clear the left half of texture space: the share falls to the surface found right of the middle.
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width / 2; x++) mask.SetPixel(x, y, Color.Clear);
        mask.Apply();
        game.Measure.OnRolling(0f);
        // Evaluation runs on every other tick. The call at full coat was the first tick, this one
        // is skipped and still reports 1, and the next one reads the cleared mask.
        Assert.Equal(1f, game.Measure.Progress, 3);
        game.Measure.OnRolling(0f);
        float expected = RightHalfShare(game);
        Assert.Equal(expected, game.Measure.Progress, 2);
        Assert.True(game.Measure.Progress < 0.8f);
        Assert.False(game.Step.doneButtonGO.ActiveSelf, "Done still shows after the coat fell below 0.8");
    }

    /// <summary>The share of the lamb's surface, at the comparison grid, lying in the right half of its texture space.</summary>
    static float RightHalfShare(LambRollingFixture game)
    {
        // Built without padding at the measure's own grid size, so the count matches what the
        // measure compares. Column 32 of 64 is the same middle as half the mask's width.
        var map = Engine.Rendering.Painting.TexelMap.Build(game.Step.meatRenderer!.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh!, 64, 64, padding: 0);
        int surface = 0, right = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                if (!map.TryGetSurfacePoint(x, y, out _, out _, out bool padding) || padding) continue;
                surface++;
                if (x >= 32) right++;
            }
        return right / (float)surface;
    }

    [Fact]
    public void The_measure_starts_at_none_evaluates_on_every_other_tick_from_the_first_and_a_lamb_without_surface_stays_at_none()
    {
        using var game = new LambRollingFixture();
        // The measure's range spans one unit for each surface texel of the lamb, so a full coat
        // adds up to the surface count.
        Assert.Equal(game.Measure.Maximum - game.Measure.Minimum, MeshSurfaceCount(game));
        int reports = 0;
        game.Measure.OnProgressChanged += _ => reports++;
        for (int tick = 0; tick < 5; tick++) game.Measure.OnRolling(0f);
        // Ticks 1, 3 and 5 evaluate while 2 and 4 are skipped, which gives three reports. A report
        // is raised even though the progress stays at 0.
        Assert.Equal(3, reports);
        Assert.Equal(0f, game.Measure.Progress);

        // Without a mesh there are no surface texels, so the range is empty. Progress must come
        // out as 0 rather than the result of dividing by zero.
        game.Step.meatRenderer!.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh = null;
        game.Measure.SetReference();
        Assert.Equal(game.Measure.Minimum, game.Measure.Maximum);
        game.Measure.OnRolling(0f);
        Assert.Equal(0f, game.Measure.Progress);
    }

    static float MeshSurfaceCount(LambRollingFixture game) =>
        Engine.Rendering.Painting.TexelMap.Build(game.Step.meatRenderer!.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh!, 64, 64, padding: 0).SurfaceCount;

    /// <summary>
    /// In the first row, 50 coats and -60 coats the other side, after which 50.1 is still too close
    /// to the last coat at 50 but 50.2 passes. Rows two and three place the negative threshold
    /// between -50 and -56. In the last row 90 and 95 add nothing until the lamb has swung back to
    /// -60; then 84 falls short and 85 is enough again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 50.05f, -60f, 50.1f, 50.2f }, new[] { 50f, -60f, 50.2f })]
    [InlineData(new[] { -50f, 50f }, new[] { 50f })]
    [InlineData(new[] { 0f, -56f }, new[] { -56f })]
    [InlineData(new[] { 85f, 90f, 95f, -60f, 84f, 85f }, new[] { 85f, -60f, 85f })]
    public void A_side_is_coated_once_a_swing_past_its_threshold_or_its_last_coat(float[] angles, float[] coated)
    {
        using var game = new LambRollingFixture();
        var coats = new List<float>();
        foreach (float angle in angles)
            if (game.Coat.ShouldCoat(angle)) coats.Add(angle);
        Assert.Equal(coated, coats);
    }

    [Fact]
    public void A_drag_beyond_the_limit_keeps_the_angle_there_with_no_angle_event_but_rolling_ticks_every_held_frame()
    {
        using var game = new LambRollingFixture();
        game.ChooseAndWait("Breadcrumbs");
        int angleEvents = 0, ticks = 0;
        game.Roll.OnAngleChanged += _ => angleEvents++;
        game.Roll.OnRolling += _ => ticks++;
        game.Roll.Roll(1000f);
        Assert.Equal(game.Roll.angleLimit.Y, game.Roll.CurrentAngle);
        // The first roll did change the angle and may have raised events, so the count starts
        // again before the push against the limit.
        angleEvents = 0;
        game.Roll.Roll(5f);
        Assert.Equal(game.Roll.angleLimit.Y, game.Roll.CurrentAngle);
        Assert.Equal(0, angleEvents);
        var centre = game.OnScreen(LambRollingTemplate.TrayPosition);
        game.Host.Press(centre);
        game.Host.Step(10);
        game.Host.Release();
        // Ten held frames give nine or ten ticks, depending on whether the frame of the press
        // counts. The pointer never moves, so the angle event must stay silent.
        Assert.InRange(ticks, 9, 10);
        Assert.Equal(0, angleEvents);
        game.Roll.Roll(-100000f);
        Assert.Equal(game.Roll.angleLimit.X, game.Roll.CurrentAngle);
    }

    [Fact]
    public void Once_the_lamb_has_dropped_a_swipe_hint_shows_until_the_first_touch_and_every_rolling_step_shows_it_again()
    {
        // Each run has fresh preferences and a fresh overlay, so the second shows that the static
        // state left by the first does not suppress the hint.
        for (int run = 0; run < 2; run++)
        {
            using var game = new LambRollingFixture();
            var overlay = Sizzle.Game.Steps.Tutorials.JexTutorialUI.Instance!;
            Assert.False(overlay.IsShowingHint);
            game.ChooseAndWait("Breadcrumbs");
            Assert.True(overlay.IsShowingHint, "no hint after the lamb dropped");
            game.Swing(1);
            game.Host.Step(2);
            Assert.False(overlay.IsShowingHint, "the hint stayed after the first touch");
        }
    }
}
