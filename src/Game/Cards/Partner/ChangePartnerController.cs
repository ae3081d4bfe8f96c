namespace App.Cards;

/// <summary>The screen on which the player chooses whose story to read.</summary>
public sealed partial class ChangePartnerController
{
    public static void ChangeScene(bool specialBackFlg = false, bool storeReviewShowFlg = false) =>
        Open(new SceneParam { IsSpecialBackButton = specialBackFlg, IsStoreReviewShow = storeReviewShowFlg });

    public static void ChangeScene(int index, bool specialBackFlg = false) =>
        Open(new SceneParam { Index = index, IsSpecialBackButton = specialBackFlg });

    public static void ChangeScene(string charaCd, bool specialBackFlg = false) =>
        Open(new SceneParam { CharaCd = charaCd, IsSpecialBackButton = specialBackFlg });

    private static void Open(SceneParam param) => Upcoming.Notice($"the partner choice {param}");

    /// <summary>How the screen opens.</summary>
    public sealed record SceneParam
    {
        public int Index { get; init; } = -1;

        public string CharaCd { get; init; } = "";

        public bool IsSpecialBackButton { get; init; }

        public bool IsStoreReviewShow { get; init; }
    }
}
