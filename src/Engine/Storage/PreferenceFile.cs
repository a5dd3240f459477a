using System.Buffers;
using System.Text.Json;

namespace Tolvek.Engine;

// The store's file format: one JSON object mapping each key to a 32-bit integer.
internal static class PreferenceFile
{
    // Anything but an object whose every value is a 32-bit integer makes the whole file damaged:
    // keeping half a file would silently mix old and unknown state.
    public static bool TryParse(ReadOnlySpan<byte> json, out Dictionary<string, int> values, out string problem)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        problem = "";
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
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                    return Fail($"the value of \"{key}\" is not a 32-bit integer", out problem);
                values[key] = value;
            }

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

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
