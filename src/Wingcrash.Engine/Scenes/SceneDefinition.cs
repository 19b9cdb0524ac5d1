namespace Wingcrash.Engine.Scenes;

/// <summary>A scene made by code: its build index, name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action Build);
