/*
 * Turns an asset's stored fields into indented JSON text. Write starts WriteObject on the asset;
 * it walks the fields StoredFields lists and passes each to WriteValue, which calls back into
 * WriteObject for nested objects and into itself for array and list items. The owner stays the
 * asset's type name all the way down while the path grows, and both serve only the error messages.
 * A value with no stored form throws, so no partial text is returned.
 */
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sizzle.Engine;

/// <summary>Writes stored fields in the form <see cref="DataJsonReader"/> reads back.</summary>
internal static class DataJsonWriter
{
    static readonly JsonWriterOptions options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(DataAsset asset)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before the buffer is read, because disposing the writer flushes
        // its last bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteObject(writer, asset, asset.GetType().Name, string.Empty);
        // The stream's array is usually longer than its content, so the length limits what is
        // decoded.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static void WriteObject(Utf8JsonWriter writer, object target, string owner, string prefix)
    {
        writer.WriteStartObject();
        foreach (var field in StoredFields.Of(target.GetType()))
        {
            writer.WritePropertyName(field.Name);
            string path = prefix.Length == 0 ? field.Name : prefix + "." + field.Name;
            WriteValue(writer, field.GetValue(target), field.FieldType, owner, path);
        }
        writer.WriteEndObject();
    }

    /// <summary>Chooses the form by the field's declared type, as reading does, so whatever is written reads back.</summary>
    static void WriteValue(Utf8JsonWriter writer, object? value, Type type, string owner, string path)
    {
        // Comes first because the casts to value types below would fail on null.
        if (value is null) writer.WriteNullValue();
        else if (type == typeof(int)) writer.WriteNumberValue((int)value);
        else if (type == typeof(long)) writer.WriteNumberValue((long)value);
        else if (type == typeof(float)) WriteFloat(writer, (float)value);
        else if (type == typeof(double)) WriteDouble(writer, (double)value);
        else if (type == typeof(bool)) writer.WriteBooleanValue((bool)value);
        else if (type == typeof(string)) writer.WriteStringValue((string)value);
        else if (type.IsEnum) WriteEnum(writer, (Enum)value, owner, path);
        else if (value is Vector2 v2) WriteComponents(writer, [("x", v2.X), ("y", v2.Y)]);
        else if (value is Vector3 v3) WriteComponents(writer, [("x", v3.X), ("y", v3.Y), ("z", v3.Z)]);
        else if (value is Vector4 v4) WriteComponents(writer, [("x", v4.X), ("y", v4.Y), ("z", v4.Z), ("w", v4.W)]);
        else if (value is Color c) WriteComponents(writer, [("r", c.R), ("g", c.G), ("b", c.B), ("a", c.A)]);
        else if (typeof(DataAsset).IsAssignableFrom(type))
        {
            // Only the path is written, never the other asset's fields, so assets that refer to
            // each other cannot cause endless recursion. A copy made by cloning has no path and
            // ends in the exception.
            var asset = (DataAsset)value;
            writer.WriteStringValue(asset.ResourcePath
                ?? throw new InvalidOperationException($"{owner}: field '{path}': '{asset.Name}' was not loaded from a path, so it cannot be stored as a reference"));
        }
        else if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            // Arrays and List<> both implement IList, so one loop serves them; only the element
            // type is found differently.
            var list = (IList)value;
            writer.WriteStartArray();
            for (int i = 0; i < list.Count; i++)
                WriteValue(writer, list[i], elementType, owner, $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]");
            writer.WriteEndArray();
        }
        else if (StoredFields.IsPlainObject(type)) WriteObject(writer, value, owner, path);
        else throw new InvalidOperationException($"{owner}: field '{path}': a field of type {type.Name} cannot be stored; mark it [RuntimeField] if it only lives at run time");
    }

    static void WriteEnum(Utf8JsonWriter writer, Enum value, string owner, string path)
    {
        var type = value.GetType();
        // An unnamed value would print as a number, such as "7", which the reader refuses, so it
        // is stopped here. A [Flags] combination prints as "A, B", which the reader parses.
        if (!Enum.IsDefined(type, value) && !type.IsDefined(typeof(FlagsAttribute), false))
            throw new InvalidOperationException($"{owner}: field '{path}': {value} is not a named {type.Name}");
        writer.WriteStringValue(value.ToString());
    }

    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // Must come before the raw write, since NaN and the infinities are not JSON numbers; they
        // go out as strings that ReadNumber recognises.
        if (!float.IsFinite(value))
        {
            writer.WriteStringValue(NonFinite(value));
            return;
        }
        // The shortest text that reads back as the same float ("0.1", not "0.100000001").
        writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
    }

    static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        // WriteNumberValue throws for NaN and the infinities, hence the string form.
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(NonFinite(value));
    }

    /// <summary>
    /// Expects a value already known not to be finite. NaN is tested first because it compares
    /// false with everything and would otherwise come out as "-Infinity".
    /// </summary>
    static string NonFinite(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Writes vectors and colours as keyed objects. Colours use this form rather than "#RRGGBB" so
    /// that each channel keeps its full float value instead of being rounded to two hex digits.
    /// </summary>
    static void WriteComponents(Utf8JsonWriter writer, params ReadOnlySpan<(string Key, float Value)> components)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in components)
        {
            writer.WritePropertyName(key);
            WriteFloat(writer, value);
        }
        writer.WriteEndObject();
    }
}
