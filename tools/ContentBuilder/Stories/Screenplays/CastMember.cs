namespace Velora.ContentBuilder;

/// <summary>Somebody who can speak in a story.</summary>
public sealed record CastMember(string Code, string Name);
