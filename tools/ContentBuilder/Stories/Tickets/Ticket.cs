using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>One compiled piece of story: its scenes, the lines spoken in them, and its choice if it has one.</summary>
public sealed record Ticket(string Code, Block Source)
{
    public const string VoiceSheet = "VOICE_STORY";

    public List<JsonObject> Scenes { get; } = [];

    public List<VoiceLine> Voices { get; } = [];

    public List<Answer> Answers { get; } = [];

    public string ChoiceSceneCode { get; set; } = "";
}
