using Line = App.Api.CardMst.Card.MessagesInfo;

namespace App.Home;

/// <summary>The lines of a card that suit a moment, birthday lines first, and whose turn it is.</summary>
public sealed class PartnerLines
{
    private readonly int specialCount;
    private int? lastMessageNumber;

    public PartnerLines(HomeCard card, long timestamp, string playerBirthday, CharaMst charas)
    {
        var lines = card.Mst.Messages.ToLookup(line => line.SituationType);
        bool IsToday(string? birthday) => UnixTime.IsNowDateCheck(timestamp, birthday ?? "");

        List<Line> special =
        [
            .. IsToday(playerBirthday) ? lines["birthday"] : [],
            .. lines["chara_birthday"].Where(line => IsToday(charas.GetByCharaCd(line.BirthdayCharaCd)?.Birthday)),
        ];
        specialCount = special.Count;
        Candidates =
        [
            .. special,
            .. lines["normal"],
            .. card.Mst.IsMessageUnlock(card.Owned.SynthesisCount) ? lines["unlock"] : [],
            .. lines[TimeZoneOf(UnixTime.FromUnixTime(timestamp).Hour)],
        ];
    }

    public IReadOnlyList<Line> Candidates { get; }

    /// <summary>The first line is drawn by lot and the others follow in turn. Null when no line suits.</summary>
    public Line? Next()
    {
        if (Candidates.Count == 0)
        {
            return null;
        }

        lastMessageNumber = (lastMessageNumber + 1) % Candidates.Count ?? DrawFirst();
        return Candidates[lastMessageNumber.Value];
    }

    private static string TimeZoneOf(int hour) => hour switch
    {
        >= 5 and < 10 => "morning",
        >= 10 and < 17 => "afternoon",
        >= 17 and < 22 => "evening",
        _ => "night",
    };

    /// <summary>The birthday lines together are as likely as all the others.</summary>
    private int DrawFirst()
    {
        var random = GameHost.Current.Random;
        var isSpecial = specialCount == Candidates.Count || (specialCount > 0 && random.Next(2) == 0);
        return isSpecial ? random.Next(specialCount) : random.Next(specialCount, Candidates.Count);
    }
}
