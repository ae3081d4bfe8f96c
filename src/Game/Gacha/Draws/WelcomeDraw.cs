namespace App.Gacha;

/// <summary>
/// The tutorial's draw, kept on the device from its answer until its result has been shown. The server gives the cards and moves
/// the tutorial on as it answers, so a game stopped before the result would otherwise never show them.
/// </summary>
public static class WelcomeDraw
{
    private static readonly TextPreference Kept = new("welcome_draw");

    /// <summary>The next start opens the result of the kept draw in place of the step after it.</summary>
    public static bool IsWaiting(UserStatus status) => status.TutorialId == Const.TutorialGachaEndId && Kept.Get() != "";

    public static void Keep(string gachaCd, GachaExec answer) => Kept.Set($"{gachaCd}\n{RecordMapper.Write(answer)}");

    public static void Forget() => Kept.Reset();

    /// <summary>The kept draw on the masters that the title loaded for it; null when none is kept or it cannot be read.</summary>
    public static Gacha? Load()
    {
        var kept = Kept.Get();
        var end = kept.IndexOf('\n', StringComparison.Ordinal);
        if (end < 1) return null;

        var api = ApiRequestManager.Instance;
        try
        {
            return new Gacha(
                kept[..end],
                RecordMapper.Instance.Read<GachaExec>(kept[(end + 1)..]),
                api.GetMasterClassData<PresentMst>(),
                api.GetMasterClassData<CardMst>(),
                api.GetMasterClassData<AvatarMst>(),
                api.GetMasterClassData<ItemMst>(),
                api.GetMasterClassData<CharaMst>(),
                GachaMode.Card);
        }
        catch (System.Text.Json.JsonException)
        {
            Forget();
            return null;
        }
    }
}
