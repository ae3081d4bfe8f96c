/*
 * Extends a timed event with a period for counting the ranking and with music for its screens. A
 * screen passes one of the SceneCd values to FindBgm and gets the entry whose SoundName joins
 * sheet and sound. The counting period is tested apart from the periods of the base class, against
 * a timestamp that the caller supplies.
 */
namespace App.Api;

/// <summary>An event whose ranking counts in a period of its own, and whose screens have their own music.</summary>
public abstract class StagedEvent : TimedEvent
{
    public long RankingCountStartedAt { get; init; }
    public long RankingCountEndedAt { get; init; }
    public List<Bgm> BgmList { get; init; } = [];

    /// <summary>
    /// Both ends are included; with both bounds left at zero, no present-day timestamp passes.
    /// </summary>
    public bool IsRankingCountingActive(long timestamp) => RankingCountStartedAt <= timestamp && timestamp <= RankingCountEndedAt;

    /// <summary>
    /// The match is exact and case-sensitive, the first entry wins, and a screen without music
    /// gives null.
    /// </summary>
    public Bgm? FindBgm(string keyName) => BgmList.Find(bgm => bgm.Scene == keyName);

    /// <summary>The music of one event screen.</summary>
    public sealed class Bgm
    {
        public string Scene { get; init; } = "";
        public string SoundCd { get; init; } = "";
        public string Sheet { get; init; } = "";
        public bool RestartFlg { get; init; }

        /// <summary>
        /// Sheet "a" with SoundCd "b" gives "a/b".
        /// </summary>
        public string SoundName => $"{Sheet}/{SoundCd}";

        /// <summary>The values of <see cref="Scene"/>.</summary>
        public static class SceneCd
        {
            public const string Entry = "Entry";
            public const string Mypage = "Mypage";
            public const string ChangePartner = "ChangePartner";
            public const string Ranking = "Ranking";
            public const string BonusList = "BonusList";
            public const string ItemHistory = "ItemHistory";
            public const string EpilogueShop = "EpilogueShop";
            public const string Mission = "Mission";
            public const string StoryComplete = "StoryComplete";
            public const string StoryList = "StoryList";
            public const string MinigameTop = "MinigameTop";
            public const string MinigamePlay = "MinigamePlay";
            public const string MinigamePlaySpTime = "MinigamePlaySpTime";
            public const string MinigameResult = "MinigameResult";
        }
    }
}
