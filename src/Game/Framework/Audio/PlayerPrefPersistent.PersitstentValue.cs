namespace Cindervale;

public abstract partial class PlayerPrefPersistent
{
    /// <summary>
    /// A value under a key with a default. A fixed key or default is held as a function returning it, and both
    /// functions are called on every access, so a key function may give another key each time.
    /// </summary>
    public abstract class PersitstentValue<T>
    {
        public Func<string> getKey;
        public Func<T> getDefaultValue;

        protected PersitstentValue(string key, T defaultValue)
            : this(() => key, () => defaultValue)
        {
        }

        protected PersitstentValue(string key, Func<T> getDefaultValue)
            : this(() => key, getDefaultValue)
        {
        }

        protected PersitstentValue(Func<string> getKey, T defaultValue)
            : this(getKey, () => defaultValue)
        {
        }

        protected PersitstentValue(Func<string> getKey, Func<T> getDefaultValue)
        {
            this.getKey = getKey ?? throw new ArgumentNullException(nameof(getKey));
            this.getDefaultValue = getDefaultValue ?? throw new ArgumentNullException(nameof(getDefaultValue));
        }

        public T Value
        {
            get => GetValue();
            set => SetValue(value);
        }

        public abstract void SetValue(T value);

        public abstract T GetValue();
    }
}
