/*
 * Turns the argument list into an AppOptions by looking each name up in one table, whose rows
 * carry the flag's name, its help and the action that stores its value. Parse walks the arguments
 * from left to right and runs the matching row's action, which calls the small parsers at the end
 * for paths, sizes and numbers. Those parsers reject bad text with a FormatException that says
 * what was expected but not which flag it was for. Usage prints the same table, so help and
 * parsing stay in step.
 */
using System.Globalization;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Content.MainScene;

namespace Sizzle.App;

/// <summary>Parses the App's flags. A new flag is one line in <see cref="flags"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Row order is the order of the help text. Actions overwrite what is already set, so a
    /// repeated flag takes its last value: --ads off --ads instant ends as instant.
    /// </summary>
    static readonly CommandLineFlag[] flags =
    [
        CommandLineFlag.WithValue("--data-dir", "DIR", "folder for saves and logs (default $XDG_DATA_HOME/sizzle, else ~/.local/share/sizzle)",
            (options, value) => options.DataDirectory = ParsePath(value)),
        CommandLineFlag.WithValue("--size", "WxH", $"window size in pixels (default {AppOptions.DefaultWindowWidth}x{AppOptions.DefaultWindowHeight})",
            (options, value) => (options.WindowWidth, options.WindowHeight) = ParseSize(value)),
        CommandLineFlag.WithValue("--frames", "N", "quit after N frames",
            (options, value) => options.Frames = ParsePositiveInteger(value)),
        CommandLineFlag.WithValue("--screenshot", "FILE", "save a PNG of the last frame (with --frames) or of the frame before quitting",
            (options, value) => options.ScreenshotPath = ParsePath(value)),
        CommandLineFlag.WithValue("--scene", "NAME", $"open a scene other than the game's start-up ({Galleries.SceneCatalog.Names})",
            (options, value) => options.Scene = Galleries.SceneCatalog.TryFind(value, out _) ? value
                : throw new FormatException($"no scene named '{value}'; choose one of {Galleries.SceneCatalog.Names}")),
        CommandLineFlag.WithValue("--ads", "MODE", "off (no ads), instant (each closes at once, watched) or normal (default: a few seconds each, after loading)",
            (options, value) => options.Ads = value switch
            {
                "off" => AdMode.Off,
                "instant" => AdMode.Instant,
                "normal" => AdMode.Normal,
                _ => throw new FormatException($"expects off, instant or normal; got '{value}'"),
            }),
        CommandLineFlag.Switch("--cheats", "show the developer's cheat panel", options => options.Cheats = true),
        CommandLineFlag.Switch("--autoplay", "play by itself through the pointer, as a player would (demonstrations, smoke runs)", options => options.Autoplay = true),
        CommandLineFlag.WithValue("--autoplay-until", "NAME", $"on a new save at the first level that reaches the step or screen NAME ({string.Join(", ", AutoplayGoal.KnownNames())}; any case), play by itself until it has shown 2 s, then quit",
            (options, value) =>
            {
                options.AutoplayGoal = AutoplayGoal.Resolve(value);
                // A goal is no use unless the demonstration player runs, so this flag turns it on
                // without needing --autoplay as well.
                options.Autoplay = true;
            }),
        CommandLineFlag.Switch("--autoplay-until-flip", "play by itself and quit where the first steak would be flipped (a picture of frying)",
            options => options.Autoplay = options.AutoplayUntilFlip = true),
        CommandLineFlag.Switch("--no-msaa", "draw without 4x multisampling (much cheaper on a software renderer)", options => options.Multisample = false),
        CommandLineFlag.Switch("--headless", "run the same game without a window, sound or GPU",
            options => options.Headless = true),
        CommandLineFlag.Switch("--help", "show this help",
            options => options.ShowHelp = true),
    ];

    /// <summary>Reads <paramref name="arguments"/>; throws <see cref="UsageException"/> naming the offending flag.</summary>
    public static AppOptions Parse(IReadOnlyList<string> arguments)
    {
        var options = new AppOptions();
        for (int index = 0; index < arguments.Count; index++)
        {
            string argument = arguments[index];
            int equals = argument.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign only, so --data-dir=a=b gives the value a=b. An
            // argument that starts with one is kept whole and reported as unknown.
            string name = equals > 0 ? argument[..equals] : argument;
            CommandLineFlag flag = Find(name) ?? throw new UsageException($"unknown option '{name}' (see --help)");
            if (!flag.TakesValue)
            {
                // Even an empty value is refused here, so --cheats= is an error and not the same
                // as --cheats.
                if (equals > 0) throw new UsageException($"{flag.Name}: takes no value");
                flag.Apply(options, "");
                continue;
            }
            string value;
            // --size= yields an empty string, which goes on to the flag's own parser to be judged,
            // and the next argument is left alone.
            if (equals > 0) value = argument[(equals + 1)..];
            else if (index + 1 < arguments.Count) value = arguments[++index];
            else throw new UsageException($"{flag.Name}: expects {flag.ValueName}");
            flag.Apply(options, value);
        }
        // Checked after the loop because the two flags may come in either order.
        if (options.Headless && options.ScreenshotPath is not null)
            throw new UsageException("--screenshot: needs a window, so it cannot be used with --headless");
        return options;
    }

    public static string Usage()
    {
        var rows = Array.ConvertAll(flags, flag => (flag.TakesValue ? $"{flag.Name} {flag.ValueName}" : flag.Name, flag.Help));
        return "Usage: sizzle [options]\n\nOptions:\n" + CommandLineHelp.Format(rows);
    }

    /// <summary>
    /// Matches the exact name, case included, and returns the first row that has it; Parse turns
    /// null into the unknown option error.
    /// </summary>
    static CommandLineFlag? Find(string name)
    {
        foreach (var flag in flags)
            if (flag.Name == name) return flag;
        return null;
    }

    static string ParsePath(string value)
    {
        if (value.Length == 0) throw new FormatException("expects a path, got an empty one");
        try
        {
            // Makes a relative path absolute against the folder that is current now, so a later
            // change of folder cannot move it. It does not check that the path exists.
            return Path.GetFullPath(value);
        }
        catch (Exception bad) when (bad is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"'{value}' is not a usable path ({bad.Message})");
        }
    }

    static (int Width, int Height) ParseSize(string value)
    {
        int cross = value.IndexOfAny(['x', 'X']);
        // The position is tested first because slicing with -1 would throw. 540x960 splits at 3
        // into 540 and 960, while 540x960x2 fails as its second part, 960x2, is no number.
        if (cross > 0
            && TryParseInteger(value[..cross], out int width)
            && TryParseInteger(value[(cross + 1)..], out int height)
            && width >= 64 && height >= 64 && width <= 16384 && height <= 16384)
            return (width, height);
        throw new FormatException($"expects WxH with each side 64 to 16384 pixels, such as 540x960; got '{value}'");
    }

    static int ParsePositiveInteger(string value)
    {
        // Zero parses as a number, so it needs the separate test to be refused.
        if (TryParseInteger(value, out int number) && number > 0) return number;
        throw new FormatException($"expects a whole number above 0; got '{value}'");
    }

    /// <summary>
    /// Digits alone are accepted: +5, -5, 1,000 or a number with spaces around it fails, whatever
    /// the machine's culture. A number too large for an int, such as 3000000000, returns false and
    /// does not throw.
    /// </summary>
    static bool TryParseInteger(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);
}
