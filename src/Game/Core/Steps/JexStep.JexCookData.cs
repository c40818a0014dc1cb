using System.Runtime.CompilerServices;
using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Core.Steps;

public partial class JexStep
{
    /// <summary>
    /// The level's cook data: one record of typed values by key, made when a level's step loop starts and handed from
    /// step to step. Values (flags, numbers, vectors, colours, doneness, the order) are stored as copies; objects
    /// (lists, scene objects, items, texts) as shared references. A key is read under the kind it was written with;
    /// another kind is a programming error and throws <see cref="InvalidCastException"/>. Flags, numbers, vectors,
    /// colours and doneness are held without boxing, so steps may write them every frame.
    /// </summary>
    public sealed class JexCookData
    {
        enum Kind : byte
        {
            Boolean,
            Integer,
            Float,
            Vector2,
            Color,
            Doneness,

            /// <summary>An optional doneness that holds no level.</summary>
            NoDoneness,

            /// <summary>An object reference, or any other value kind (boxed).</summary>
            Reference,
        }

        struct Entry
        {
            public Kind kind;
            public Color lanes;
            public int integer;
            public object? reference;
        }

        readonly Dictionary<string, Entry> passingObject = new(StringComparer.Ordinal);

        /// <summary>Adds the key or replaces its value.</summary>
        public void SetData<T>(string key, T value)
        {
            ArgumentNullException.ThrowIfNull(key);
            passingObject[key] = Pack(value);
        }

        /// <summary>
        /// Answers whether the key exists; <paramref name="value"/> gets the stored value, or the empty value of
        /// <typeparamref name="T"/> (false, 0, zero, transparent black, Raw, an empty record, none) when it does not.
        /// A stored false still answers true.
        /// </summary>
        public bool GetData<T>(string key, out T value)
        {
            ArgumentNullException.ThrowIfNull(key);
            value = default!;
            if (!passingObject.TryGetValue(key, out var entry)) return false;
            value = Unpack<T>(key, entry);
            return true;
        }

        static Entry Pack<T>(T value)
        {
            var entry = new Entry();
            if (typeof(T) == typeof(bool))
            {
                entry.kind = Kind.Boolean;
                entry.integer = Unsafe.As<T, bool>(ref value) ? 1 : 0;
            }
            else if (typeof(T) == typeof(int))
            {
                entry.kind = Kind.Integer;
                entry.integer = Unsafe.As<T, int>(ref value);
            }
            else if (typeof(T) == typeof(float))
            {
                entry.kind = Kind.Float;
                entry.lanes.R = Unsafe.As<T, float>(ref value);
            }
            else if (typeof(T) == typeof(Vector2))
            {
                entry.kind = Kind.Vector2;
                var vector = Unsafe.As<T, Vector2>(ref value);
                entry.lanes.R = vector.X;
                entry.lanes.G = vector.Y;
            }
            else if (typeof(T) == typeof(Color))
            {
                entry.kind = Kind.Color;
                entry.lanes = Unsafe.As<T, Color>(ref value);
            }
            else if (typeof(T) == typeof(DonenessLevel))
            {
                entry.kind = Kind.Doneness;
                entry.integer = (int)Unsafe.As<T, DonenessLevel>(ref value);
            }
            else if (typeof(T) == typeof(DonenessLevel?))
            {
                var optional = Unsafe.As<T, DonenessLevel?>(ref value);
                entry.kind = optional.HasValue ? Kind.Doneness : Kind.NoDoneness;
                entry.integer = (int)optional.GetValueOrDefault();
            }
            else
            {
                entry.kind = Kind.Reference;
                entry.reference = value;
            }
            return entry;
        }

        static T Unpack<T>(string key, in Entry entry)
        {
            if (typeof(T) == typeof(bool))
            {
                Expect(key, entry, Kind.Boolean, typeof(T));
                bool flag = entry.integer != 0;
                return Unsafe.As<bool, T>(ref flag);
            }
            if (typeof(T) == typeof(int))
            {
                Expect(key, entry, Kind.Integer, typeof(T));
                int number = entry.integer;
                return Unsafe.As<int, T>(ref number);
            }
            if (typeof(T) == typeof(float))
            {
                Expect(key, entry, Kind.Float, typeof(T));
                float number = entry.lanes.R;
                return Unsafe.As<float, T>(ref number);
            }
            if (typeof(T) == typeof(Vector2))
            {
                Expect(key, entry, Kind.Vector2, typeof(T));
                var vector = new Vector2(entry.lanes.R, entry.lanes.G);
                return Unsafe.As<Vector2, T>(ref vector);
            }
            if (typeof(T) == typeof(Color))
            {
                Expect(key, entry, Kind.Color, typeof(T));
                var color = entry.lanes;
                return Unsafe.As<Color, T>(ref color);
            }
            if (typeof(T) == typeof(DonenessLevel))
            {
                if (entry.kind == Kind.NoDoneness)
                    throw new InvalidCastException($"cook data '{key}' holds no doneness level");
                Expect(key, entry, Kind.Doneness, typeof(T));
                var level = (DonenessLevel)entry.integer;
                return Unsafe.As<DonenessLevel, T>(ref level);
            }
            if (typeof(T) == typeof(DonenessLevel?))
            {
                DonenessLevel? optional = entry.kind switch
                {
                    Kind.NoDoneness => null,
                    Kind.Doneness => (DonenessLevel)entry.integer,
                    _ => throw WrongKind(key, entry, typeof(T)),
                };
                return Unsafe.As<DonenessLevel?, T>(ref optional);
            }
            Expect(key, entry, Kind.Reference, typeof(T));
            if (entry.reference is T stored) return stored;
            if (entry.reference is null && default(T) is null) return default!;
            throw WrongKind(key, entry, typeof(T));
        }

        static void Expect(string key, in Entry entry, Kind kind, Type asked)
        {
            if (entry.kind != kind) throw WrongKind(key, entry, asked);
        }

        static InvalidCastException WrongKind(string key, in Entry entry, Type asked)
        {
            string held = entry.kind == Kind.Reference ? entry.reference?.GetType().Name ?? "an empty object" : entry.kind.ToString();
            return new InvalidCastException($"cook data '{key}' holds {held}, not {asked.Name}");
        }
    }
}
