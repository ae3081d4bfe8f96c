/*
 * Shows the panel boards, hands out their presents and reports newly cleared panels.
 * PanelProgress.Count raises the counts elsewhere; the endpoints here read them and keep three
 * further sets in the same state: presents received, boards completed and panels announced. A
 * panel is cleared once its count reaches its need, and its present then waits until
 * ReceivePresent is called for it. Get finds its board among all of them, while the other
 * endpoints go through PanelBoardRow.Open.
 */
namespace Velora.LocalServer;

/// <summary>The panel challenge: boards of panels that count what the player does, each with a present, and one for a whole board.</summary>
internal static class PanelEndpoints
{
    [UserAction("panelmission/get")]
    public static object Get(ActionContext context)
    {
        var board = Board(context, context.Params.Text("panelmission_cd"));
        var progress = context.State<PanelProgress>();
        return new
        {
            AllCompPresentStatus = progress.CompletedBoards.Contains(board.PanelmissionCd),
            Panels = board.Panels.Select(panel => new
            {
                panel.PanelmissionPanelCd,
                ClearFlg = progress.IsCleared(panel),
                ReceiveFlg = progress.Received.Contains(panel.PanelmissionPanelCd),
                UserPanelConditionCount = progress.CountOf(panel),
            }),
        };
    }

    /// <summary>Sends a cleared panel's present to the box, once; with the board's last, the board's present too.</summary>
    [UserAction("panelmission/receivepresent")]
    public static object ReceivePresent(ActionContext context)
    {
        var panelCd = context.Params.Text("panelmission_panel_cd");
        var progress = context.State<PanelProgress>();
        var board = PanelBoardRow.Open(context).FirstOrDefault(row => row.Panels.Exists(panel => panel.PanelmissionPanelCd == panelCd));
        var panel = board?.Panels.Find(row => row.PanelmissionPanelCd == panelCd);
        // The order matters: Received.Add comes last, so a panel that is unknown or not cleared is
        // never marked as received. Add returns false for a code already in the set, which refuses
        // a second request before anything reaches the box.
        if (board is null || panel is null || !progress.IsCleared(panel) || !progress.Received.Add(panelCd))
        {
            throw new Refusal("1602", "PanelmissionMissionMstDataError", "That panel's present cannot be received.");
        }

        var box = context.State<PresentBox>();
        box.Add(panel.PresentInfo.PresentCd, context.Now);
        CollectItems.GainAt(context, CollectItems.Panel);
        // CompletedBoards.Add runs only when every panel's present has been received, so on a
        // board of three the first two calls leave the set alone and the third adds the board. It
        // returns true just that once, which keeps the board's present from being sent again.
        var isAllClear = board.Panels.TrueForAll(row => progress.Received.Contains(row.PanelmissionPanelCd))
            && progress.CompletedBoards.Add(board.PanelmissionCd);
        if (isAllClear) box.Add(board.CompPresentInfo.PresentCd, context.Now);

        return new { AllClearFlg = isAllClear };
    }

    /// <summary>
    /// Reports each cleared panel a single time, since Announced.Add is false for one already told.
    /// </summary>
    [UserAction("panelmission/info")]
    public static object Info(ActionContext context)
    {
        var progress = context.State<PanelProgress>();
        // The filter changes state as it runs, so ToList must run it exactly once here. Left lazy,
        // a second pass over the list would find every panel announced and come out empty.
        var cleared = PanelBoardRow.Open(context).SelectMany(board => board.Panels)
            .Where(panel => progress.IsCleared(panel) && progress.Announced.Add(panel.PanelmissionPanelCd))
            .ToList();
        return new
        {
            PanelList = cleared.Select(panel => new
            {
                PanelText = panel.Name,
                UserPanelConditionCount = progress.CountOf(panel),
                panel.ConditionInfo.NeedCount,
            }),
        };
    }

    /// <summary>
    /// Counts the panels whose presents are waiting: cleared but not yet received.
    /// </summary>
    [AddsTo("user/badge")]
    public static object Badge(ActionContext context)
    {
        var progress = context.State<PanelProgress>();
        return new
        {
            PanelmissionPresent = PanelBoardRow.Open(context).SelectMany(board => board.Panels)
                .Count(panel => progress.IsCleared(panel) && !progress.Received.Contains(panel.PanelmissionPanelCd)),
        };
    }

    private static PanelBoardRow Board(ActionContext context, string panelmissionCd) =>
        PanelBoardRow.All(context.Content).FirstOrDefault(board => board.PanelmissionCd == panelmissionCd)
        ?? throw new Refusal("1602", "PanelmissionMissionMstDataError", "There is no such board.");
}
