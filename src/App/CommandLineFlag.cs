namespace Sizzle.App;

/// <summary>One flag of the command line: its name, its value's placeholder (null for a switch), its help line and what it sets.</summary>
internal sealed class CommandLineFlag
{
    readonly Action<AppOptions, string> apply;

    CommandLineFlag(string name, string? valueName, string help, Action<AppOptions, string> apply)
    {
        Name = name;
        ValueName = valueName;
        Help = help;
        this.apply = apply;
    }

    public string Name { get; }

    public string? ValueName { get; }

    public string Help { get; }

    public bool TakesValue => ValueName is not null;

    /// <summary>A flag followed by a value (`--size 540x960` or `--size=540x960`); <paramref name="apply"/> throws <see cref="FormatException"/> for a bad value.</summary>
    public static CommandLineFlag WithValue(string name, string valueName, string help, Action<AppOptions, string> apply) =>
        new(name, valueName, help, apply);

    public static CommandLineFlag Switch(string name, string help, Action<AppOptions> apply) =>
        new(name, null, help, (options, _) => apply(options));

    public void Apply(AppOptions options, string value)
    {
        try
        {
            apply(options, value);
        }
        catch (FormatException bad)
        {
            throw new UsageException($"{Name}: {bad.Message}");
        }
    }
}
