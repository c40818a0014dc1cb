/*
 * Records a meat piece falling off in a headless host and checks the motion data that comes out.
 * Each test builds its scene through MotionRecordingScene and steps the host until the scene
 * reports the recording as done, or breaks into the fall with a flip. The frames are then compared
 * with the rest positions and the bone count of the same recording.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Recording;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Core.Recording;

public class MotionRecordingTests
{
    static JexStep.MeshData Meat(MeatKind kind) => MeatCatalogue.Info(kind).meshData;

    /// <summary>
    /// Each call has its own host and scene, disposed on return, so two calls can be compared as
    /// plain text without sharing simulation state.
    /// </summary>
    static string RecordAsFile(MeatKind kind)
    {
        using var host = new HeadlessHost();
        var scene = MotionRecordingScene.Build([Meat(kind)], kind.ToString());
        host.RunUntil(() => scene.IsRecorded, 600);
        return DataAssetJson.Write(scene.TakeRecording());
    }

    [Theory]
    [InlineData(MeatKind.Striploin)]
    [InlineData(MeatKind.Tomahawk)]
    public void A_fall_off_is_recorded_frame_by_frame_from_rest_to_its_last_pose_twice_and_is_the_same_every_run(MeatKind kind)
    {
        string file = RecordAsFile(kind);
        Assert.Equal(file, RecordAsFile(kind));

        // The checks read a blueprint filled from the JSON, so a value lost in writing or reading
        // fails here too.
        var recording = new SoftbodyBonesBlueprint();
        DataAssetJson.Apply(recording, file, kind + ".motion.json");
        var frames = recording.fallOffBonesTransformOverTime;
        // One pose at once, one a frame for 0.75 s at 60 frames a second, and the last one again.
        Assert.Equal(48, frames.Count);
        Assert.Equal(recording.boneCount, recording.restPositions.Count);
        float largestMove = 0f;
        for (int f = 0; f < frames.Count; f++)
        {
            Assert.Equal(recording.boneCount, frames[f].bonesTransform.Count);
            for (int i = 0; i < recording.boneCount; i++)
                largestMove = MathF.Max(largestMove, Vector3.Distance(frames[f].bonesTransform[i].position, recording.restPositions[i]));
        }
        for (int i = 0; i < recording.boneCount; i++)
        {
            // Exact equality: the first frame is the untouched rest pose, and the final pose is
            // stored twice.
            Assert.Equal(recording.restPositions[i], frames[0].bonesTransform[i].position);
            Assert.Equal(frames[^2].bonesTransform[i], frames[^1].bonesTransform[i]);
        }
        // The lower bound rejects a recording in which nothing moved, the upper one a bone that
        // ran away.
        Assert.InRange(largestMove, 0.005f, 0.5f);
    }

    [Fact]
    public void With_two_pieces_the_recording_holds_the_first_piece_alone()
    {
        using var host = new HeadlessHost();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.FiletMignon), Meat(MeatKind.Ribeye)], "Two");

        host.RunUntil(() => scene.IsRecorded, 600);
        // Frames recorded after the end would show up in the count of 48 below.
        host.Step(30);

        var pieces = scene.Step.MeshObjects;
        // With equal particle counts, the bone count could not tell which piece was recorded.
        Assert.NotEqual(pieces[0].blueprint.ParticleCount, pieces[1].blueprint.ParticleCount);
        Assert.Null(pieces[1].obj.GetComponent<SoftbodyBonesTracking>());
        var recording = scene.TakeRecording();
        Assert.Equal(pieces[0].blueprint.ParticleCount, recording.boneCount);
        Assert.Equal(48, recording.fallOffBonesTransformOverTime.Count);
        Assert.All(recording.fallOffBonesTransformOverTime, frame => Assert.Equal(recording.boneCount, frame.bonesTransform.Count));
    }

    [Fact]
    public void A_flip_during_the_fall_ends_the_recording_without_flip_frames()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var scene = MotionRecordingScene.Build([Meat(MeatKind.Striploin)], "Flipped early");
        // Ten frames end well before the 48 poses of a full recording, so the flip interrupts it.
        host.Step(10);
        int recorded = scene.Recording.fallOffBonesTransformOverTime.Count;

        scene.Step.FlipMeat(Vector3.Right);
        host.Step(20);

        Assert.True(scene.IsRecorded);
        Assert.Equal(recorded, scene.Recording.fallOffBonesTransformOverTime.Count);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("ended early"));
    }
}
