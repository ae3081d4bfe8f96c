namespace Velora.Playtest;

/// <summary>A playthrough went wrong. The first line says how; the rest shows the state that the game was in.</summary>
public sealed class PlaytestException(string message) : Exception(message);
