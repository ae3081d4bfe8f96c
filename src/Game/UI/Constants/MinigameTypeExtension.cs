namespace App.UI;

/// <summary>The tests of the mini game's kinds, and the one table of what each kind names: its texts, its points and its help page.</summary>
public static class MinigameTypeExtension
{
    private static readonly Dictionary<MinigameType, Kind> Kinds = new()
    {
        [MinigameType.Normal] = new(
            MinigameTypeLocalizeKey.MinigameNormal, MinigameTypeLocalizeKey.MinigamePointNormal, "MINIGAME_TOP_TITLE",
            UrlConst.Name.TutorialMinigameUrl, "MINIGAME_HISTORY_TITLE", Backdrop.Deck),
        [MinigameType.ScenarioEvent] = new(
            MinigameTypeLocalizeKey.MinigameScenario, MinigameTypeLocalizeKey.MinigamePointScenario, "SCENARIO_EVENT_MINIGAME_TOP_TITLE",
            UrlConst.Name.TutorialScenarioEventMinigameUrl, "SCENARIO_EVENT_MINIGAME_HISTORY_TITLE", Backdrop.Terminus),
        [MinigameType.CollectEvent] = new(
            MinigameTypeLocalizeKey.MinigameCollect, MinigameTypeLocalizeKey.MinigamePointCollect, "MINIGAME_TOP_TITLE",
            UrlConst.Name.TutorialMinigameUrl, "MINIGAME_HISTORY_TITLE", Backdrop.Deck),
        [MinigameType.RookieEvent] = new(
            MinigameTypeLocalizeKey.MinigameRookie, MinigameTypeLocalizeKey.MinigamePointRookie, "ROOKIE_EVENT_MINIGAME_TOP_TITLE",
            UrlConst.Name.TutorialRookieEventMinigameUrl, "ROOKIE_EVENT_MINIGAME_HISTORY_TITLE", Backdrop.Terminus),
        [MinigameType.PartyEvent] = new(
            MinigameTypeLocalizeKey.MinigameParty, MinigameTypeLocalizeKey.MinigamePointParty, "PARTY_EVENT_MINIGAME_TOP_TITLE",
            UrlConst.Name.TutorialPartyEventMinigameUrl, "PARTY_EVENT_MINIGAME_HISTORY_TITLE", Backdrop.Dining),
    };

    /// <summary>What the top of every kind of walk needs, which the screen before it may load while it rests.</summary>
    public static IReadOnlyList<Package> TopPackages { get; } =
        [Package.TextureItem, Package.TextureCard, Package.TextureChara, Package.VoiceMinigame, Package.VoiceCommon];

    public static bool IsNormal(MinigameType kind) => kind == MinigameType.Normal;

    public static bool IsScenarioEvent(MinigameType kind) => kind == MinigameType.ScenarioEvent;

    public static bool IsCollectEvent(MinigameType kind) => kind == MinigameType.CollectEvent;

    public static bool IsRookieEvent(MinigameType kind) => kind == MinigameType.RookieEvent;

    public static bool IsPartyEvent(MinigameType kind) => kind == MinigameType.PartyEvent;

    /// <summary>Null for a value that is no kind.</summary>
    public static string? GetNameKey(MinigameType kind) => Kinds.GetValueOrDefault(kind)?.NameKey;

    /// <summary>Null for a value that is no kind.</summary>
    public static string? GetPointNameKey(MinigameType kind) => Kinds.GetValueOrDefault(kind)?.PointNameKey;

    /// <summary>What the kind names; the everyday kind's for a value that is no kind.</summary>
    public static Kind Of(MinigameType kind) => Kinds.GetValueOrDefault(kind) ?? Kinds[MinigameType.Normal];

    /// <summary>The texts and pages of one kind, and the place that its top stands in: the events share one, the party its own.</summary>
    public sealed record Kind(
        string NameKey, string PointNameKey, string TopTitleKey, string HelpUrlKey, string HistoryTitleKey, Backdrop TopBackdrop);

    /// <summary>The keys of the kinds' names and of their points.</summary>
    public static class MinigameTypeLocalizeKey
    {
        public const string MinigameNormal = "MINIGAME_NORMAL";
        public const string MinigameCollect = "MINIGAME_COLLECT";
        public const string MinigameScenario = "MINIGAME_SCENARIO";
        public const string MinigameRookie = "MINIGAME_ROOKIE";
        public const string MinigameParty = "MINIGAME_PARTY";
        public const string MinigamePointNormal = "MINIGAME_POINT_NORMAL";
        public const string MinigamePointCollect = "MINIGAME_POINT_COLLECT";
        public const string MinigamePointScenario = "MINIGAME_POINT_SCENARIO";
        public const string MinigamePointRookie = "MINIGAME_POINT_ROOKIE";
        public const string MinigamePointParty = "MINIGAME_POINT_PARTY";
    }
}
