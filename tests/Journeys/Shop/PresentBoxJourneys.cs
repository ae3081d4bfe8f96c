/*
 * Receives presents in the present box and checks the question, the answer and the rows against
 * the models behind them. Tests of the "presents" player begin with Open, which clears the opening
 * dialogs; the others start a sample player and close what greets it themselves. Expected words
 * come from the dialog's own Model and Totals, so most checks do not depend on which presents a
 * player holds.
 */
using System.Globalization;
using App.Shop;

namespace Velora.Journeys;

public sealed class PresentBoxJourneys
{
    [Fact]
    public void Receive_all_counts_what_it_offers_and_rests_on_a_tab_left_empty()
    {
        using var game = Open();
        game.Tap("Cards").Tap("Receive all").WaitForText("Receive these 3?").Tap("Receive").WaitForText("You received 3 cards.");
        game.Tap("OK").Tap("Next").WaitForText("A card you had already").Wait(1).Tap("close");
        game.WaitForText("Nothing is waiting for you here.").Settle();

        // The button is dead only on the emptied tab; the Items tab below still has presents and
        // offers it.
        Assert.False(game.CanTap("Receive all"));
        game.Tap("Items").Tap("OK").Settle();
        Assert.True(game.CanTap("Receive all"));
    }

    [Fact]
    public void Receive_all_of_a_few_different_presents_names_each_of_them_once()
    {
        using var game = Open();
        game.Tap("Cards").Tap("Receive all").WaitForText("Receive these 3?").Settle();

        var titles = game.Find<ConfirmReceiptAllModalController>().Model.Select(entry => entry.Title()!).ToList();
        Assert.Equal(titles.Count, titles.Distinct().Count());
        Assert.False(game.Shows("In all"));
        // Each title must be found in exactly one text on the screen, so a title contained in
        // another present's title would fail here too.
        Assert.All(titles, title => Assert.Single(game.Texts, text => text.Contains(title, StringComparison.Ordinal)));
    }

    /// <summary>The answer to a receive-all of a few kinds of thing names each with its count, as the answer to a single one does.</summary>
    [Fact]
    public void Receiving_all_of_a_few_kinds_names_what_came()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(App.UI.SceneConst.Name.PresentBoxScene).Settle();
        game.Tap("Receive all").WaitForText("In all").Settle();
        // Taken while the question is open, since the tap on Receive leaves it behind.
        var totals = ConfirmReceiptAllModalController.Totals(game.Find<ConfirmReceiptAllModalController>().Model).ToList();

        game.Tap("Receive").WaitForText("You received").Settle();
        // At least two kinds, so that the joining with commas is put to the test. Totals of "A ×
        // 2" and "B × 1" must read "You received A × 2, B × 1."
        Assert.InRange(totals.Count, 2, 4);
        Assert.Contains(game.Texts, text => text == $"You received {string.Join(", ", totals)}.");
    }

    [Fact]
    public void Each_row_is_as_tall_as_its_lines_or_its_picture()
    {
        using var game = Open();
        foreach (var tab in new[] { "Items", "Cards", "Outfits" })
        {
            game.Tap(tab).Settle();
            // Inactive cells and cells without a present are left out. The check for an empty list
            // matters, because Assert.All passes when there is nothing to look at.
            var rows = game.FindAll<PresentListViewCell>().Where(row => row.IsActiveInHierarchy && row.Item is not null).ToList();
            Assert.NotEmpty(rows);
            Assert.All(rows, row =>
            {
                // The height that the row's content asks for at the row's own width; a row may
                // exceed it by at most 12, so content of 100 allows 100 to 112.
                var wanted = row.Children[0].Measure(row.Size.X).Y;
                Assert.InRange(row.Size.Y, wanted, wanted + 12);
            });
        }
    }

    // The count of the event's items slides in under the header, over the tabs, and goes by itself.
    [Fact]
    public void Receiving_a_hundred_of_many_sums_them_up_first()
    {
        using var game = Open();
        game.Tap("Receive all").WaitForText("Receive these 100?").Settle();

        var modal = game.Find<ConfirmReceiptAllModalController>();
        var totals = ConfirmReceiptAllModalController.Totals(modal.Model).ToList();
        // Fewer totals than entries proves that some were added together.
        Assert.InRange(totals.Count, 1, modal.Model.Count - 1);
        Assert.All(totals, total => Assert.True(game.Shows(total), total));
        // The part before " × " is the name, and a name that came twice would mean a kind was not
        // summed up.
        Assert.Equal(totals.Count, totals.Select(total => total.Split(" × ")[0]).Distinct().Count());
    }

    /// <summary>A tab of thousands waiting counts them as every other count on the screens does, with the thousands set apart.</summary>
    [Fact]
    public void A_tab_counts_its_thousands_of_presents_grouped()
    {
        using var game = Playthrough.Start(SamplePlayer.Hoarder).PlayTo(App.UI.SceneConst.Name.PresentBoxScene);
        game.WaitForText("More than 100").Tap("OK").Settle();

        // Reads both "1,234" and "1234" as a count but not "999", so the two checks below can
        // demand a grouped one and forbid an ungrouped one.
        static bool IsCount(string text) => int.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var count) && count >= 1000;
        Assert.Contains(game.Texts, text => IsCount(text) && text.Contains(',', StringComparison.Ordinal));
        Assert.DoesNotContain(game.Texts, text => IsCount(text) && !text.Contains(',', StringComparison.Ordinal));
    }

    [Fact]
    public void The_note_of_the_hundred_at_a_time_is_not_told_again_after_each_receive_all()
    {
        using var game = Playthrough.Start(SamplePlayer.Hoarder).PlayTo(App.UI.SceneConst.Name.PresentBoxScene);
        game.WaitForText("More than 100").Tap("OK").Settle();

        game.Tap("Receive all").WaitForText("Receive these 100?").Tap("Receive").Wait(3);
        for (var step = 0; step < 6; step++)
        {
            // Checked before the tap, as the tap on OK could close the note unseen. The loop then
            // closes whichever dialog stands open, one a turn.
            Assert.False(game.Shows("More than 100"));
            if (game.CanTap("OK")) game.Tap("OK");
            else if (game.CanTap("close")) game.Tap("close");
            game.Wait(1);
        }

        // Shows that the six turns were enough to get back to the list.
        Assert.True(game.CanTap("Receive all"));
    }

    /// <summary>
    /// Waits until the modeless controller has finished, and settles again, so that a test's first
    /// tap does not meet a message still on its way.
    /// </summary>
    private static Playthrough Open() => Playthrough.Start("presents").PlayTo(App.UI.SceneConst.Name.PresentBoxScene)
        .TapThrough("OK", "Next", "Skip").Settle().WaitUntil(() => !App.UI.CommonModelessController.Instance.IsUnderWay).Settle();
}
