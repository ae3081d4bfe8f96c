namespace Velora.ContentBuilder;

/// <summary>One unit of download: a package's code and a partition number.</summary>
public readonly record struct PartitionId(string Code, int Number);
