/*
 * Keeps a bool in the preferences store through its integer calls, turning the value into 1 or 0
 * on the way in and back on the way out.
 */
using Sizzle.Engine.Storage;

namespace Cindervale;

public abstract partial class PlayerPrefPersistent
{
    /// <summary>Stored as the integer 1 or 0; any stored integer other than 0 reads as true.</summary>
    public sealed class Boolean : PersitstentValue<bool>
    {
        public Boolean(string key, bool defaultValue) : base(key, defaultValue) { }

        public Boolean(string key, Func<bool> getDefaultValue) : base(key, getDefaultValue) { }

        public Boolean(Func<string> getKey, bool defaultValue) : base(getKey, defaultValue) { }

        public Boolean(Func<string> getKey, Func<bool> getDefaultValue) : base(getKey, getDefaultValue) { }

        /// <summary>
        /// The default takes the same 1-or-0 form, so a true default handed back by the store
        /// passes the test against 0.
        /// </summary>
        public override bool GetValue() => Preferences.Current.GetInt(getKey(), getDefaultValue() ? 1 : 0) != 0;

        public override void SetValue(bool value) => Preferences.Current.SetInt(getKey(), value ? 1 : 0);
    }
}
