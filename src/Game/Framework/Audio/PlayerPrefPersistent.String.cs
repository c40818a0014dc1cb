/*
 * Keeps a string in the preferences store under the key its function gives at that moment.
 */
using Sizzle.Engine.Storage;

namespace Cindervale;

public abstract partial class PlayerPrefPersistent
{
    public sealed class String : PersitstentValue<string>
    {
        public String(string key, string defaultValue) : base(key, defaultValue) { }

        public String(string key, Func<string> getDefaultValue) : base(key, getDefaultValue) { }

        public String(Func<string> getKey, string defaultValue) : base(getKey, defaultValue) { }

        public String(Func<string> getKey, Func<string> getDefaultValue) : base(getKey, getDefaultValue) { }

        /// <summary>
        /// The default is worked out before the store is asked, so its function runs even when a
        /// value is stored.
        /// </summary>
        public override string GetValue() => Preferences.Current.GetString(getKey(), getDefaultValue());

        public override void SetValue(string value) => Preferences.Current.SetString(getKey(), value);
    }
}
