using System.Globalization;
using System.Text.RegularExpressions;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>What a story event's bonus list and ranking borders say of the rewards that the player has not earned yet.</summary>
public sealed class EventBonusWordsJourneys
{
    /// <summary>
    /// The letter of the fog station's ending, not earned yet, names itself whole between its words, stands in a cell that holds its
    /// description, and its dimmed "Open" says what earns it. A card's figure beside its stars is named as its charm.
    /// </summary>
    [Fact]
    public void A_letter_not_earned_yet_reads_whole_and_says_what_earns_it()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventMyPageScene);
        game.Tap("bonus list").WaitForScene(ScenarioEventBonusListScene).Tap("Story bonuses").ScrollTo("Reach the fog station with Lucan").Settle();
        var letter = game.FindAll<EventBonusRewardCell>().Single(cell => cell.Reward.Name == "Found between the pages");

        // Every line holds whole words of the name, none a piece of one.
        string[] words = ["Found", "between", "the", "pages"];
        var lines = letter.ItemNameText.GetLetterBoxes().GroupBy(box => box.Line, box => box.Rune).Select(line => string.Concat(line).Trim());
        Assert.All(lines, line => Assert.All(line.Split(' '), word => Assert.Contains(word, words)));
        var (description, cell) = (letter.ItemDescriptionText.ScreenRect, letter.ScreenRect);
        Assert.True(cell.Min.Y <= description.Min.Y && description.Max.Y <= cell.Max.Y, $"the letter's description {description} runs past its cell {cell}");

        Assert.False(letter.PlayButton.Interactable);
        game.Tap(letter.PlayButton.ScreenRect.Center).WaitForText("It opens once this bonus is earned: Reach Lucan's up-line ending.");
        game.Tap("OK").WaitForTextToGo("It opens once");

        var cards = game.FindAll<EventBonusRewardCell>().Where(cell => cell.CharmValueText.Active).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, cell => Assert.Equal($"Charm {cell.Reward.Charm:N0}", cell.CharmValueText.Value));
    }

    /// <summary>
    /// On the story bonuses, a row of points not earned yet says how many are still to go, counted from the points the server gives
    /// the top page; an earned one says nothing more than its stamp. A row of an ending not reached says so.
    /// </summary>
    [Theory]
    [InlineData("rookie-second")]
    [InlineData(EventStoriesItinerary.MissionPlayer)]
    public void A_bonus_row_not_earned_yet_says_how_far_it_is_from_the_players_points(string player)
    {
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventMyPageScene);
        var points = game.Find<ScenarioEventMypageController>().Session.Status.TotalEventP;
        game.Tap("bonus list").WaitForScene(ScenarioEventBonusListScene).Tap("Story bonuses").Settle();

        var rows = game.FindAll<EventBonusRow>().Where(row => row.IsActiveInHierarchy && row.BonusDescriptionObject.Active).ToList();
        var byPoints = rows.Select(row => (row, match: Regex.Match(row.BonusDescriptionText.Value, @"^Earn ([\d,]+) points$")))
            .Where(found => found.match.Success)
            .Select(found => (found.row, need: int.Parse(found.match.Groups[1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Contains(byPoints, found => found.need > points);
        Assert.All(byPoints, found =>
        {
            var earned = found.row.Cells.All(cell => cell.CompleteImageObject.Active);
            Assert.Equal(
                earned || found.need <= points ? null : $"{found.need - points:N0} more to go",
                found.row.BonusProgressText.Active ? found.row.BonusProgressText.Value : null);
        });

        var endings = rows.Where(row => row.BonusDescriptionText.Value.StartsWith("Read ", StringComparison.Ordinal)
            || row.BonusDescriptionText.Value.StartsWith("Reach ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(endings);
        Assert.All(endings.Where(row => !row.Cells.All(cell => cell.CompleteImageObject.Active)), row =>
            Assert.Matches(@"^(Not reached yet|[\d,]+ more to go)$", row.BonusProgressText.Active ? row.BonusProgressText.Value : ""));
    }

    /// <summary>Each border of the players' ranking says what its place brings, as the ranking bonuses list it.</summary>
    [Fact]
    public void Each_border_of_the_ranking_says_what_its_place_brings()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.MissionPlayer).PlayTo(ScenarioEventMyPageScene);
        game.Tap("ranking").WaitForScene(ScenarioEventRankingScene).Tap("Borders").WaitForText("Reward borders").Settle();

        var rewards = game.FindAll<Velora.UI.CommonText>().Where(text => text.Name == "border reward" && text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.NotEmpty(rewards);
        Assert.All(rewards, reward => Assert.StartsWith("Brings ", reward, StringComparison.Ordinal));
        Assert.StartsWith("Brings Gem × 100", rewards[0], StringComparison.Ordinal);
    }
}
