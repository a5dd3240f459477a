using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tolvek.Engine;

// The store's file format: one JSON object mapping each key to a 32-bit integer.
internal static class PreferenceFile
{
    private const int MaxNamedDrops = 10;
    private const int MaxShownValue = 24;

    // A file that is not a whole JSON object is damaged. Inside a whole object, a value that is not
    // a 32-bit integer (2.5, "two", 99999999999, a list) is dropped on its own and named in
    // `dropped`, so one bad value costs that key alone. A byte-order mark before the object is no damage.
    public static bool TryParse(ReadOnlySpan<byte> json, out Dictionary<string, int> values, out List<string> dropped, out string problem)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        dropped = [];
        problem = "";
        if (json.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            json = json[3..];
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read())
                return Fail("it is empty", out problem);
            if (reader.TokenType != JsonTokenType.StartObject)
                return Fail("it is not a JSON object", out problem);

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
                {
                    values[key] = value;
                    continue;
                }
                dropped.Add($"{JsonSerializer.Serialize(key)} ({Shown(ref reader)})");
                values.Remove(key);
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                return Fail("it is not a JSON object", out problem);

            // The reader throws on trailing content after the object, so reaching the end is the check.
            while (reader.Read())
            {
            }
            return true;
        }
        // Invalid UTF-8 inside a key surfaces as InvalidOperationException rather than JsonException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return Fail($"it is not valid JSON ({e.Message})", out problem);
        }
    }

    // The dropped keys for a log line: the first few by name, then how many more.
    public static string Describe(List<string> dropped) =>
        dropped.Count <= MaxNamedDrops
            ? string.Join(", ", dropped)
            : $"{string.Join(", ", dropped.Take(MaxNamedDrops))} and {dropped.Count - MaxNamedDrops} more";

    // Keys go out in ordinal order so two equal stores give byte-equal files.
    public static void Write(Utf8JsonWriter writer, IReadOnlyList<string> sortedKeys, IReadOnlyDictionary<string, int> values)
    {
        writer.WriteStartObject();
        foreach (string key in sortedKeys)
            writer.WriteNumber(key, values[key]);
        writer.WriteEndObject();
        writer.Flush();
    }

    public static Utf8JsonWriter CreateWriter(IBufferWriter<byte> output) =>
        new(output, new JsonWriterOptions { Indented = true });

    // What a dropped value was, short enough for a log line; objects and lists are skipped whole.
    private static string Shown(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                reader.Skip();
                return "an object";
            case JsonTokenType.StartArray:
                reader.Skip();
                return "a list";
            case JsonTokenType.String:
                return "\"" + Cut(reader.GetString() ?? "") + "\"";
            default:
                return Cut(Encoding.UTF8.GetString(reader.ValueSpan));
        }
    }

    private static string Cut(string text) => text.Length <= MaxShownValue ? text : text[..MaxShownValue] + "…";

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
