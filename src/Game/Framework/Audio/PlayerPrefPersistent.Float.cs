/*
 * Keeps a float in the preferences store, asking the key function again at each read and write.
 */
using Sizzle.Engine.Storage;

namespace Cindervale;

public abstract partial class PlayerPrefPersistent
{
    public sealed class Float : PersitstentValue<float>
    {
        public Float(string key, float defaultValue) : base(key, defaultValue) { }

        public Float(string key, Func<float> getDefaultValue) : base(key, getDefaultValue) { }

        public Float(Func<string> getKey, float defaultValue) : base(getKey, defaultValue) { }

        public Float(Func<string> getKey, Func<float> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override float GetValue() => Preferences.Current.GetFloat(getKey(), getDefaultValue());

        /// <summary>
        /// No range is enforced here; MixerVolumeControl limits a volume only when it converts it
        /// to decibels.
        /// </summary>
        public override void SetValue(float value) => Preferences.Current.SetFloat(getKey(), value);
    }
}
