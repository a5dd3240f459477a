using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvek.Game;

/// <summary>
/// Configuration shipped beside the game in settings.json: the rating prompt's store page and
/// application id, and the promo codes. Each value falls back to the game's own when the file or
/// the value is missing.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    public RatingSettings Rating { get; init; } = new();
    public PromoCodeSettings PromoCodes { get; init; } = new();

    private static readonly Lazy<(GameSettings Settings, string? Problem)> Shipped = new(() =>
    {
        var settings = Load(Path.Combine(AppContext.BaseDirectory, FileName), out var problem);
        return (settings, problem);
    });

    /// <summary>The settings shipped with the game, read once.</summary>
    public static GameSettings Current => Shipped.Value.Settings;

    /// <summary>What was wrong with the shipped file, for the log; null when it read well or is absent.</summary>
    public static string? CurrentProblem => Shipped.Value.Problem;

    public static GameSettings Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return new GameSettings();
            return JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJson.Default.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"settings file \"{path}\" is unreadable ({e.Message}); the game's own settings are used instead: " +
                "rating.storePage, rating.applicationId, promoCodes.blueSkin and promoCodes.developer";
            return new GameSettings();
        }
    }
}

/// <summary>The reader of settings.json, made when the game is built: reading it by reflection
/// cost a twentieth of a second of every start.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;

public sealed record RatingSettings
{
    public string StorePage { get; init; } = "https://play.google.com/store/apps/details";
    public string ApplicationId { get; init; } = "com.tolvekstudio.adventure";

    /// <summary>The store page of the game: the page with the application id as its "id" query value.</summary>
    public string StoreLink => $"{StorePage}?id={Uri.EscapeDataString(ApplicationId)}";
}

public sealed record PromoCodeSettings
{
    public string BlueSkin { get; init; } = "KiteRoveJam47";
    public string Developer { get; init; } = "OwlMinCap82";
}
