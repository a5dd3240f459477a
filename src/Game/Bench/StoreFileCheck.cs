using System.Text.Json;

namespace Tolvek.Game;

/// <summary>Reads a store file as an outsider would, strictly: one JSON object of 32-bit integers.
/// The soak and the crash run use it to say whether the file on disk is readable at a moment.</summary>
internal static class StoreFileCheck
{
    public static bool TryRead(string path, out Dictionary<string, int> values, out string problem)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        problem = "";
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            problem = "the file is missing";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the file cannot be read ({e.Message})";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                {
                    problem = $"the value of \"{p.Name}\" is not a 32-bit integer";
                    return false;
                }
                values[p.Name] = v;
            }
            return true;
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({e.Message})";
            return false;
        }
    }
}
