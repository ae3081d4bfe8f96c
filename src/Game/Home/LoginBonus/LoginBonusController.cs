/*
 * Shows one campaign's stamp card. InitAndShow loads packages and art, builds the day cells, opens
 * the popup, stamps today's cell and lets the day's character speak. It runs as a coroutine, and
 * the caller learns from closeCallback that the card has closed. With isConfMode the same path
 * serves a second look, which changes how today is counted and leaves out the stamp's animation.
 */
using Velora.StoryDriver;
using static App.Api.LoginStampGet;

namespace App.Home;

/// <summary>One campaign's stamp card over the whole screen, with today's stamp, gift and speaker. A tap closes it.</summary>
public sealed partial class LoginBonusController : CommonPopupController
{
    private const string LoginStampGetSE = "2038";
    private const float InputWaitTimer = 2;

    private static readonly Package[] UsePackageList =
        [Package.TextureCard, Package.TextureItem, Package.TextureLoginStamp, Package.VoiceMypage];

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>The day to stamp, from 1. When the card is looked at again, today's stamp is already counted.</summary>
    public static int TodayOf(LoginStamp stamp, bool isConfMode) =>
        (int)(Math.Max(0, stamp.LoginCount - (isConfMode ? 1 : 0)) % Math.Max(1, stamp.Panels.Count)) + 1;

    /// <summary>A short card fills one row; a longer one wraps after four days, so that no day is drawn too narrow.</summary>
    private static int ColumnsFor(int cells) => cells <= 5 ? Math.Max(1, cells) : 4;

    public IEnumerator InitAndShow(
        PresentMst presents, VoiceMst voices, ItemMst items, LoginStamp stamp, Action closeCallback, bool isConfMode = false)
    {
        // The popup must already have a parent: the art loads run as tasks of that node, which is
        // also passed to them as their host.
        var host = Parent!;
        // Taken before the load below, after which the missing packages could no longer be told
        // from those already there. Just these are unloaded at the end, so packages that another
        // screen brought in stay.
        var borrowed = UsePackageList.Where(kind => !Packages.IsLoadPackage(kind)).ToList();
        // With 7 panels and a login count of 7, a first showing gives 7 % 7 + 1 = day 1 of the
        // next round, while a second look gives 6 % 7 + 1 = day 7.
        var today = TodayOf(stamp, isConfMode);
        // An unknown gift code gets an empty present, so the day keeps its cell.
        var days = stamp.Panels.ConvertAll(panel => new Day(panel, presents.GetByPresentItemCd(panel.PresentItemCd) ?? new(), items));
        var sheet = new Sheet(Close);
        using (this.HoldInput("laying out the stamp card"))
        {
            // The packages come first, because LoadArt looks its package up and skips both
            // pictures when there is none.
            yield return Packages.LoadPackageCoroutine(UsePackageList);
            yield return Wait.All(
                [host.StartTask(LoadArt(sheet, stamp, host)), .. days.Select(day => host.StartTask(day.LoadThumbnail(host)))]);
        }

        // Built after the loads because each cell takes its thumbnail in the constructor; built
        // earlier, it would be given null.
        var panels = days.ConvertAll(day => new LoginBonusItem(day.Thumbnail, day.Panel.No, day.Present.ItemCount, today));
        sheet.Days.Holding(panels).Add(stamp.LoopFlg ? LoginBonusItem.LoopGuide() : null);
        // The loop guide counts as a cell: five days alone stay in one row, but with the guide
        // they make six and wrap after four.
        sheet.Days.Columns = ColumnsFor(sheet.Days.Children.Count);
        SetupBegin(openEndAction: HoldWhileSettling, closeEndAction: closeCallback);
        SetupViewContent(sheet);
        Show();
        SystemSoundManager.Instance.PlayBgm(BgmSoundCd.LoginBonus, restart: true);
        // When no panel carries today's number, the card still shows, without the stamp effect,
        // the gift or the speaker.
        if (days.Find(day => day.Panel.No == today) is { } shown)
        {
            Stamp(panels[days.IndexOf(shown)], isConfMode);
            sheet.ShowToday(shown.Thumbnail, shown.Name, isLast: today == days.Count);
            yield return Speak(sheet, shown.Panel, voices);
        }

        Packages.UnloadPackage(borrowed);
    }

    private static IEnumerator LoadArt(Sheet sheet, LoginStamp stamp, Node host)
    {
        var package = Packages.FindPackage(Package.TextureLoginStamp);
        yield return package?.LoadTexture(sheet.BgImage, PackageTextureLoginstamp.GetBgPath(stamp.ImageFilename), host);
        yield return package?.LoadTexture(sheet.TitleLogoImage, PackageTextureLoginstamp.GetTitleLogPath(stamp.ImageFilename), host);
    }

    private static void Stamp(LoginBonusItem panel, bool isConfMode)
    {
        // Skipping the effect still leaves a stamp on view, since the cell's constructor switches
        // it on for days up to today.
        if (!isConfMode)
        {
            panel.ShowItemGetEffect(onStamped: () => SystemSoundManager.Instance.PlaySe(LoginStampGetSE));
        }
    }

    private static IEnumerator Speak(Sheet sheet, LoginStamp.PanelsInfo panel, VoiceMst voices)
    {
        if (panel.CharaCd != "" && panel.CharaFileName != "")
        {
            sheet.Character.ShowCustom(panel.CharaCd, panel.CharaFileName, EyeBlinkState.Blink);
            // The second condition matters when the player closes the card while the character
            // loads: waiting for IsReady alone might never end, and InitAndShow would not reach
            // its unloading.
            yield return Wait.Until(() => sheet.Character.IsReady || sheet.IsDestroyed);
        }

        if (sheet.IsDestroyed || panel.VoiceCd == "")
        {
            yield break;
        }

        sheet.Say(voices.GetByVoiceCd(panel.VoiceCd)?.MessageText ?? "");
        if (panel.Sheet != "")
        {
            SystemSoundManager.Instance.StopVoice();
            Packages.AddVoicesToCueSheet<PackageVoiceMypage>(panel.Sheet);
            SystemSoundManager.Instance.PlayVoice(panel.VoiceCd, $"{panel.Sheet}/{panel.VoiceCd}");
        }
    }

    /// <summary>A tap meant for the screen before must not sweep the card away unseen: the card holds input a while, or until it goes.</summary>
    private void HoldWhileSettling()
    {
        var settling = Host.Input.Locks.Take("the stamp card settling", this);
        // The wait is meant to include the fade-in, which is over when this runs, so its length is
        // taken off. Were the fade 0.5 seconds, the lock would last another 1.5.
        After(InputWaitTimer - FadeTime, settling.Dispose);
    }

    /// <summary>One day of the card and its gift, which is always an item.</summary>
    private sealed record Day(LoginStamp.PanelsInfo Panel, PresentMst.Present Present, ItemMst Items)
    {
        /// <summary>
        /// Null until LoadThumbnail's callback sets it; InitAndShow waits for that before it reads
        /// the value.
        /// </summary>
        public Texture? Thumbnail { get; private set; }

        public string Name => Items.GetByItemCd(Present.ItemCd)?.ItemName + Reward.CountText(Present.ItemCount);

        public IEnumerator LoadThumbnail(Node host) =>
            new PresentDescription(Name, Package.TextureItem, Items.GetImageFilename(Present.ItemCd))
                .LoadThumbnail(texture => Thumbnail = texture, host);
    }
}
