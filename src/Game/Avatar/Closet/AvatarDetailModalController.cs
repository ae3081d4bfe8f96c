/*
 * Fills a small modal with the details of one owned item, using the texture that the caller
 * already has and so loading nothing itself.
 */
namespace App.Avatar;

/// <summary>What an owned item is: its picture, name, rarity, charm and where it came from.</summary>
public sealed class AvatarDetailModalController : CommonModalController
{
    public void Show(UserAvatarItem item, Texture? texture)
    {
        SetupBegin(ButtonLayout.None, Localize.Text("AVATAR_DETAIL_MODAL_TITLE"), showCloseButton: true);
        // May be null. The name is then empty, rarity and charm count as 0, and the caption is
        // left out, as it also is when GetSituation is empty.
        var mst = item.Mst;
        SetupViewContent(ModalSize.Small, new Row(Space.M, Align.Center)
        {
            new Picture(PictureFit.Contain) { Texture = texture }.Sized(150),
            new Column(Space.XS)
            {
                Label.Strong().With(text => text.Value = mst?.ItemName ?? ""),
                Label.Small().With(text => text.Value = Localize.Format("RARITY_VALUE_WITH_UNIT", ParameterConst.GetRarityMarkNum(mst?.Rarity ?? 0))),
                Label.Small().With(text => text.Value = $"{Localize.Text("PARAMETER_CHARM")} {Numbers.Grouped(mst?.CharmValue ?? 0)}"),
                mst?.GetSituation is { Length: > 0 } get ? Label.Caption().With(text => text.Value = get) : null,
            },
        });
        Show(isFit: true);
    }
}
