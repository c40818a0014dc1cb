/*
 * Plays the fat-peeling step in a headless host and checks the chain from swipe to finished step:
 * a swipe to the left raises the peel progress, the progress rolls up the strip's bones, and the
 * strip stretches and lets go of the meat vertices pinned under it. Most tests drive the step
 * through the fixture's swipes and then read its public state. The bone ranges and the progress
 * sounds are checked on small objects built by hand, so they need no meat.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.PeelFat;

namespace Sizzle.Game.Tests.Steps.PeelFat;

public sealed class PeelFatStepTests
{
    /// <summary>
    /// Runs once for each listed meat, because the number of pinned vertices and the shape to
    /// restore come from that meat's own mesh.
    /// </summary>
    [Theory]
    [InlineData(MeatKind.Striploin)]
    [InlineData(MeatKind.Wagyu)]
    [InlineData(MeatKind.Ribeye)]
    public void Swiping_left_two_units_peels_the_strip_off_and_the_closing_throw_completes_the_step(MeatKind meat)
    {
        using var game = new PeelFatFixture(meat);
        // ToArray takes a copy before any swipe, so the comparison at the end is against the
        // untouched shape, not an array the step may have changed meanwhile.
        var original = game.Step.OriginalVertices.ToArray();
        Assert.True(game.Step.PinnedCount > 0, "no vertex of the cut's top was pinned under the strip");
        var strip = game.Peel.Bones;
        var tailBefore = strip[^1].Position;
        game.Swipe(-1.0f);
        // One unit to the left gives about half the progress, so two units peel the whole strip.
        // The second swipe is 1.05 units long to pass the end in spite of small losses.
        Assert.InRange(game.Peel.Progress, 0.45f, 0.55f);
        // The far end rolls first: it has lifted off the meat.
        Assert.True(strip[^1].Position.Y > tailBefore.Y + 0.05f, "the strip's far end did not roll up");
        game.Swipe(-1.05f);
        Assert.True(game.Peel.Progress >= 1f);
        // Full progress alone does not complete the step; the closing throw has to play first.
        // RunUntil is capped at 120 frames, and fewer than 50 would mean that the throw was
        // skipped or cut short.
        Assert.False(game.Step.IsCompleted());
        Assert.True(game.Host.RunUntil(game.Step.IsCompleted, 120) >= 50, "the closing throw should take about a second");

        // The strip has gone, every stuck vertex let go, and what the level hands on is the ordered cut, untouched.
        Assert.Equal(game.Step.PinnedCount, game.Step.TornCount);
        game.Step.GetCookData();
        // The handed-on mesh must be the very object the order holds, hence the comparison by ==
        // with the meat's meshData before its vertices are compared.
        Assert.True(game.CookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes) && meshes![0] == game.Meat.meshData);
        Assert.Equal(original, game.Meat.meshData.mesh!.Vertices);
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.None), out bool ran) && ran);
    }

    [Fact]
    public void Swiping_the_other_way_never_peels_but_reports_every_held_frame()
    {
        using var game = new PeelFatFixture();
        int reports = 0;
        game.Peel.OnProgressChanged += _ => reports++;
        // The finger moves for 20 frames and stays down for the 5 steps below, so at least 25
        // reports are due. The upper bound of 27 leaves room for a frame or two around the press
        // and the release.
        game.Swipe(1.5f, frames: 20, release: false);
        game.Host.Step(5);
        game.Host.Release();
        Assert.Equal(0f, game.Peel.Progress);
        Assert.InRange(reports, 25, 27);
    }

    [Theory]
    [InlineData(4, new[] { 0.75f, 1f, 0.5f, 0.75f, 0.25f, 0.5f, 0f, 0.25f })]
    [InlineData(2, new[] { 0.5f, 1f, 0f, 0.5f })]
    public void The_first_bone_rolls_over_the_last_share_of_the_progress(int bones, float[] ranges)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var chain = new GameObject("Chain").Transform;
        // Each bone becomes the child of the one before it, giving a single chain below the root;
        // the root itself is not counted as a bone.
        var parent = chain;
        for (int i = 1; i <= bones; i++)
        {
            var bone = new GameObject("Bone " + i).Transform;
            bone.SetParent(parent, false);
            parent = bone;
        }
        var holder = new GameObject("Peel");
        // The holder stays inactive until boneRoot is set, because the controller gathers its
        // bones and works out their ranges when it is activated.
        holder.SetActive(false);
        var peel = holder.AddComponent<PeelFatAnimationController>();
        peel.boneRoot = chain;
        holder.SetActive(true);
        Assert.Equal(bones, peel.Bones.Count);
        // The array holds a start and an end for each bone, so bone k reads entries 2k and 2k+1.
        // With four bones each takes a quarter: the first rolls from 0.75 to 1 and the last from 0
        // to 0.25, which is why the far end lifts first.
        for (int k = 0; k < bones; k++) Assert.Equal(new Vector2(ranges[2 * k], ranges[2 * k + 1]), peel.RotateBoneRanges[k]);
    }

    [Fact]
    public void Only_vertices_near_the_strip_move_and_the_tear_distance_follows_the_share_torn()
    {
        using var game = new PeelFatFixture();
        var original = game.Step.OriginalVertices;
        // A swipe of 0.9 stops part of the way, so some vertices have torn and others still hold;
        // the checks below need both kinds.
        game.Swipe(-0.9f);
        game.Host.Step(2);
        var now = game.MeatVertices;
        int moved = 0;
        for (int i = 0; i < now.Length; i++)
        {
            // Vertices that were never pinned must match exactly, with no tolerance, since the
            // strip has no hold on them.
            if (!game.Step.IsPinned(i)) Assert.Equal(original[i], now[i]);
            else if (now[i] != original[i]) moved++;
        }
        Assert.True(moved > 0, "no stuck vertex stretched with the strip");
        Assert.InRange(game.Step.TornCount, 1, game.Step.PinnedCount - 1);
        float share = (float)game.Step.TornCount / game.Step.PinnedCount;
        // The distance starts at the range's X and shrinks as the curve rises with the share torn:
        // a curve value of 0.25 leaves three quarters of X. The clamp and the Max keep it from
        // going below zero.
        float expected = MathF.Max(game.Step.dislinkedDistanceThresholdRange.X * (1f - Mathf.Clamp01(game.Step.dislinkedDistanceThresholdCurve.Evaluate(share))), 0f);
        Assert.Equal(expected, game.Step.CurrentDislinkedDistanceThreshold, 5);
        Assert.True(game.Step.CurrentDislinkedDistanceThreshold >= 0f);
    }

    [Fact]
    public void Thresholds_crossed_together_play_one_sound_per_report()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var holder = new GameObject("Sounds");
        var player = holder.AddComponent<ProgressBasedAudioPlayer>();
        player.audioSource = holder.AddComponent<AudioSource>();
        var first = AudioClip.Create("first", new float[64], 1, 44100);
        var second = AudioClip.Create("second", new float[64], 1, 44100);
        player.progressBasedAudios.Add(new ProgressBasedAudio { percent = 0.2f, clip = first });
        player.progressBasedAudios.Add(new ProgressBasedAudio { percent = 0.3f, clip = second });
        // 0.35 is past both 0.2 and 0.3, yet one report moves the index by one only, so the second
        // clip waits for a later report.
        player.OnProgressChanged(0.35f);
        Assert.Equal(1, player.AudioIndex);
        Assert.Same(first, player.audioSource.Clip);
        // The waiting entry is compared with the newly reported progress, not with the highest so
        // far: 0.29 is short of 0.3 and plays nothing, while exactly 0.3 is enough.
        player.OnProgressChanged(0.29f);
        Assert.Equal(1, player.AudioIndex);
        player.OnProgressChanged(0.3f);
        Assert.Equal(2, player.AudioIndex);
        Assert.Same(second, player.audioSource.Clip);
    }

    [Fact]
    public void The_knife_saws_while_the_finger_is_down_and_stops_a_moment_after_it_lifts()
    {
        using var game = new PeelFatFixture();
        var knife = game.Root.GetComponentInChildren<LambCuttingFatKnife>()!;
        var animator = knife.GetComponent<Animator>()!;
        Assert.False(animator.Enabled);
        game.Host.Press(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        game.Host.Step(10);
        Assert.True(knife.IsCutting);
        Assert.True(animator.Enabled);
        game.Host.Release();
        // Half the delay after the lift the saw must still run; the further full delay brings the
        // total to one and a half, safely past the stop.
        game.Host.Wait(knife.delayToStopCutting * 0.5f);
        Assert.True(animator.Enabled);
        game.Host.Wait(knife.delayToStopCutting);
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void The_W_key_finishes_the_step_only_in_a_run_with_the_cheat_panel()
    {
        using var game = new PeelFatFixture();
        DeveloperShortcutCheck.FinishesTheStepOnlyWithCheats(game.Host, game.Step);
    }
}
