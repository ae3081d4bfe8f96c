/*
 * Checks rules of the home screen: the login stamp card, the partner's lines, the fever
 * advertisement, the sale countdown, the reward popup and the card grid. Plain rules are called
 * directly with chosen numbers, while anything drawn is shown on the staged playthrough. xUnit
 * builds a new instance for each case, so every case gets its own stage and disposes it
 * afterwards.
 */
using App.Api;
using App.Cards;
using App.Events;
using App.Home;
using App.UI;
using Velora.Engine;
using Velora.Playtest;
using static App.Api.CardMst.Card;

namespace Velora.Game.Tests;

public sealed class HomeRulesTests : IDisposable
{
    private const int Hour = 3600;

    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The count includes today's stamp only in conf mode. Without it the day is count % 7 + 1, so
    /// 7 wraps to day 1 and 9 gives 3; with it one is taken off first, so 10 also gives 3, and a
    /// count of 0 still stays on day 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(7, false, 1)]
    [InlineData(9, false, 3)]
    [InlineData(10, true, 3)]
    [InlineData(0, true, 1)]
    public void The_stamp_card_shows_the_same_day_before_and_after_its_stamp_is_saved(int count, bool isConfMode, int day)
    {
        var stamp = new LoginStampGet.LoginStamp
        {
            LoginCount = count,
            Panels = [.. Enumerable.Repeat(new LoginStampGet.LoginStamp.PanelsInfo(), 7)],
        };
        Assert.Equal(day, LoginBonusController.TodayOf(stamp, isConfMode));
    }

    [Theory]
    [InlineData(1, "× 1")]
    [InlineData(500, "× 500")]
    public void A_day_of_the_stamp_card_says_how_many_it_gives_even_of_a_single_gift(long count, string shown)
    {
        game.Show(new LoginBonusItem(null, day: 2, count, today: 1));
        game.Settle();

        Assert.True(game.Shows(shown));
    }

    [Theory]
    [InlineData(4, "", "night")]
    [InlineData(9, "", "morning")]
    [InlineData(10, "", null)]
    [InlineData(22, "0102", "birthday night")]
    public void Lines_follow_the_hour_and_the_birthday_and_none_may_suit(int hour, string birthday, string? expected)
    {
        // With no offset, (24 + hour) * Hour falls at that hour on 2 January 1970, which is why
        // "0102" is the birthday that matches.
        Velora.Core.UnixTime.SetTimeZoneOffset(0);
        var card = new CardMst.Card { Messages = [.. new[] { "morning", "night", "birthday", "unlock" }.Select(Line)] };
        var lines = new PartnerLines(new HomeCard(card, new()), (24 + hour) * Hour, birthday, new CharaMst());
        Assert.Equal(expected ?? "", string.Join(" ", lines.Candidates.Select(line => line.SituationType)));
        Assert.Equal(expected is null, lines.Next() is null);

        static MessagesInfo Line(string situation) => new() { SituationType = situation };
    }

    /// <summary>
    /// The log is saved at second 0. The six-hour limit is inclusive, and the promotion's own end
    /// at one hour matters only when it came from an item; another code is due at once.
    /// </summary>
    [Theory]
    [InlineData("same", false, 6 * Hour - 1, false)]
    [InlineData("same", false, 6 * Hour, true)]
    [InlineData("same", true, Hour - 1, false)]
    [InlineData("same", true, Hour + 1, true)]
    [InlineData("other", false, 1, true)]
    public void A_fever_is_advertised_again_after_six_hours_or_when_an_item_restarts_it(string code, bool isFromItem, int now, bool isDue)
    {
        var shown = new FeverPromotion(UserConfig.PartyEventFeverModal, "same", EndsAt: Hour, isFromItem);
        shown.SaveShowModalLog(0);
        Assert.Equal(isDue, (shown with { FeverCd = code }).Check(now));
    }

    /// <summary>
    /// Units round down: 3,599 seconds are 59 min, and a second short of a day is 23 h.
    /// </summary>
    [Theory]
    [InlineData(59, "1 min")]
    [InlineData(Hour - 1, "59 min")]
    [InlineData(24 * Hour - 1, "23 h")]
    [InlineData(48 * Hour, "2 d")]
    public void A_sales_time_is_told_in_the_largest_unit(int seconds, string expected) =>
        Assert.Equal(expected, SaleKind.TimeLeft.Write(seconds));

    [Fact]
    public void A_reward_of_an_unknown_kind_is_passed_over()
    {
        // Nothing is drawn for such a reward, so the callback has to run all the same, or whoever
        // waits for the popup would hang.
        var isDone = false;
        game.Run(game.Show(new RewardPopupController()).Show(Reward.Of(new() { Type = "title" }, "", ""), () => isDone = true));
        Assert.True(isDone && CommonUIManager.Instance.IsInput);
    }

    [Fact]
    public void The_card_grid_numbers_its_slots_and_reports_the_card_that_a_cell_shows_now()
    {
        var heard = new List<string>();
        var grid = game.Show(new CardListGridViewController());
        grid.Init([Card("a", slot: 4), Card("b", slot: -1)], heard.Add, code => heard.Add($"long {code}"));
        game.WaitForText("5");
        // Slots count from 0 and are shown from 1, so slot 6 reads "7". The exact list below also
        // proves that a long press raises no tap besides.
        grid.ReLoadData([Card("b", slot: 6)]);
        game.WaitForText("7").LongPress("7").Wait(1).Tap("7");
        Assert.Equal(["long b", "b"], heard);

        static UserCardData Card(string code, int slot) =>
            new() { MstData = new() { CardCd = code }, BaseData = new(), MyPagePosition = slot, CardThumbnail = Texture.Blank() };
    }
}
