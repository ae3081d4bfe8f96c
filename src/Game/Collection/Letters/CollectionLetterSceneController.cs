using App.Story;

namespace App.Collection;

/// <summary>
/// The letters from one character, or from everyone aboard: those of the main story and those of events, all or the unread.
/// </summary>
[Scene(SceneConst.Name.CollectionLetterScene)]
public sealed partial class CollectionLetterSceneController : FeatureScene
{
    /// <summary>Where each tab was left, by whether it is the main one. 1 is the top.</summary>
    private readonly Dictionary<bool, float> scrollPositions = [];
    private List<LetterEntry> items = [];
    private bool isMainTab = true;
    private bool isUnreadOnly;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_LETTER_TITLE");

    protected override string Music => BgmSoundCd.CollectionLetter;

    /// <param name="isEventTab">Opens on the tab of the events' letters, as a way in from an event does.</param>
    public static void ChangeScene(string charaCd, bool isEventTab = false) =>
        SceneChange.To(SceneConst.Name.CollectionLetterScene, new SceneParam(charaCd, isEventTab));

    protected override IEnumerator Load()
    {
        var param = Argument<SceneParam>();
        var charaCd = param?.CharaCd ?? Argument<string>() ?? CharaMst.CommonCharaCd;
        yield return Require(new CollectionLetterRequest().Request());

        items = [.. CreateItems(charaCd)];
        yield return stage.Show(charaCd, this);
        ShowBadges();
        SelectTab(isMain: param is not { IsEventTab: true });
    }

    /// <summary>
    /// The letters received from the character whose master row is out now, in the order received. Each received letter is one cell, as
    /// two letters that share a code are two letters.
    /// </summary>
    public static IEnumerable<(LetterList.LetterInfo Info, LetterMst.Letter Row)> Offered(
        LetterList letters, LetterMst letterMst, string charaCd, long now) =>
        letters.Letters.DistinctBy(info => info.UserLetterId)
            .Select(info => (Info: info, Row: letterMst.GetByLetterCd(info.LetterCd)!))
            .Where(letter => letter.Row is { } row && row.CharaCd == charaCd && row.IsActive(now));

    private IEnumerable<LetterEntry> CreateItems(string charaCd)
    {
        var (letterMst, charaMst) = (Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<CharaMst>());
        return Offered(Api.GetUserClassData<LetterList>(), letterMst, charaCd, ServerClock.Now).Select(letter =>
            new LetterEntry(Letter.Create(letter.Info, letterMst, charaMst)!, letter.Row) { IsNew = !letter.Info.ReadFlg });
    }

    /// <summary>A tab opens where it was left; the first time, on its first unread letter.</summary>
    private void SelectTab(bool isMain)
    {
        if (isMain != isMainTab) scrollPositions[isMainTab] = list.VerticalNormalizedPosition;
        isMainTab = isMain;
        var shown = ApplyFilter();
        list.VerticalNormalizedPosition = scrollPositions.GetValueOrDefault(isMain, 1);
        if (!scrollPositions.ContainsKey(isMain) && shown.FindIndex(item => item.IsNew) is var unread and >= 0) list.ScrollTo(unread);
    }

    private void SelectFilter(bool unreadOnly)
    {
        isUnreadOnly = unreadOnly;
        ApplyFilter();
        list.VerticalNormalizedPosition = scrollPositions[isMainTab] = 1;
    }

    /// <returns>The letters that the tab and the filter show.</returns>
    private List<LetterEntry> ApplyFilter()
    {
        (tabMainButton.IsSelected, tabOtherButton.IsSelected) = (isMainTab, !isMainTab);
        (filterAllButton.IsSelected, filterUnReadButton.IsSelected) = (!isUnreadOnly, isUnreadOnly);
        var shown = items.FindAll(item => item.IsMain == isMainTab && (item.IsNew || !isUnreadOnly));
        list.Show(shown);
        return shown;
    }

    private void ShowBadges()
    {
        tabMainButton.Badge.SetText(items.Count(item => item is { IsNew: true, IsMain: true }));
        tabOtherButton.Badge.SetText(items.Count(item => item is { IsNew: true, IsMain: false }));
    }

    /// <summary>A letter that is read under the Unread filter stays in the list until the filter or the tab changes.</summary>
    private IEnumerator Read(LetterEntry item)
    {
        using var hold = this.HoldInput("opening a letter");
        if (item.IsNew)
        {
            var report = new LetterReadRequest();
            yield return report.Request(item.Letter.UserLetterID);
            if (!report.IsSucceeded) yield break;

            item.IsNew = false;
            list.UpdateContents();
            ShowBadges();
        }

        yield return letterDetailPopup.Show(item.Letter, Api.FindUserClassData<UserStatus>()?.Nickname ?? UserConfig.GetPlayerName());
    }

    /// <summary>Whose letters, and whether the events' tab comes first.</summary>
    public sealed record SceneParam(string CharaCd, bool IsEventTab);
}
