/*
 * Keeps an int in the preferences store through the same integer calls as Boolean, so the two
 * kinds must not share a key by accident: a 5 written here reads as true there.
 */
using Sizzle.Engine.Storage;

namespace Cindervale;

public abstract partial class PlayerPrefPersistent
{
    public sealed class Int : PersitstentValue<int>
    {
        public Int(string key, int defaultValue) : base(key, defaultValue) { }

        public Int(string key, Func<int> getDefaultValue) : base(key, getDefaultValue) { }

        public Int(Func<string> getKey, int defaultValue) : base(getKey, defaultValue) { }

        public Int(Func<string> getKey, Func<int> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override int GetValue() => Preferences.Current.GetInt(getKey(), getDefaultValue());

        public override void SetValue(int value) => Preferences.Current.SetInt(getKey(), value);
    }
}
