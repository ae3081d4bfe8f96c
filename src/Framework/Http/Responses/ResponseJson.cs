namespace Velora.Http;

/// <summary>One action's part of an answer. <paramref name="Data"/> is JSON text, or null when the entry has none.</summary>
public sealed record ResponseJson(string Action, string? Data);
