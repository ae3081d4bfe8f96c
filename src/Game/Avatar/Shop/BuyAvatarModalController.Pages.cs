/*
 * Draws the three pages of a purchase in one modal frame and wires their buttons to the payment
 * methods. ShowConfirm runs once Setup has filled ApiResponcesResult and loaded the pictures, and
 * its choices lead to PayInPoint or PayInGold. Those close the frame; then ShowLack opens it again
 * with the shortfall, or Buy sends the request and ShowResult compares the balances. Room in the
 * closet and the prices on offer decide layout, buttons and rows alike, so these must change
 * together.
 */
namespace App.Avatar;

public sealed partial class BuyAvatarModalController
{
    /// <summary>
    /// The part, with the closet's room beside it when the closet is full; the player's funds; what charm and room become. A price of
    /// 0 gems offers no gems at all. With a full closet and a gold price the two ways to pay are the content's own rows.
    /// </summary>
    private void ShowConfirm(int userAvatarCount)
    {
        // Setup assigns ApiResponcesResult before calling this; on null the deconstruction would
        // throw. closet is null when the shop's list has no closet item.
        var (avatar, closet, status) = ApiResponcesResult!;
        // Gems alone are offered when the opener asked for that or the part has no gold price:
        // GoldPrice 0 gives true even with pointOnly false.
        var isPointOnly = pointOnly || avatar.GoldPrice < 1;
        var hasRoom = status.HasEnoughRoom(1);
        // Without buttons of its own, the frame closes by its cross.
        SetupBegin(GetButtonLayout(status, isPointOnly, isGoldOnly: avatar.PointPrice < 1), Localize.Text("STORY_MISSION_AVATAR_BUY_TITLE"), showCloseButton: !hasRoom && !isPointOnly);
        SetupSideButton(ButtonPos.Line0Center, Localize.Text("TOKUSHOHO_BUTTON"), () => tokushoho.SetupToShow(TokushohoPopupController.TokushohoType.Normal));
        SetupTextInLine0ButtonArea(Localize.Text("TOKUSHOHO_BUY_COUNT_ONE_TEXT"));

        // A null entry marks a row that does not apply. The new values are sums made before
        // anything is bought: room for 50 and an ItemEffect of 10 show 50 becoming 60.
        var content = new Column(Space.S)
        {
            Funds(status, isPointOnly),
            Label.Body(hasRoom ? "AVATAR_BUY_MESSAGE" : "AVATAR_BUY_CLOSET_MESSAGE").Centered(),
            userAvatarCount > 0 ? Label.Caption("AVATAR_BUY_DUPLICATED").Centered() : null,
            PartRow(avatar),
            hasRoom || closet is null ? null : ClosetRow(closet),
            Change("PARAMETER_CHARM", status.AvatarPoint, status.AvatarPoint + avatar.CharmValue),
            hasRoom || closet is null ? null : Change("AVATAR_STORAGE", status.RoomAvatarMax, status.RoomAvatarMax + closet.ItemEffect),
            !hasRoom && !isPointOnly && closet is not null ? ClosetPrices(avatar, closet) : null,
        };
        SetupViewContent(ModalSize.Large, content);
        SetButtonCallback(isPointOnly);
        Show(isFit: true);
    }

    /// <summary>The frame's buttons for the content; the closet's room is bought with the part whenever the closet is full.</summary>
    public void SetButtonCallback(bool isPointOnly)
    {
        var (avatar, closet, status) = ApiResponcesResult!;
        var needsCloset = !status.HasEnoughRoom(1);
        string Num(long value) => Localize.Format("NUM_COMMA", value);
        var buy = Localize.Text("STORY_MISSION_AVATAR_BUY");
        // Past this return a full closet implies isPointOnly, so the gold-only and two-price
        // branches below pass false for needsCloset.
        if (needsCloset && !isPointOnly)
        {
            return;
        }

        if (isPointOnly)
        {
            // This total has to match the cost PayInPoint tests: a part at 120 with room at 50
            // shows 170, and a closet item missing from the shop adds 0.
            var gems = avatar.PointPrice + (needsCloset ? closet?.PointPrice ?? 0 : 0);
            SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), Close);
            SetupPositiveIconButton(ButtonPos.Right, SpriteIcon.Dia, Num(gems), buy, () => PayInPoint(needsCloset));
            return;
        }

        // A part without a gem price gets two buttons in place of three; GetButtonLayout makes the
        // same choice through isGoldOnly, so both tests must agree.
        if (avatar.PointPrice < 1)
        {
            SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), Close);
            SetupPositiveIconButton(ButtonPos.Right, SpriteIcon.Gold, Num(avatar.GoldPrice), buy, () => PayInGold(needsCloset));
            return;
        }

        SetupNegativeButton(ButtonPos.Center, Localize.Text("NO"), Close);
        SetupPositiveIconButton(ButtonPos.Left, SpriteIcon.Gold, Num(avatar.GoldPrice), buy, () => PayInGold(needsCloset));
        SetupPositiveIconButton(ButtonPos.Right, SpriteIcon.Dia, Num(avatar.PointPrice), buy, () => PayInPoint(needsCloset));
    }

    /// <summary>
    /// Runs as the callback of Close once PayInPoint or PayInGold finds the funds short; required
    /// is the whole price tested there, not the difference. When gold would pay for the part but
    /// gems fall short for the room, it is the room's price alone.
    /// </summary>
    private void ShowLack(int paymentType, long required)
    {
        var status = ApiResponcesResult!.Status;
        var isGold = paymentType == UseGold;
        var owned = isGold ? status.Gold : status.Point;
        var gameName = Localize.Text(MinigameTypeExtension.GetNameKey(minigameType) ?? "MINIGAME_TOP_TITLE");
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Format("STORY_MISSION_LACK_KIND_TITLE", Localize.Text(isGold ? "GOLD" : "GEM")));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"), Close);
        SetupPositiveButton(
            ButtonPos.Right,
            isGold ? Localize.Format("STORY_MISSION_GOTO_MINIGAME", gameName) : Localize.Text("STORY_MISSION_GOTO_GEM_SHOP"),
            CloseThen(isGold ? () => App.Minigame.MinigameTopSceneController.ChangeScene(minigameType) : App.Shop.GemShopRootController.ChangeScene));
        var number = isGold ? "NUM_GEM" : "NUM_COMMA";
        // The message gives the shortfall and the row below it the price against the funds: 500
        // required with 320 owned gives 180, then 500 / 320.
        SetupViewContent(ModalSize.Small, new Column(Space.S, Align.Center)
        {
            Label.Body().Centered().With(text => text.Value = isGold
                ? Localize.Format("STORY_MISSION_LACK_OF_GOLD_MESSAGE", required - owned, gameName)
                : Localize.Format("STORY_MISSION_LACK_OF_GEM_MESSAGE", required - owned)),
            new Row(Space.M, justify: Align.Center)
            {
                new AtlasImage(isGold ? "coin" : "gem", 36),
                Label.Strong().With(text => text.Value = $"{Localize.Format(number, required)} / {Localize.Format(number, owned)}"),
            },
        });
        Show(isFit: true);
    }

    /// <summary>The partner's face and line above what changed; its buttons end the flow, the positive one through the opener's action.</summary>
    private void ShowResult(ShopBuyItem result, Balances before, int paymentType, bool withCloset)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("STORY_MISSION_AVATAR_COMPLETE_BUY_AVATAR_TITLE"));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CLOSE"), CloseThen(onSuccessCloseCallback));
        // positiveAction runs ahead of the close callback, which both buttons invoke; either may
        // be null.
        SetupPositiveButton(ButtonPos.Right, Localize.Text(positiveButtonText), CloseThen(() =>
        {
            positiveAction?.Invoke();
            onSuccessCloseCallback?.Invoke();
        }));
        // The old values were copied before the request went out, so they hold even if the
        // opener's callback has since updated the status; the new ones come from the response.
        // Gold with the room shows a gem row too, because the room costs gems.
        SetupViewContent(ModalSize.Large, new Column(Space.S)
        {
            Label.Body("AVATAR_BUY_RESULT_LEAD").Centered(),
            new Row(Space.M, Align.Center)
            {
                new Picture(PictureFit.Cover) { Texture = face }.Sized(120).Rounded(),
                new Column(Space.XS)
                {
                    Label.Small().With(text => text.Value = Localize.Format("MY_AVATAR_SHOP_PARTNER_NAME", chara?.CharaFullName ?? "")),
                    Panel.Card(Label.Body().With(text => text.Value = voice?.MessageText ?? "")).Padded(Space.S).Wide(420),
                },
            },
            Change("PARAMETER_CHARM", before.Charm, result.AvatarP),
            withCloset ? Change("AVATAR_STORAGE", before.Room, result.RoomAvatarMax) : null,
            withCloset || paymentType == UsePoint ? Change("GEM", before.Gems, result.Point) : null,
            paymentType == UseGold ? Change("GOLD", before.Gold, result.Gold) : null,
        });
        Show(isFit: true);
        if (voice is not null)
        {
            SystemSoundManager.Instance.PlayVoice(voice);
        }
    }

    /// <summary>
    /// Gems are shown as one sum, so 30 free and 70 purchased read 100. Gold is left out when it
    /// cannot pay.
    /// </summary>
    private static Node Funds(UserStatus status, bool isPointOnly)
    {
        var row = new Row(Space.S, justify: Align.Center);
        void Add(long value, PointDisplayController.PointType type) => row.Add(new PointDisplayController().With(view => view.Init(value, type)));
        Add(status.PointFree + status.PointPurchased, PointDisplayController.PointType.Total);
        if (!isPointOnly) Add(status.Gold, PointDisplayController.PointType.Gold);
        return row;
    }

    /// <summary>
    /// A price of 0 drops its line. The texture is read as the row is built, so partThumbnail must
    /// be loaded by then, which Setup arranges by waiting for LoadPictures.
    /// </summary>
    private Node PartRow(AvatarMst.Avatar avatar) => Panel.Well(new Row(Space.M, Align.Center)
    {
        new Picture(PictureFit.Contain) { Texture = partThumbnail }.Sized(130),
        new Column(Space.XS)
        {
            Label.Strong().With(text => text.Value = avatar.ItemName),
            Label.Small().With(text => text.Value = Localize.Format("RARITY_VALUE_WITH_UNIT", ParameterConst.GetRarityMarkNum(avatar.Rarity))),
            Label.Small().With(text => text.Value = $"{Localize.Text("PARAMETER_CHARM")} {Numbers.Grouped(avatar.CharmValue)}"),
            avatar.PointPrice != 0 ? Price("gem", avatar.PointPrice) : null,
            avatar.GoldPrice != 0 ? Price("coin", avatar.GoldPrice) : null,
        },
    }).Padded(Space.S);

    /// <summary>
    /// Built when the closet is full and its room on sale, the same condition under which
    /// LoadPictures fetches closetThumbnail; loosening one without the other leaves the picture
    /// without a texture.
    /// </summary>
    private Node ClosetRow(ShopItem.Item closet) => Panel.Well(new Row(Space.M, Align.Center)
    {
        new Picture(PictureFit.Contain) { Texture = closetThumbnail }.Sized(96),
        new Column(Space.XS)
        {
            Label.Strong().With(text => text.Value = closet.ShopItemName),
            Label.Caption().With(text => text.Value = closet.ShopItemDescription),
            Price("gem", closet.PointPrice),
        },
    }).Padded(Space.S);

    /// <summary>The two ways to pay for a part and the room at once: gems for both, or gems for the room and gold for the part.</summary>
    private Node ClosetPrices(AvatarMst.Avatar avatar, ShopItem.Item closet) => new Column(Space.S)
    {
        avatar.PointPrice > 0
            ? Button.Secondary("", () => PayInPoint(true)).With(button => button.ButtonText.Value =
                Localize.Format("AVATAR_BUY_ALL_GEMS", Localize.Format("NUM_COMMA", closet.PointPrice + avatar.PointPrice))).Named("all in gems")
            : null,
        Button.Positive("", () => PayInGold(true)).With(button => button.ButtonText.Value = Localize.Format(
            "AVATAR_BUY_GEMS_AND_GOLD", Localize.Format("NUM_COMMA", closet.PointPrice), Localize.Format("NUM_COMMA", avatar.GoldPrice)))
            .Named("gems and gold"),
    };

    private static Node Price(string icon, long value) =>
        new Row(Space.XS, Align.Center) { new AtlasImage(icon, 28), Label.Small().With(text => text.Format("NUM_COMMA", value)) };

    /// <summary>
    /// Both numbers come from the caller: current and projected values on the confirm page, the
    /// saved balances and the response's figures on the result page.
    /// </summary>
    private static Node Change(string titleKey, long before, long after) =>
        new UIChangeDataController().With(row => row.Init(Localize.Text(titleKey), before, after));
}
