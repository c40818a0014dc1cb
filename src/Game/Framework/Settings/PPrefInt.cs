using Sizzle.Engine.Storage;
using Sizzle.Game.Framework.Settings;

/// <summary>A persisted integer setting.</summary>
public class PPrefInt : PPref<int>
{
    protected override int Read(IPreferences store) => store.GetInt(key, defaultValue);

    protected override void Write(IPreferences store, int value) => store.SetInt(key, value);

    protected override bool Differ(int a, int b) => a != b;
}
