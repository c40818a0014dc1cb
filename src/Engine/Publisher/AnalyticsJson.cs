/*
 * Writes an analytics record to memory as JSON and returns it as a string. Format writes the fixed
 * fields and then walks the parameters, WriteValue choosing the JSON type of each value. No state
 * is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// One analytics call as one line of JSON: {"time", "call", "target" and "name" (events), "index" (level-up and
/// mission start), "params"}. Numbers and flags stay JSON numbers and flags; anything else is written as text.
/// </summary>
public static class AnalyticsJson
{
    public static string Format(AnalyticsCall call)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer holds output back until it is flushed. Leaving this block disposes and
        // flushes it, so the buffer may be read only afterwards.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // The Z is literal text, made true by the conversion: a UTC time passes unchanged,
            // while one of unspecified kind is taken as local time.
            json.WriteString("time", call.UtcTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("call", CallName(call.Kind));
            if (call.Kind == AnalyticsCallKind.Event)
            {
                json.WriteNumber("target", call.Target);
                json.WriteString("name", call.Name);
            }
            // Only null leaves the field out; level index 0 is still written.
            if (call.Index is { } index) json.WriteNumber("index", index);
            json.WriteStartObject("params");
            foreach (var entry in call.Parameters)
            {
                json.WritePropertyName(entry.Key);
                WriteValue(json, entry.Value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// A value outside the enum throws, so Format fails rather than writing an unnamed call.
    /// </summary>
    public static string CallName(AnalyticsCallKind kind) => kind switch
    {
        AnalyticsCallKind.Event => "event",
        AnalyticsCallKind.LevelUp => "levelUp",
        AnalyticsCallKind.MissionStarted => "missionStarted",
        AnalyticsCallKind.MissionComplete => "missionComplete",
        AnalyticsCallKind.MissionFailed => "missionFailed",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case string text: json.WriteStringValue(text); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            // JSON has no NaN or infinity and the writer throws on them, so such floats and
            // doubles fall through to the formattable case and become text.
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case Enum member: json.WriteStringValue(member.ToString()); break;
            // Other number types land here too: a decimal 1.5 is written as the string "1.5", with
            // a point in every culture.
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
