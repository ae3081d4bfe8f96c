namespace App.Story;

/// <summary>A letter that the player has received, with its text and sender.</summary>
public sealed record Letter(
    long UserLetterID, string LetterCd, long ReceiptDate, string CharaCd, string CharaName, string LetterTitle, string LetterText)
{
    /// <summary>None for a letter that the master does not know.</summary>
    public static Letter? Create(LetterList.LetterInfo info, LetterMst letterMst, CharaMst charaMst)
    {
        if (letterMst.GetByLetterCd(info.LetterCd) is not { } row) return null;

        var sender = charaMst.GetByCharaCd(row.CharaCd)?.CharaName ?? "";
        return new Letter(info.UserLetterId, info.LetterCd, info.ReceiptDate, row.CharaCd, sender, row.Title, row.Text);
    }

    public static List<Letter> CreateList(LetterList? received, LetterMst letterMst, CharaMst charaMst) =>
        [.. received?.Letters.Select(info => Create(info, letterMst, charaMst)).OfType<Letter>() ?? []];
}
