namespace App.Api;

/// <summary>The flashes that the home screen shows on entry.</summary>
public sealed class EntryflashGet
{
    public List<Entryflash> EntryflashList { get; init; } = [];

    /// <summary>One flash: a story ticket, and where it leads afterwards.</summary>
    public sealed class Entryflash
    {
        public string EntryflashCd { get; init; } = "";
        public string StoryTicketCd { get; init; } = "";
        public bool MovieFlg { get; init; }
        [JsonKey("action_runner_info")] public ActionRunnerInfo Scene { get; init; } = new();
    }
}
