/*
 * Tests how a running count of login bonuses becomes a sheet, a day on it and today's panel
 * number. Once the count passes the last sheet, the loop sheet repeats.
 */
using App.Api;
using App.Shop;

namespace Velora.Game.Tests;

public sealed class SubscriptionBonusTests
{
    private const int Panels = 7;
    private const int Sheets = 3;
    private const int LoopSheet = 2;

    /// <summary>
    /// A full sheet stays on its day 7 and does not move to day 0 of the next. With 21 panels in
    /// all, count 23 is day 2 of loop sheet 2, so panel 7 + 2 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 1, 3, 3)]
    [InlineData(Panels, 1, Panels, Panels)]
    [InlineData(Panels * Sheets, Sheets, Panels, Panels * Sheets)]
    [InlineData(Panels * Sheets + 2, LoopSheet, 2, Panels + 2)]
    [InlineData(2 * Panels * Sheets, LoopSheet, Panels, 2 * Panels)]
    public void Past_the_last_sheet_today_is_the_counts_day_on_the_loop_sheet(int count, int sheetNo, int day, int todayPanelNo)
    {
        // Panel numbers run on across the sheets, 1 to 21, while days restart at each sheet.
        var status = new SubscriptionStatus
        {
            Daily = new()
            {
                BonusCount = count,
                LoopSheetNo = LoopSheet,
                SheetList =
                [
                    .. Enumerable.Range(0, Sheets).Select(sheet => new SubscriptionStatus.Sheet
                    {
                        SheetNo = sheet + 1,
                        Panels = [.. Enumerable.Range(1, Panels).Select(position => new SubscriptionStatus.Panel { No = (sheet * Panels) + position })],
                    }),
                ],
            },
        };

        Assert.Equal((sheetNo, day, todayPanelNo), SubscriptionLoginBonusController.Place(status));
    }
}
