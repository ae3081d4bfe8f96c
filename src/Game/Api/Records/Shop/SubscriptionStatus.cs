namespace App.Api;

/// <summary>The sheets of the daily bonus and of the pass's bonus.</summary>
public sealed class SubscriptionStatus
{
    public Bonus Daily { get; init; } = new();
    public Bonus Subscription { get; init; } = new();

    /// <summary>The sheet of the daily bonus that the player is on; a count that fills a sheet stays on it.</summary>
    public int GetCurrentSheetNo()
    {
        if (Daily.SheetList.Count == 0)
        {
            return 1;
        }

        var panels = Daily.SheetList[0].Panels.Count;
        var sheetNo = panels == 0 || Daily.BonusCount == 0 ? 1 : (Daily.BonusCount + panels - 1) / panels;
        return sheetNo > Daily.SheetList.Count ? Daily.LoopSheetNo : sheetNo;
    }

    /// <summary>A bonus that fills one panel a day.</summary>
    public sealed class Bonus
    {
        public string Cd { get; init; } = "";
        public int BonusCount { get; init; }
        public int LoopSheetNo { get; init; }
        [JsonKey("sheet")] public List<Sheet> SheetList { get; init; } = [];
        public List<PresentHistory> PresentHistoryList { get; init; } = [];
    }

    /// <summary>A sheet of panels.</summary>
    public sealed class Sheet
    {
        public int SheetNo { get; init; }
        public List<Panel> Panels { get; init; } = [];
    }

    /// <summary>One day's present.</summary>
    public sealed class Panel
    {
        public int No { get; init; }
        public string PresentItemCd { get; init; } = "";
    }

    /// <summary>A present that the bonus granted.</summary>
    public sealed class PresentHistory
    {
        public string PresentItemCd { get; init; } = "";
        public int UserPresentId { get; init; }
        public int AddPresentTime { get; init; }
        public int GetPresentTime { get; init; }
        public int AcceptLimit { get; init; }
    }
}
