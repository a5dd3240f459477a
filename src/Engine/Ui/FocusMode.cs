namespace Tolvek.Engine;

/// <summary>Where a scene's arrows move the focus ring.</summary>
public enum FocusMode
{
    /// <summary>Among every control the pointer could reach: a menu.</summary>
    Everywhere,

    /// <summary>Only inside an open <see cref="FocusScope"/>: the arrows walk the hero elsewhere;
    /// Tab still reaches every control.</summary>
    InScopes,
}
