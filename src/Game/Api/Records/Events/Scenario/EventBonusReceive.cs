namespace App.Api;

/// <summary>The codes of the event bonuses just received. The constants name the occasions for asking.</summary>
public class EventBonusReceive
{
    public const string Mypage = "mypage";
    public const string Result = "result";
    public const string ItemUse = "itemuse";

    public List<string> BonusList { get; init; } = [];
}
