/*
 * Shows one avatar item as a card and fills it in two steps. Setup writes the texts from the
 * item's master row at once, then starts a task that waits for the packages and loads the
 * thumbnail. IsReady turns true only when that picture arrives, and AvatarMissionController waits
 * on it before it goes on. SetAvatarOwnState can also be called alone, to swap the prices for the
 * owned caption without loading the picture again.
 */
using App.Avatar;

namespace App.StoryResults;

/// <summary>One of the outfit mission's items: its picture, name, rarity and charm, and its prices until it is owned.</summary>
public sealed class AvatarItemView : Node
{
    private readonly Picture thumbnail = new Picture(PictureFit.Contain).Sized(180);
    private readonly CommonText itemName = Label.Strong().OneLine();
    private readonly CommonText rareValue = Label.Small().OneLine();
    private readonly CommonText charmValue = Label.Small().OneLine();
    /// <summary>
    /// Null when the constructor was told to leave the gold price out; its row is then not built,
    /// and Setup skips it through the null-conditional call.
    /// </summary>
    private readonly CommonText? goldCostValue;
    private readonly CommonText? pointCostValue;
    private readonly Node costFrameObject;
    private readonly CommonText ownedText = Label.Caption("STORY_MISSION_AVATAR_OWNED").OneLine();

    /// <param name="hasGoldText">Whether the panel shows a gold price at all.</param>
    public AvatarItemView(bool hasGoldText, bool hasPointText)
    {
        goldCostValue = hasGoldText ? Label.Small().OneLine() : null;
        pointCostValue = hasPointText ? Label.Small().OneLine() : null;
        costFrameObject = new Row(Space.M, Align.Center)
        {
            pointCostValue is null ? null : new Row(Space.XS, Align.Center) { new AtlasImage("gem", 28), pointCostValue },
            goldCostValue is null ? null : new Row(Space.XS, Align.Center) { new AtlasImage("coin", 28), goldCostValue },
        };
        Add(Panel.Card(new Row(Space.M, Align.Center)
        {
            Panel.Well(thumbnail).Padded(Space.XS),
            new Column(Space.XS)
            {
                itemName,
                rareValue,
                new Row(Space.XS, Align.Center) { Label.Small("PARAMETER_CHARM").OneLine(), charmValue },
                costFrameObject,
                ownedText,
            }.Grow(),
        }).Padded(Space.M).Fill());
    }

    public bool IsReady { get; private set; }

    public string ItemCode { get; private set; } = "";

    /// <summary>Shows the master row of the item; the thumbnail follows when its package is in.</summary>
    public void Setup(UserAvatarItem avatarItem, bool owned, bool wearing)
    {
        // Falls back to false on each Setup, so that a wait on IsReady after a second call waits
        // for the new thumbnail and is not satisfied by the earlier one.
        IsReady = false;
        var row = avatarItem.Mst;
        ItemCode = avatarItem.AvatarItemCd;
        // Without a master row the prices, charm and rarity show 0 and the name is empty, so the
        // card is still filled.
        goldCostValue?.Format("NUM_COMMA", row?.GoldPrice ?? 0);
        pointCostValue?.Format("NUM_COMMA", row?.PointPrice ?? 0);
        charmValue.Value = (row?.CharmValue ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetAvatarOwnState(owned, wearing);
        itemName.Value = row?.ItemName ?? "";
        rareValue.Value = Localize.Format("RARITY_VALUE_WITH_UNIT", row?.Rarity ?? 0);
        StartTask(SetupImage(avatarItem.AvatarItemCd));
    }

    /// <summary>The prices show exactly while the item is not owned.</summary>
    public void SetAvatarOwnState(bool owned, bool wearing = false)
    {
        costFrameObject.Active = !owned;
        ownedText.Active = owned;
    }

    public void Show() => Alpha = 1;

    /// <summary>
    /// Changes the opacity only and leaves Active alone; the mission lays its two cards over each
    /// other and shows one at a time this way.
    /// </summary>
    public void Hide() => Alpha = 0;

    private IEnumerator SetupImage(string avatarItemCd)
    {
        var packages = PackageDataManager.Instance;
        yield return Wait.Until(() => packages.IsCompleted);
        yield return packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar).LoadThumbnail(texture =>
        {
            thumbnail.Texture = texture;
            IsReady = true;
        }, avatarItemCd, this);
    }
}
