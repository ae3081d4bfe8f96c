/*
 * These tests check which characters are announced for a newly begun limit break, and what is
 * remembered so that they are not announced again. Stored turns short pairs into the saved text,
 * and Plan compares it with the master rows at the time Now. The notice carries the names to show,
 * the list to keep and whether that list changed.
 */
using App.Api;
using App.Cards;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class CommuRulesTests
{
    private const long Now = 1000;

    /// <summary>The stored list is given as "chara:code" pairs; null for nothing stored.</summary>
    [Theory]
    [InlineData(null, "Anselm Tobiah", false)]
    [InlineData("1:late", "Tobiah", true)]
    [InlineData("2:gone", "Anselm Tobiah", true)]
    [InlineData("1:early 2:one 12:", "", false)]
    [InlineData("1:late 2:one 12:", "", false)]
    public void The_news_of_limit_breaks_names_each_newest_begun_row_once(string? stored, string names, bool changed)
    {
        using var game = Playthrough.Stage();

        // With nothing stored both names are announced, yet Changed is false. A stored "early" is
        // kept without news, although a fresh list takes "late", the later row in master order. A
        // stored code that the master does not have, "gone", is replaced and announced.
        var notice = CommuLimitBreakStartInfoList.Plan(Stored(stored), Masters(), Charas(), Now);

        Assert.Equal((names, changed), (string.Join(' ', notice.Names), notice.Changed));
        // Character 12 has no begun row and adds nothing, which leaves the space at the end of the
        // expected texts.
        var kept = string.Join(' ', new[] { "1", "2", "12" }.Select(charaCd => notice.List.GetByCharaCd(charaCd)?.CommuCharaLimitBreakCd));
        Assert.Equal(stored == "1:early 2:one 12:" ? "early one " : "late one ", kept);
    }

    /// <summary>
    /// A pair such as "12:" stores a character with an empty code, which differs from having no
    /// entry at all.
    /// </summary>
    private static string Stored(string? pairs) => pairs is null ? "" : RecordMapper.Write(new CommuLimitBreakStartInfoList
    {
        LimitBreakStartInfoList =
        [
            .. pairs.Split(' ').Select(pair => pair.Split(':'))
                .Select(pair => new CommuLimitBreakStartInfoList.LimitBreakStartInfo
                {
                    CharaCd = pair[0],
                    CommuCharaLimitBreakCd = pair[1],
                }),
        ],
    });

    /// <summary>Anselm's later row in master order began earlier; Casimir's only row has yet to begin.</summary>
    private static CommuMst Masters() => new()
    {
        CharaList =
        [
            new() { CharaCd = "1", LimitBreakList = [Row("early", 900), Row("late", 100)] },
            new() { CharaCd = "2", LimitBreakList = [Row("one", 500)] },
            new() { CharaCd = "12", LimitBreakList = [Row("ahead", Now + 1)] },
        ],
    };

    private static CommuMst.LimitBreak Row(string code, long startedAt) => new() { CommuCharaLimitBreakCd = code, StartedAt = startedAt };

    private static CharaMst Charas() => new()
    {
        CharaList =
            [new() { CharaCd = "1", CharaName = "Anselm" }, new() { CharaCd = "2", CharaName = "Tobiah" }, new() { CharaCd = "12" }],
    };
}
