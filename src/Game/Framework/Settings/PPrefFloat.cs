using Sizzle.Engine.Storage;
using Sizzle.Game.Framework.Settings;

/// <summary>A persisted float setting. Values compare by plain inequality, so a stored NaN counts as a change on every write.</summary>
public class PPrefFloat : PPref<float>
{
    protected override float Read(IPreferences store) => store.GetFloat(key, defaultValue);

    protected override void Write(IPreferences store, float value) => store.SetFloat(key, value);

    protected override bool Differ(float a, float b) => a != b;
}
