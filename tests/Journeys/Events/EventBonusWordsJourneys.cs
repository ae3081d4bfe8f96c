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
