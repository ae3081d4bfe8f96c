namespace App.Events;

/// <summary>
/// A report of a vote, as a scroll of pictures: what the event promises (its campaign and its goods, in two tabs), the interim
/// results or the final ones. The pictures come from the event's package, which the poster page before it has loaded. The interim
/// report is the server's count as it stands: each candidate's picture in the count's order, with their place and votes, the same
/// as the ranking's candidates beside it.
/// </summary>
[Scene(SceneConst.Name.CollectEventVoteLpTotalScene)]
public sealed partial class CollectEventVoteLpTotalSceneController : FeatureScene
{
    public const string CommitmentImageNamesPrefix = "commitment_";
    public const int CommitmentCampaignImageSuffixCount = 5;
    public const int CommitmentGoodsImageSuffixCount = 2;
    public const string LastImageNamesPrefix = "last_";
    public const int LastImageSuffixCount = 3;

    /// <summary>What the page reports.</summary>
    public enum SceneType
    {
        Commitment = 0,
        Interim = 1,
        Last = 2,
    }

    public bool IsCommitment { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureEventCollectEvent];

    protected override SceneBars Bars => new("COLLECT_EVENT_VOTE_LP_TOTAL_TITLE");

    public static void ChangeScene(EventRef target, SceneType type) =>
        SceneChange.To(SceneConst.Name.CollectEventVoteLpTotalScene, new SceneParam(target, type));

    /// <summary>The pictures of a report, top first.</summary>
    public static IReadOnlyList<string> ImageNames(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(index => $"{prefix}{index}")];

    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>() is not { } given
            || PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) is not PackageTextureCollectevent pictures)
        {
            AbandonEntry();
            yield break;
        }

        var code = given.Event.EventCd;
        IsCommitment = given.Type == SceneType.Commitment;
        (commitmentArea.Active, reportArea.Active) = (IsCommitment, !IsCommitment);
        if (IsCommitment)
        {
            yield return Wait.Together(
            [
                .. Loads(campaignImages, ImageNames(CommitmentImageNamesPrefix, CommitmentCampaignImageSuffixCount),
                    (receive, name) => pictures.LoadVoteCampaignCommitmentImage(receive, code, name, this)),
                .. Loads(goodsImages, ImageNames(CommitmentImageNamesPrefix, CommitmentGoodsImageSuffixCount),
                    (receive, name) => pictures.LoadVoteGoodsCommitmentImage(receive, code, name, this)),
                pictures.LoadVoteCommitmentImage(texture => commitmentTitle.Texture = texture, code, this),
            ]);
            SetTabSelect(0);
            yield break;
        }

        if (given.Type == SceneType.Last)
        {
            yield return Wait.Together(Loads(reportImages, ImageNames(LastImageNamesPrefix, LastImageSuffixCount),
                (receive, name) => pictures.LoadVoteLastImage(receive, code, name, this)));
            yield break;
        }

        var count = new CollectEventVoteCountRequest().Request(code);
        yield return Require(count);
        if (!count.Request.IsSucceeded) yield break;

        var row = CollectEventManager.Instance.CollectMst?.EventList.Find(shown => shown.EventCd == code);
        var charas = ApiRequestManager.Instance.FindMasterClassData<CharaMst>();
        reportImages.Add(Label.Caption("COLLECT_EVENT_VOTE_LP_INTERIM_NOTE").Centered().Named("interim note"));
        List<IEnumerator> loads = [];
        foreach (var place in count.Result<CollectRankingVoteStatus>().RankList.OrderBy(place => place.RankinFlg ? place.Rank : int.MaxValue))
        {
            if (row?.VoteCharaList.Find(candidate => candidate.CollectVoteCharaCd == place.CollectVoteCharaCd) is not { } candidate) continue;

            var name = charas?.GetByCharaCd(candidate.CharaCd)?.CharaName ?? "";
            var picture = new Picture(PictureFit.Cover).Sized(300, 150);
            InterimNames.Add(name);
            reportImages.Add(Panel.Card(new Row(Space.M, Align.Center)
            {
                picture,
                new Column(Space.XS)
                {
                    Label.Title().OneLine().Saying(CollectEventRankingTexts.PlaceText(false, place.RankinFlg, place.Rank)),
                    Label.Strong().OneLine().Saying(name),
                    Label.Body().OneLine().Saying(Localize.Format(
                        "COLLECT_EVENT_VOTE_LP_INTERIM_VOTES", Localize.Format("NUM_COMMA", CollectEventRankingTexts.Uses(place.RankingVoteCount, row.UseUnitCount)))),
                }.Grow(),
            }.Padded(Space.S)).Wide(686).Named($"interim {name}"));
            loads.Add(pictures.LoadVoteInterimImage(texture => picture.Texture = texture, code, candidate.CharaCd, this));
        }

        yield return Wait.Together(loads);
    }

    /// <summary>The candidates that the interim report names, in its order.</summary>
    public List<string> InterimNames { get; } = [];

    /// <summary>Shows the campaign (0) or the goods (1).</summary>
    public void SetTabSelect(int index)
    {
        tabs.SetSelect(index);
        (campaignContent.Active, goodsContent.Active) = (index == 0, index == 1);
    }

    /// <summary>One picture a name, appended in the order of the names whenever each arrives.</summary>
    private static IEnumerable<IEnumerator> Loads(Column parent, IReadOnlyList<string> names, Func<Action<Texture>, string, IEnumerator> load)
    {
        var slots = names.Select(_ => new Picture().Wide(686)).ToList();
        parent.Add(slots);
        return names.Select((name, index) => load(texture => Fit(slots[index], texture), name));
    }

    private static void Fit(Picture slot, Texture texture)
    {
        slot.Texture = texture;
        slot.Height = texture.Width == 0 ? 0 : slot.Width * texture.Height / texture.Width;
    }

    public sealed record SceneParam(EventRef Event, SceneType Type);
}
