namespace Tolvek.Game.Scenes;

/// <summary>A speech bubble and its lines, each line an object of its own to switch on and off.</summary>
public sealed record BubbleParts(SceneObject Bubble, IReadOnlyList<SceneObject> Lines);
