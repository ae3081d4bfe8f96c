namespace App.UI;

/// <summary>Loads a card by its code and shows it large, with its values, its second illustration and its story.</summary>
public sealed class CardDetailPopupController : CommonPopupController
{
    private TaskHandle? loading;
    private Package? ownPackage;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <param name="cardCd">The card, owned or not.</param>
    /// <param name="onStartOfPlayStory">The card's story begins, under the cover.</param>
    /// <param name="onEndOfPlayStory">The card's story has ended.</param>
    /// <param name="onClose">Takes the place of closing when the close button is tapped.</param>
    public void SetupToShow(string cardCd, Action? onStartOfPlayStory = null, Action? onEndOfPlayStory = null, Action? onClose = null)
    {
        if (IsShowing() || loading is IWaitable { IsDone: false })
        {
            return;
        }

        var story = new CardStoryPlayback(this, onStartOfPlayStory, onEndOfPlayStory);
        // The popup is switched off until it opens, so the loading runs on what holds it.
        loading = Parent?.StartTask(LoadAndShow(cardCd, story, onClose ?? Close));
    }

    public void Close(Action? action, bool immidiate) => BeginClose(action, immidiate ? 0 : FadeTime);

    protected override void OnClosed()
    {
        if (ownPackage is { } package)
        {
            Packages.UnloadPackage([package]);
            ownPackage = null;
        }
    }

    /// <summary>A refusal of the masters opens nothing, and says nothing.</summary>
    private IEnumerator LoadAndShow(string cardCd, CardStoryPlayback story, Action onClose)
    {
        using var hold = this.HoldInput("opening the card");
        foreach (var request in new MasterRequest[] { new StorySpecialRequest(), new CardMstRequest() })
        {
            yield return request.Request().OnRecoverable(_ => { });
            if (!request.IsSucceeded)
            {
                yield break;
            }
        }

        if (Api.GetMasterClassData<CardMst>().GetByCardCd(cardCd) is not { } card)
        {
            Log.Error($"There is no card {cardCd}.");
            yield break;
        }

        var userCard = Api.FindUserClassData<CardList>()?.GetByCardCd(cardCd) is { OpenedAt: > 0 } owned ? owned : null;
        var art = new CardArt();
        yield return LoadPackage(card.AnimationFlg ? Package.PrefabCard : Package.TextureCard);
        yield return art.Load(card, withSecond: userCard is { ChangeIllustFlg: true }, Parent!);
        SetupBegin();
        SetupViewContent(new CardDetailPopupContentItem(card, userCard, art, story.CellFor(card, userCard), onClose));
        SetBgAlpha(0.92f);
        Show();
    }

    private IEnumerator LoadPackage(Package package)
    {
        if (!Packages.IsLoadPackage(package))
        {
            ownPackage = package;
            yield return Packages.LoadPackageCoroutine([package], isAutoUnload: false);
        }
    }
}
