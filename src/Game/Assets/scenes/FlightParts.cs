namespace Tolvek.Game.Scenes;

/// <summary>What a flight chapter's builder gives back for the chapter's own behaviours to wire.</summary>
public sealed record FlightParts(ChapterBuilder Chapter, HelicopterParts Helicopter, SceneObject GameOver, SceneObject SecondCamera);
