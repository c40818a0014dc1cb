/*
 * Turns the text of one content file into field values set by reflection. Parse checks that the
 * text is a single JSON object; ApplyObject then looks up each key among the target's stored
 * fields and hands its value to Read, which picks a converter by the field's declared type. Nested
 * objects return through ReadObject to ApplyObject, and array and list items go through Read
 * again, so the path grows with the depth and an error can name the exact spot. A mismatch below
 * the root throws at once, with nothing rolled back.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Sizzle.Engine;

/// <summary>Converts the values of one content file onto an asset's fields, reporting the file and field of any mismatch.</summary>
internal sealed class DataJsonReader
{
    /// <summary>
    /// Lets hand-edited files keep comments and a comma after the last item, both of which strict
    /// JSON refuses.
    /// </summary>
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    /// <summary>
    /// The position of a key is the index of its component, and smaller vectors use only the first
    /// keys, so the order matters.
    /// </summary>
    static readonly string[] vectorKeys = ["x", "y", "z", "w"];
    static readonly string[] colorKeys = ["r", "g", "b", "a"];

    readonly string fileName;

    public DataJsonReader(string fileName) => this.fileName = fileName;

    /// <summary>Parses a whole file, which must be one object of field values.</summary>
    public static JsonDocument Parse(string jsonText, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonText, options);
        }
        catch (JsonException exception)
        {
            // The parser counts lines and columns from zero, editors from one. The column counts
            // UTF-8 bytes, so it runs ahead of the visible one after a non-ASCII character.
            long line = (exception.LineNumber ?? 0) + 1, column = (exception.BytePositionInLine ?? 0) + 1;
            throw new ContentException($"{fileName}: not valid JSON at line {line}, column {column}: {Reason(exception.Message)}", exception);
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            // Described before the document is disposed, because its elements cannot be read
            // afterwards.
            string got = Describe(document.RootElement);
            document.Dispose();
            throw new ContentException($"{fileName}: expected an object of field values, got {got}");
        }
        // The caller owns the document and must dispose it, but only after it has finished with
        // the elements, which read from the document's memory.
        return document;
    }

    /// <summary>
    /// Sets fields on the target in place; a struct must therefore arrive boxed, and the caller has
    /// to store the box back. The prefix is empty for the asset itself and the path of the
    /// enclosing value for nested objects: prefix "waves[2]" and key "delay" give "waves[2].delay".
    /// </summary>
    public void ApplyObject(JsonElement json, object target, string prefix)
    {
        // JsonDocument keeps repeated keys, so without this set the last one would silently win.
        // The set belongs to one object, so the same key may appear in different nested objects.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var type = target.GetType();
        foreach (var property in json.EnumerateObject())
        {
            string path = prefix.Length == 0 ? property.Name : prefix + "." + property.Name;
            if (!seen.Add(property.Name)) throw Error(path, "is given twice");
            if (!StoredFields.TryFind(type, property.Name, out var field, out var refusal)) throw Error(path, refusal);
            // The present value is passed along so that a nested object can be updated rather than
            // replaced. The result is stored even when it is the same object, since for a struct
            // GetValue returned a boxed copy.
            field.SetValue(target, Read(property.Value, field.FieldType, field.GetValue(target), path));
        }
    }

    /// <summary>
    /// Returns a value ready for FieldInfo.SetValue or an array slot, or throws. The order of tests
    /// matters: vectors, colours and asset references have their own forms and are tested before
    /// the general plain-object case. Only that last case uses the current value; the others build
    /// a new one.
    /// </summary>
    object? Read(JsonElement value, Type type, object? current, string path)
    {
        // The range is checked before the cast, so nothing is cut off. The cast itself is needed
        // because reflection refuses a boxed long for an int field.
        if (type == typeof(int)) return (int)ReadWhole(value, int.MinValue, int.MaxValue, path);
        if (type == typeof(long)) return ReadWhole(value, long.MinValue, long.MaxValue, path);
        if (type == typeof(float)) return ReadFloat(value, path);
        if (type == typeof(double)) return ReadNumber(value, path);
        if (type == typeof(bool))
        {
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
            throw Expected(path, "true or false", value);
        }
        if (type == typeof(string))
        {
            // A JSON null is accepted here and gives a null string, not an empty one.
            if (value.ValueKind is JsonValueKind.String or JsonValueKind.Null) return value.GetString();
            throw Expected(path, "a string", value);
        }
        if (type.IsEnum) return ReadEnum(value, type, path);
        if (type == typeof(Vector2))
        {
            var c = ReadComponents(value, vectorKeys, 2, 2, path, "{x, y} or [x, y]");
            return new Vector2(c[0], c[1]);
        }
        if (type == typeof(Vector3))
        {
            var c = ReadComponents(value, vectorKeys, 3, 3, path, "{x, y, z} or [x, y, z]");
            return new Vector3(c[0], c[1], c[2]);
        }
        if (type == typeof(Vector4))
        {
            var c = ReadComponents(value, vectorKeys, 4, 4, path, "{x, y, z, w} or [x, y, z, w]");
            return new Vector4(c[0], c[1], c[2], c[3]);
        }
        if (type == typeof(Color)) return ReadColor(value, path);
        if (typeof(DataAsset).IsAssignableFrom(type)) return ReadReference(value, type, path);
        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(value, type.GetElementType()!, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(value, type, path);
        if (StoredFields.IsPlainObject(type)) return ReadObject(value, type, current, path);
        throw Error(path, $"a field of type {type.Name} cannot come from content");
    }

    /// <summary>
    /// Shares one check between int and long. For an int field, 3000000000 fits a long but exceeds
    /// the maximum, so the message states the allowed range; 2.5 has a fraction, so the message
    /// only asks for a whole number.
    /// </summary>
    long ReadWhole(JsonElement value, long min, long max, string path)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (value.TryGetInt64(out long whole) && whole >= min && whole <= max) return whole;
            double number = value.GetDouble();
            if (Math.Floor(number) == number)
                throw Expected(path, $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", value);
        }
        throw Expected(path, "a whole number", value);
    }

    float ReadFloat(JsonElement value, string path)
    {
        double number = ReadNumber(value, path);
        float single = (float)number;
        // A finite double can overflow to infinity when narrowed: 1e39 is refused here. An
        // infinity asked for by name was infinite before the cast and passes.
        if (float.IsInfinity(single) && !double.IsInfinity(number)) throw Expected(path, "a number within the range of a float", value);
        return single;
    }

    /// <summary>Numbers, and "NaN", "Infinity" and "-Infinity" as strings since JSON has no literal for them.</summary>
    double ReadNumber(JsonElement value, string path)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.GetDouble();
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Expected(path, "a number", value);
    }

    object ReadEnum(JsonElement value, Type type, string path)
    {
        // Enum.TryParse also accepts numbers as text, so text starting with a digit or a minus
        // sign is turned away first; content must use names, in their exact case.
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text && !char.IsDigit(text[0]) && text[0] != '-'
            && Enum.TryParse(type, text, ignoreCase: false, out var parsed) && IsNamed(type, parsed!))
            return parsed!;
        throw Expected(path, "one of " + string.Join(", ", Enum.GetNames(type)), value);
    }

    /// <summary>
    /// A combination such as "A, B" parses to a value that may have no name of its own, so a
    /// [Flags] enum skips the check for a defined value.
    /// </summary>
    static bool IsNamed(Type type, object parsed) =>
        Enum.IsDefined(type, parsed) || type.IsDefined(typeof(FlagsAttribute), false);

    /// <summary>
    /// Reads floats from an array by position or from an object by key, in any key order.
    /// Components from index required up to count are optional and default to 1: with required 3
    /// and count 4, {r, g, b} gets an alpha of 1.
    /// </summary>
    float[] ReadComponents(JsonElement value, string[] keys, int required, int count, string path, string shape)
    {
        var components = new float[count];
        if (value.ValueKind == JsonValueKind.Array)
        {
            int length = value.GetArrayLength();
            if (length < required || length > count) throw Expected(path, shape, value);
            int i = 0;
            foreach (var item in value.EnumerateArray())
            {
                components[i] = ReadFloat(item, $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]");
                i++;
            }
            for (; i < count; i++) components[i] = 1f;
            return components;
        }
        if (value.ValueKind != JsonValueKind.Object) throw Expected(path, shape, value);
        var given = new bool[count];
        foreach (var property in value.EnumerateObject())
        {
            // The search covers only the first count keys, so "z" is an unknown key for a Vector2.
            int index = Array.IndexOf(keys, property.Name, 0, count);
            if (index < 0) throw Error($"{path}.{property.Name}", $"is not one of {string.Join(", ", keys, 0, count)}");
            if (given[index]) throw Error($"{path}.{property.Name}", "is given twice");
            given[index] = true;
            components[index] = ReadFloat(property.Value, $"{path}.{property.Name}");
        }
        for (int i = 0; i < count; i++)
        {
            if (given[i]) continue;
            if (i < required) throw Error(path, $"is missing '{keys[i]}'");
            components[i] = 1f;
        }
        return components;
    }

    Color ReadColor(JsonElement value, string path)
    {
        const string shape = "a colour \"#RRGGBB\", \"#RRGGBBAA\" or {r, g, b, a}";
        if (value.ValueKind == JsonValueKind.String)
        {
            string text = value.GetString()!;
            // The '#' is demanded here, whatever TryParseHex itself would take.
            if (text.StartsWith('#') && Color.TryParseHex(text, out var color)) return color;
            throw Expected(path, shape, value);
        }
        // Arrays are turned away before ReadComponents, which would otherwise accept them for a
        // colour.
        if (value.ValueKind != JsonValueKind.Object) throw Expected(path, shape, value);
        var c = ReadComponents(value, colorKeys, 3, 4, path, shape);
        return new Color(c[0], c[1], c[2], c[3]);
    }

    DataAsset? ReadReference(JsonElement value, Type type, string path)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw Expected(path, $"the path of a {type.Name}", value);
        string assetPath = value.GetString()!;
        // Finding the asset may load it, which reads its own content file in the middle of this
        // one. When two assets refer to each other, the one found may still be only partly filled,
        // so it is stored here and not inspected.
        return Resources.Find(assetPath, type, out var problem) ?? throw Error(path, problem);
    }

    Array? ReadArray(JsonElement value, Type elementType, string path)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Array) throw Expected(path, "an array", value);
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Items get no current value: the new array replaces the old one whole, and an object
            // item starts from its type's defaults, not from the item formerly at that index.
            array.SetValue(Read(item, elementType, null, $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]"), i);
            i++;
        }
        return array;
    }

    IList? ReadList(JsonElement value, Type listType, string path)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Array) throw Expected(path, "an array", value);
        var elementType = listType.GetGenericArguments()[0];
        // The length is only the initial capacity; the list starts empty, so items are added
        // rather than set by index.
        var list = (IList)Activator.CreateInstance(listType, value.GetArrayLength())!;
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            list.Add(Read(item, elementType, null, $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]"));
            i++;
        }
        return list;
    }

    /// <summary>Applies onto the field's current object, so fields the file leaves out keep their defaults.</summary>
    object? ReadObject(JsonElement value, Type type, object? current, string path)
    {
        // A class field may be set to null, but a struct has no null and falls through to the
        // error below.
        if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
        if (value.ValueKind != JsonValueKind.Object) throw Expected(path, $"an object of {type.Name} fields", value);
        // A class instance is changed in place, so other holders of that object see the new values
        // too.
        var target = current ?? Create(type);
        ApplyObject(value, target, path);
        return target;
    }

    /// <summary>A fresh object with its field initialisers run when it has a parameterless constructor.</summary>
    static object Create(Type type) =>
        type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    ContentException Expected(string path, string what, JsonElement got) => Error(path, $"expected {what}, got {Describe(got)}");

    ContentException Error(string path, string problem) => new($"{fileName}: field '{path}': {problem}");

    static string Describe(JsonElement value)
    {
        // Shows the value as written in the file, quotes included, on one line and at most 40
        // characters long: 37 of its own plus three dots.
        string raw = value.GetRawText().ReplaceLineEndings(" ");
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>The parser's own words without the position, which the message gives in its own form.</summary>
    static string Reason(string message)
    {
        // A path, when the message has one, comes before the line number, so it is looked for
        // first and the cut drops both.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd(' ', '|');
    }
}
