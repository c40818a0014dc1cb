using Sizzle.Engine.Storage;
using Sizzle.Game.Framework.Settings;

/// <summary>A persisted flag, stored as 1 or 0; it reads true only when the stored integer is exactly 1.</summary>
public class PPrefBool : PPref<bool>
{
    protected override bool Read(IPreferences store) => store.GetInt(key, defaultValue ? 1 : 0) == 1;

    protected override void Write(IPreferences store, bool value) => store.SetInt(key, value ? 1 : 0);

    protected override bool Differ(bool a, bool b) => a != b;
}
