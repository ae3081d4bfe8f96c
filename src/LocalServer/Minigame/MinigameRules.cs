namespace Velora.LocalServer;

/// <summary>What the mini game costs and earns, and the presents its boxes may hold: the table "minigame".</summary>
public sealed record MinigameRules(int RequireStamina, int MaxGames, int BasePoints, int CharmPerPoint, int BaseGold, int CommuPoints,
    int CardExperience, int HighPercent, int BonusPercent, int CollectItems, List<string> BonusPresents)
{
    public static MinigameRules Of(ServerContent content) => content.Table<MinigameRules>("minigame");

    /// <summary>The points one game with a deck of this charm is expected to bring.</summary>
    public int ExpectedPoints(long charm) => BasePoints + (int)(charm / CharmPerPoint);
}
