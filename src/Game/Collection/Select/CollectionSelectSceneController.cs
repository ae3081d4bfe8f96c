namespace App.Collection;

/// <summary>What there is to look at again of one character, or of everyone aboard: each kind with the count of those unseen.</summary>
[Scene(SceneConst.Name.CollectionSelectScene)]
public sealed partial class CollectionSelectSceneController : CollectionScene
{
    private string charaCd = CharaMst.CommonCharaCd;


    /// <summary>The entries of the menu.</summary>
    public enum SelectType
    {
        Story = 0,
        Still = 1,
        Card = 2,
        Letter = 3,
        Strategy = 4,
        CommuStory = 5,
        Title = 6,
        SpecialTalk = 7,
    }

    public IReadOnlyDictionary<SelectType, SelectItem> Items => items;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_SELECT_TITLE");

    protected override string Music => BgmSoundCd.CollectionTop;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CollectionSelectScene, charaCd);

    /// <summary>A talk is listed for a partner while one of their sub-story talks is out.</summary>
    public static StorySpecialMst.SpecialStory? SpecialTalkOf(StorySpecialMst specialMst, string charaCd, long timestamp) =>
        charaCd == CharaMst.CommonCharaCd
            ? null
            : specialMst.SpecialStoryList.Find(story => story.Type == StorySpecialMst.StoryType.MNGSPE && story.CharaCd == charaCd
                && story.SubSpecialStoryList.Count > 0 && UnixTime.IsPeriodCheck(timestamp, story.StartedAt, story.EndedAt));

    /// <summary>
    /// The route is open once the story is out and the character has been chosen, or their story read to an end. A character
    /// without a progress row has been neither.
    /// </summary>
    public static bool IsRouteOpen(string charaCd, CharaMst charaMst, CharaListSelected selected, StoryStatus status, long timestamp) =>
        charaMst.IsStoryRelease(charaCd, timestamp)
        && (selected.CharaCdList.Contains(charaCd) || status.GetByCharaCd(charaCd) is { ClearCount: > 0 } or { SelectFlg: true });

    /// <summary>The common character's counts are those of every character who is not a partner; a missing row counts nothing.</summary>
    public static IEnumerable<UserCollectionBadge.BadgeInfo> BadgeRowsOf(string charaCd, CharaMst charaMst, UserCollectionBadge badges) =>
        charaCd == CharaMst.CommonCharaCd
            ? charaMst.CharaList.Where(chara => chara.Type != CharaMst.CharaType.Main)
                .Select(chara => badges.GetByCharaCd(chara.CharaCd)).OfType<UserCollectionBadge.BadgeInfo>()
            : badges.GetByCharaCd(charaCd) is { } row ? [row] : [];

    public void OnClickSelectButton(SelectType selectType)
    {
        if (Leave())
        {
            Destinations[selectType](charaCd);
        }
    }

    protected override IEnumerator Load()
    {
        charaCd = Argument<string>() ?? CharaMst.CommonCharaCd;
        yield return Require(new CharaMstRequest().Request());
        yield return Require(new StorySpecialRequest().Request());
        yield return Require(new UserCollectionBadgeRequest().Request());
        yield return Require(new CharaListSelectedRequest().Request());
        yield return stage.Show(charaCd, this);
        ShowEntries(Api.GetMasterClassData<CharaMst>(), Api.GetUserClassData<UserCollectionBadge>());
    }

    private void ShowEntries(CharaMst charaMst, UserCollectionBadge badges)
    {
        var rows = BadgeRowsOf(charaCd, charaMst, badges).ToList();
        int Sum(Func<UserCollectionBadge.BadgeInfo, int> counter) => rows.Sum(counter);
        items[SelectType.Story].SetBadge(Sum(row => row.Story));
        items[SelectType.Still].SetBadge(Sum(row => row.Still));
        items[SelectType.Letter].SetBadge(Sum(row => row.Mail));
        items[SelectType.Card].SetBadge(Sum(row => row.Card));
        items[SelectType.CommuStory].SetBadge(Sum(row => row.Commu));
        items[SelectType.Title].SetBadge(Sum(row => row.Title));
        items[SelectType.SpecialTalk].SetBadge(Sum(row => row.Special));

        var isCommon = charaCd == CharaMst.CommonCharaCd;
        items[SelectType.Title].Active = isCommon;
        items[SelectType.Strategy].Active = items[SelectType.Card].Active = items[SelectType.CommuStory].Active = !isCommon;
        items[SelectType.SpecialTalk].Active = SpecialTalkOf(Api.GetMasterClassData<StorySpecialMst>(), charaCd, ServerClock.Now) is not null;

        // The select screen reads the progress that the top screen fetched.
        var status = Api.FindUserClassData<StoryStatus>() ?? new StoryStatus();
        var isReleased = charaMst.IsStoryRelease(charaCd, ServerClock.Now);
        var route = items[SelectType.Strategy];
        (route.ServiceIcon.Active, route.NotServiceIcon.Active) = (isReleased, !isReleased);
        route.Button.Interactable =
            IsRouteOpen(charaCd, charaMst, Api.GetUserClassData<CharaListSelected>(), status, ServerClock.Now);
    }
}
