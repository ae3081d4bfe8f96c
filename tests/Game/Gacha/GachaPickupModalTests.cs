/*
 * Opens the modal that presents a gacha's featured cards and checks what stands on it. Each test
 * stages a game with the card master and packages loaded, picks or copies cards from that master,
 * and opens the modal with them and a skill table. The checks then search the shown texts and
 * nodes, so the modal must have loaded and settled first.
 */
using App.Api;
using App.Gacha;
using App.Packages;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;
using Skill = App.Api.CardMst.Card.SkillListInfo;

namespace Velora.Game.Tests;

public sealed class GachaPickupModalTests
{
    private const string Voice = "lineup voice";

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void Featured_cards_stand_one_under_another_with_a_rule_only_between_two(int count, int rules)
    {
        using var game = Staged();
        var cards = Masters().Cards.Take(count).ToList();

        var modal = Open(game, cards, new CardSkill());

        Assert.All(cards, card => Assert.True(game.Shows(card.Name), card.Name));
        // Separators are counted by node name: three cards need two, and a single card needs none.
        Assert.Equal(rules, game.FindAll<Node>().Count(node => node.Name == GachaPickupModalController.Separator));
        Assert.Equal(count, game.FindAll<CommonButton>().Count(button => button.Name == Voice));
        Assert.True(game.Shows(Localize.Text("GACHA_PICKUP_TITLE")));
        game.Tap("close").WaitUntil(() => !modal.IsShowing());
    }

    [Fact]
    public void Only_a_skill_in_effect_shows_its_value_and_a_card_without_voiced_lines_has_no_voice_button()
    {
        using var game = Staged();
        var (first, second) = (Masters().Cards[0], Masters().Cards[1]);
        // Both skills have a value in the table, so only the period on the card's own skill entry
        // can keep the 40 from showing.
        var skills = new CardSkill { CardSkillInfos = [Value("now", 15), Value("over", 40)] };
        Skill[] now = [new() { CardSkillCd = "now" }];
        // The period from 1 to 2 is long past, while the other skill leaves Start and End at their
        // defaults and counts as in effect.
        Skill[] over = [new() { CardSkillCd = "over", Start = 1, End = 2 }];

        Open(game, [Copy(first, now, first.Messages), Copy(second, over, [])], skills);

        Assert.True(game.Shows(Localize.Format("GACHA_PICKUP_SKILL_PARAMETER", 15)));
        Assert.False(game.Shows(Localize.Format("GACHA_PICKUP_SKILL_PARAMETER", 40)));
        // The second copy has an empty message list, so the one button found belongs to the first
        // card.
        Assert.Single(game.FindAll<CommonButton>(), button => button.Name == Voice);
    }

    private static Playthrough Staged() => Playthrough.Stage().DownloadPackages()
        .Run(new CardMstRequest().Request())
        .Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureCard, Package.VoiceMypage]));

    /// <summary>
    /// Reads the master that the request in Staged fetched, so it has to be called after Staged.
    /// </summary>
    private static CardMst Masters() => ApiRequestManager.Instance.GetMasterClassData<CardMst>();

    private static GachaPickupModalController Open(Playthrough game, IReadOnlyList<CardMst.Card> cards, CardSkill skills)
    {
        var modal = game.Show(new GachaPickupModalController());
        modal.SetupContent(cards, [.. cards.Select(card => $"actor of {card.CardCd}")], skills, null);
        modal.Show();
        game.WaitUntil(() => modal.IsLoaded).Settle();
        return modal;
    }

    private static CardSkill.CardSkillInfo Value(string code, int value) =>
        new() { CardSkillCd = code, SkillParamInfos = [new() { ChangeValue = value }] };

    /// <summary>
    /// Builds a new card, so giving it other skills and messages leaves the card held by the shared
    /// master as it was.
    /// </summary>
    private static CardMst.Card Copy(CardMst.Card card, Skill[] skills, List<CardMst.Card.MessagesInfo> messages) => new()
    {
        CardCd = card.CardCd,
        Name = card.Name,
        Rarity = card.Rarity,
        CharmParameter = card.CharmParameter,
        SkillList = [.. skills],
        Messages = messages,
    };
}
