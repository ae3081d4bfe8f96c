namespace Velora.LocalServer;

/// <summary>What the server reads of a board of "panelmission/mst". Only event boards need an end; 0 is none for the others.</summary>
public sealed record PanelBoardRow(string PanelmissionCd, string Type, long Start, long End, PanelBoardRow.Present CompPresentInfo,
    List<PanelBoardRow.Panel> Panels)
{
    public const string Event = "evt";

    public static IReadOnlyList<PanelBoardRow> All(ServerContent content) => content.Rows<PanelBoardRow>("panelmission/mst");

    /// <summary>The boards that are on now.</summary>
    public static IEnumerable<PanelBoardRow> Open(ActionContext context) => All(context.Content).Where(board => board.IsOpen(context.Now));

    public bool IsOpen(long now) => Start <= now && (Type == Event ? now <= End : End == 0 || now <= End);

    /// <summary>A panel and the count that clears it.</summary>
    public sealed record Panel(string PanelmissionPanelCd, string Name, Present PresentInfo, Condition ConditionInfo);

    /// <summary>A row of "present/mst".</summary>
    public sealed record Present(string PresentCd);

    public sealed record Condition(int NeedCount);
}

/// <summary>What each panel counts: the table "panels" names a counter for each panel's code.</summary>
public sealed record PanelCounters(Dictionary<string, string> Counters)
{
    public static PanelCounters Of(ServerContent content) => content.FindTable<PanelCounters>("panels") ?? new PanelCounters([]);

    public string CounterOf(string panelCd) => Counters.GetValueOrDefault(panelCd, "");
}
