namespace App.Packages;

/// <summary>The artwork of the party events.</summary>
public sealed class PackageTexturePartyevent : PackageTextureEventBase;
