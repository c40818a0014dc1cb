using System.Globalization;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Meats;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Recording;

namespace Sizzle.Tools.MotionRecorder;

/// <summary>
/// Drops each chosen meat as a real soft body onto a board, headless, and writes what it records (the particles'
/// rest pose and the fall-off motion) as a blueprint data file per meat. The frame clock is fixed, so a run gives
/// the same files byte for byte. A frame lasts one physics step unless told otherwise: the game plays a recording
/// one frame per physics step, so it then plays at the speed it was recorded.
/// </summary>
public static class Program
{
    const string Usage = "usage: sizzle-motion-recorder [--meat NAME|all] [--out FOLDER] [--frame-time SECONDS (default: one physics step)]";
    const int MaxFrames = 60 * 60;

    public static int Main(string[] args)
    {
        string meat = "all", folder = ".";
        float? frameTime = null;
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : string.Empty;
            switch (args[i])
            {
                case "--meat": meat = value; i++; break;
                case "--out": folder = value; i++; break;
                case "--frame-time" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0f:
                    frameTime = seconds;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var kinds = new List<MeatKind>();
        var names = new List<string> { "all" };
        foreach (var shape in MeatCatalogue.Shapes)
        {
            names.Add(shape.kind.ToString());
            if (meat == "all" || string.Equals(meat, shape.kind.ToString(), StringComparison.OrdinalIgnoreCase)) kinds.Add(shape.kind);
        }
        if (kinds.Count == 0)
        {
            Console.Error.WriteLine($"no steak called '{meat}'; one of: {string.Join(", ", names)}");
            return 2;
        }

        Directory.CreateDirectory(folder);
        foreach (var kind in kinds)
        {
            string path = Path.Combine(folder, kind + ".motion.json");
            string? json = Record(kind, frameTime);
            if (json is null)
            {
                Console.Error.WriteLine($"{kind}: the fall-off did not finish recording within {MaxFrames} frames");
                return 1;
            }
            File.WriteAllText(path, json);
            Console.WriteLine($"{kind}: wrote {Path.GetFullPath(path)}");
        }
        return 0;
    }

    static string? Record(MeatKind kind, float? frameTime)
    {
        using var host = new HeadlessHost();
        host.FrameTime = frameTime ?? Time.FixedDeltaTime;
        var info = MeatCatalogue.Info(kind);
        var scene = MotionRecordingScene.Build([info.meshData], info.itemName);
        host.RunUntil(() => scene.IsRecorded, MaxFrames);
        return scene.IsRecorded ? DataAssetJson.Write(scene.TakeRecording()) : null;
    }
}
