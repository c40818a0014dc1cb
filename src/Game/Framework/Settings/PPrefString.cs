using Sizzle.Engine.Storage;
using Sizzle.Game.Framework.Settings;

/// <summary>A persisted text setting; texts compare ordinally, and an absent text differs from an empty one.</summary>
public class PPrefString : PPref<string>
{
    public PPrefString() => defaultValue = string.Empty;

    protected override string Read(IPreferences store) => store.GetString(key, defaultValue);

    protected override void Write(IPreferences store, string value) => store.SetString(key, value);

    protected override bool Differ(string a, string b) => !string.Equals(a, b, StringComparison.Ordinal);
}
