namespace App.Api;

/// <summary>The identity by which support knows the player.</summary>
public sealed class UserContactUs
{
    [JsonKey("contactus_identity")] public string ContactUsIdentity { get; init; } = "";
}
