/*
 * Gathers the partners and their pictures in two passes. Load takes the list from ReadCharas and
 * waits for LoadListPictures before the list view gets it, then starts LoadDetailPictures without
 * waiting. The loaders write into the same Chara objects that both views hold, so charas must be
 * filled before either pass runs.
 */
namespace App.Cards;

public sealed partial class ChangePartnerController
{
    private static PackageTextureCharaSelection SelectionPictures =>
        PackageDataManager.Instance.Pictures<PackageTextureCharaSelection>(Package.TextureCharaSelection);

    private static List<Chara> ReadCharas()
    {
        var stories = Api.GetUserClassData<StoryStatus>();
        var chosenBefore = Api.GetUserClassData<CharaListSelected>().CharaCdList;
        // Codes sort as numbers, so "2" comes before "10", and a code that is no number goes last.
        // This order is what a partner's index refers to when the screen is opened by place.
        return
        [
            .. Api.GetMasterClassData<CharaMst>().CharaList
                .Where(row => row.Type == CharaMst.CharaType.Main)
                .OrderBy(row => int.TryParse(row.CharaCd, out var number) ? number : int.MaxValue)
                .Select(row =>
                    new Chara(row, stories.GetByCharaCd(row.CharaCd) ?? new(), ServerClock.Now, chosenBefore.Contains(row.CharaCd))),
        ];
    }

    private IEnumerator LoadListPictures(PresentMst presents, CardMst cards)
    {
        yield return Wait.All(charas.Select(chara => StartTask(LoadFor(chara))));

        IEnumerator LoadFor(Chara chara)
        {
            var path = PackageTextureCharaSelection.GetChoiceThumPath(chara.CharaCode);
            yield return SelectionPictures.LoadTexture(texture => chara.SelectTexture = texture, path, this);
            var presentCd = chara.Progress.PartnerCardPresentCd;
            // With no present code, or one the master lacks, Card stays null.
            if (presentCd != "" && presents.GetByPresentItemCd(presentCd) is { } present)
            {
                yield return PartnerCard.Load(card => chara.Card = card, cards.GetByCardCd(present.CardCd), this);
            }
        }
    }

    /// <summary>
    /// Runs while the list is already in use. A picture that cannot be read arrives blank, so no wait for one is endless.
    /// </summary>
    private IEnumerator LoadDetailPictures()
    {
        yield return Wait.All(charas.Select(chara => StartTask(LoadVisual(chara))));
        // StartShowCharaDetail waits on detailView.IsSetData, so the data is handed over once the
        // visuals are in, before the modal pictures; those may still be null when a page opens.
        detailView.SetData(charas, isInTutorial, userStatus);
        yield return Wait.All(charas.Select(chara => StartTask(LoadModalPictures(chara))));
    }

    private IEnumerator LoadVisual(Chara chara)
    {
        var path = PackageTextureCharaSelection.GetVisualPath(chara.CharaCode);
        yield return SelectionPictures.LoadTexture(texture => chara.VisualTexture = texture, path, this);
        // Refreshes the list after each picture, so no partner's visual waits for the slowest.
        listView.ShowVisuals();
    }

    private IEnumerator LoadModalPictures(Chara chara)
    {
        var portraits = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        yield return portraits.LoadCommonThumbnail(texture => chara.ThumbnailTexture = texture, chara.CharaCode, this);
        // Before the story's release ClearBonusTexture stays null.
        if (!chara.IsStoryRelease) yield break;

        var path = PackageTextureCharaSelection.GetOutlinePath(chara.CharaCode);
        yield return SelectionPictures.LoadTexture(texture => chara.ClearBonusTexture = texture, path, this);
    }
}
