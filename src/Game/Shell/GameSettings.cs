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

    /// <summary>The settings file shipped beside the game.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, FileName);

    private static readonly Lazy<GameSettings> Shipped = new(() => Load(ShippedPath, out _));
    private static GameSettings? s_opened;

    /// <summary>The settings the game started with (<see cref="Open"/>), else the shipped ones, read once.</summary>
    public static GameSettings Current => s_opened ?? Shipped.Value;

    /// <summary>Reads the settings at start-up and plays with them; a damaged file is said in the log and the game's own values are used.</summary>
    public static GameSettings Open(string path, GameLog log)
    {
        var settings = Load(path, out var problem);
        if (problem is not null) log.Write(problem);
        s_opened = settings;
        return settings;
    }

    public static GameSettings Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return new GameSettings();
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), JsonOptions) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"settings file \"{path}\" is unreadable ({e.Message}); the game's own settings are used";
            return new GameSettings();
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };
}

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
