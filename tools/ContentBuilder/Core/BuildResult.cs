namespace Velora.ContentBuilder;

/// <summary>How a build went: its errors, how many recipes had to run, and how many files changed.</summary>
public sealed record BuildResult(IReadOnlyList<ContentException> Errors, int MadeCount = 0, int WrittenCount = 0);
