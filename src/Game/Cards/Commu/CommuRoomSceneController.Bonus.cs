/*
 * Lists the level bonuses of the room's character and answers taps on them. ViewBonusListCore
 * makes a cell per listed bonus, ContentOf works out from the master data what it gives, and
 * SetupCell joins that with the state and the thumbnail. A tap opens what was received, asks the
 * server for what can be received, or explains what is still missing. The states come from
 * commuStatus, so whoever changes it must store the new status before the list is built again.
 */
using App.Minigame;
using App.Story;
using Velora.StoryDriver;

namespace App.Cards;

/// <summary>The room's list of level bonuses: receiving one, opening what one gave, and how to reach one that waits.</summary>
public sealed partial class CommuRoomSceneController
{
    /// <summary>
    /// Holds the cells in the order they were added, one for each listed bonus, so that
    /// SetScrollRect can find a cell by its position.
    /// </summary>
    private readonly List<CommuRoomRewardCellItem> listCommuRoomRewardCell = [];

    /// <summary>What a bonus gives, as the list shows and opens it.</summary>
    private sealed record BonusContent(
        CommuRoomRewardCellItem.Category Category,
        string Name,
        string Description,
        Func<Texture?, Action> OpenReceived,
        bool IsNotTap = false);

    /// <summary>Rebuilds the list after a receipt or a limit break.</summary>
    private IEnumerator ViewBonusList()
    {
        // Lives until this routine ends, so input stays held while the old cells are gone and the
        // new thumbnails are still loading.
        using var hold = this.HoldInput("listing the level bonuses again");
        ResetRewardList();
        yield return ViewBonusListCore();
    }

    private void ResetRewardList()
    {
        // Destroying comes before clearing, since the list is what leads to the cells; without the
        // clear, SetScrollRect would count the destroyed ones.
        listCommuRoomRewardCell.ForEach(cell => cell.Destroy());
        listCommuRoomRewardCell.Clear();
    }

    /// <summary>
    /// The bonuses the character can reach now, in master order, their thumbnails read side by side; shown at once when all are in.
    /// </summary>
    private IEnumerator ViewBonusListCore()
    {
        rewardItemParent.Alpha = 0;
        // The routines are only gathered here: an iterator's body does not run until it is
        // stepped, which Wait.Together does below.
        var setups = new List<IEnumerator>();
        foreach (var bonus in commuCharaMst.BonusList.Where(IsListed))
        {
            var cell = new CommuRoomRewardCellItem(bonus.TitleText);
            rewardItemParent.Add(cell);
            // A bonus without known content still gets its cell with the level, so the cells after
            // it keep their positions.
            if (ContentOf(bonus) is not { } content)
            {
                cell.SetupEmpty(bonus.Level);
            }
            else
            {
                setups.Add(SetupCell(cell, bonus, content));
            }

            listCommuRoomRewardCell.Add(cell);
        }

        yield return Wait.Together(setups);
        // Scrolling waits until the cells are filled, and comes before the alpha returns to 1, so
        // the jump is not seen.
        SetScrollRect();
        rewardItemParent.Alpha = 1;
    }

    private IEnumerator SetupCell(CommuRoomRewardCellItem cell, CommuMst.Bonus bonus, BonusContent content)
    {
        // The state is read once and captured by the tap, so a cell keeps its old behaviour until
        // the list is rebuilt.
        var type = TypeOf(bonus);
        Texture? thumbnail = null;
        yield return LoadThumbnail(bonus, texture => thumbnail = texture);
        // The tap is made only after the load, because both branches hand the thumbnail on to the
        // modal or popup they open.
        var tap = type == CommuRoomRewardCellItem.Type.Received
            ? content.OpenReceived(thumbnail)
            : () => SetClickActin(type, thumbnail, content.Name, content.Description, bonus.Level, bonus.BonusItemCd);
        cell.Setup(thumbnail, bonus.Level, content.Category, bonus.TitleText, type, tap, content.IsNotTap);
    }

    /// <summary>
    /// With a DefaultMaxLevel of 10, a bonus at level 10 is listed without a look at the limit
    /// breaks; one at level 11 needs IsLimitbreakByLevel to hold at the current server time.
    /// </summary>
    private bool IsListed(CommuMst.Bonus bonus) =>
        bonus.Level <= commuCharaMst.DefaultMaxLevel || commuCharaMst.IsLimitbreakByLevel(bonus.Level, ServerClock.Now);

    /// <summary>
    /// The rows of the status alone decide: no row means out of reach, and a row is receivable
    /// until its ReceiveFlg is set. The level is not compared here.
    /// </summary>
    private CommuRoomRewardCellItem.Type TypeOf(CommuMst.Bonus bonus) => commuStatus.GetBonusByBonusCd(bonus.BonusItemCd) switch
    {
        null => CommuRoomRewardCellItem.Type.CannotReceive,
        { ReceiveFlg: true } => CommuRoomRewardCellItem.Type.Received,
        _ => CommuRoomRewardCellItem.Type.CanReceive,
    };

    /// <summary>Scrolls to the first bonus not yet received, or to the start when all are.</summary>
    private void SetScrollRect()
    {
        // "First" goes by the order of the status rows, not of the master list.
        var first = commuStatus.BonusList.Find(row => !row.ReceiveFlg);
        // The index counts in the full BonusList, so it fits the cells as long as the listed
        // bonuses stand before the unlisted ones. A code the master lacks gives -1, which becomes
        // 0 below.
        var index = first is null ? 0 : commuCharaMst.BonusList.FindIndex(bonus => bonus.BonusItemCd == first.CommuCharaBonusCd);
        // The cells are new, so the layout is rebuilt before LocalRect is read from one. An empty
        // list has no cell and does not scroll.
        rewardScroll.RebuildLayout();
        if (listCommuRoomRewardCell.ElementAtOrDefault(Math.Max(0, index)) is { } cell) rewardScroll.Reveal(cell, cell.LocalRect);
    }

    /// <summary>
    /// Checks the codes in a fixed order: present, then letter, then special story. Null means that
    /// no code is set, that a master row is missing or that the present is of another type; the
    /// caller then shows an empty cell.
    /// </summary>
    private BonusContent? ContentOf(CommuMst.Bonus bonus)
    {
        var boxed = Localize.Text("COMMU_ROOM_BONUS_GET_POPUP_DESCRIPTION_1");
        if (bonus.PresentItemCd != "")
        {
            var present = Api.GetMasterClassData<PresentMst>().GetByPresentItemCd(bonus.PresentItemCd);
            // A missing present makes the switch value null, and a missing item, card or avatar
            // row fails its guard; both end in the last arm.
            return present?.Type switch
            {
                PresentMst.TypeCode.Item when Api.GetMasterClassData<ItemMst>().GetByItemCd(present.ItemCd) is { } item => new(
                    CommuRoomRewardCellItem.Category.Item,
                    Localize.Format("NUM_VALUE_WITH_ITEM_NAME", item.ItemName, present.ItemCount),
                    boxed,
                    thumbnail => () => OpenItemDetailModal(thumbnail, item)),
                PresentMst.TypeCode.Card when Api.GetMasterClassData<CardMst>().GetByCardCd(present.CardCd) is { } card => new(
                    CommuRoomRewardCellItem.Category.Card,
                    Localize.Format("COMMU_ROOM_BONUS_GET_POPUP_NAME_WITH_RARITY", card.Name, Stars(card.Rarity)),
                    boxed,
                    _ => () => OpenCardDetailModal(card.CardCd)),
                PresentMst.TypeCode.Avatar
                    when Api.GetMasterClassData<AvatarMst>().GetByAvatarItemCd(present.AvatarItemCd) is { } avatar => new(
                    CommuRoomRewardCellItem.Category.Avatar,
                    Localize.Format("COMMU_ROOM_BONUS_GET_POPUP_NAME_WITH_RARITY", avatar.ItemName, Stars(avatar.Rarity)),
                    boxed,
                    thumbnail => () => OpenAvatarDetailModal(thumbnail, avatar)),
                _ => null,
            };
        }

        if (bonus.LetterCd != "")
        {
            return Api.GetMasterClassData<LetterMst>().GetByLetterCd(bonus.LetterCd) is { } letter
                ? new(CommuRoomRewardCellItem.Category.Letter, letter.Title, Localize.Text("COMMU_ROOM_BONUS_GET_POPUP_DESCRIPTION_2"),
                    _ => () => OpenLetter(letter))
                : null;
        }

        var stories = Api.GetMasterClassData<StorySpecialMst>();
        if (bonus.SpecialStoryCd == "" || stories.GetBySpecialStoryCd(bonus.SpecialStoryCd) is not { } story)
        {
            return null;
        }

        var isPov = story.Type == StorySpecialMst.StoryType.HIS;
        // Only stories of type HIS wait for the character's story release. Until then the name
        // stays empty, so the receipt popup does not give the title away, and a tap on the
        // received bonus explains the wait instead of playing.
        var isNotTap = isPov && !Api.GetMasterClassData<CharaMst>().IsStoryRelease(charaCd, ServerClock.Now);
        // A story from a character's side is read among that character's stories, who need not be the partner.
        var name = Api.GetMasterClassData<CharaMst>().GetByCharaCd(charaCd)?.CharaName ?? "";
        var description = isPov ? Localize.Format("COMMU_ROOM_BONUS_GET_POPUP_DESCRIPTION_3", name)
            : story.Type == "commu" ? Localize.Text("COMMU_ROOM_BONUS_GET_POPUP_DESCRIPTION_2") : "";
        return new(
            isPov ? CommuRoomRewardCellItem.Category.PovStory : CommuRoomRewardCellItem.Category.CommuStory,
            isNotTap ? "" : story.Title,
            description,
            _ => isNotTap ? ShowNotReleased : () => PlayStory(story),
            isNotTap);
    }

    /// <summary>
    /// Repeats the star by the mark count: a count of 3 gives ★★★.
    /// </summary>
    private static string Stars(int rarity) => new('★', ParameterConst.GetRarityMarkNum(rarity));

    /// <summary>
    /// Follows the same order of codes as ContentOf, so that picture and content belong together.
    /// Letters and stories have no picture of their own and share one fixed code each.
    /// </summary>
    private IEnumerator LoadThumbnail(CommuMst.Bonus bonus, Action<Texture> onLoaded)
    {
        if (bonus.PresentItemCd != "")
        {
            var present = PresentDescription.Of(Api.GetMasterClassData<PresentMst>().GetByPresentItemCd(bonus.PresentItemCd));
            yield return present.LoadThumbnail(onLoaded, this);
            yield break;
        }

        var code = bonus.LetterCd != "" ? LetterThumbnail : StoryThumbnail;
        yield return Packages.Pictures<PackageTextureItem>(Package.TextureItem).LoadThumbnail(onLoaded, code, this);
    }

    /// <summary>
    /// SetupCell uses this only for bonuses not yet received, so the else branch means
    /// CannotReceive.
    /// </summary>
    private void SetClickActin(
        CommuRoomRewardCellItem.Type type, Texture? thumbnail, string itemName, string descriptionText, int commuLevel, string bonusCd)
    {
        if (type == CommuRoomRewardCellItem.Type.CanReceive)
        {
            StartTask(CanReceiveClickAction(thumbnail, itemName, descriptionText, commuLevel, bonusCd));
        }
        else
        {
            CannotReceiveClickAction(commuLevel);
        }
    }

    private IEnumerator CanReceiveClickAction(Texture? thumbnail, string itemName, string descriptionText, int commuLevel, string bonusCd)
    {
        using var hold = this.HoldInput("receiving a level bonus");
        var request = new CommuBonusReceiveRequest();
        // A recoverable error goes to ShowRefusal with a fresh read of the status as its
        // follow-up; the routine itself then stops at the success check, leaving commuStatus
        // untouched.
        var received = request.Request(bonusCd, charaCd).OnRecoverable(error => ShowRefusal(error, () => StartTask(ReadStatusAgain())));
        yield return received;
        if (!request.IsSucceeded) yield break;

        Api.RemoveCache(UserApi.UserCollectionBadge);
        // Stored before the popup is shown, so that the rebuild started from the popup already
        // finds this bonus received.
        commuStatus = received.Result<CommuCharaStatus>();
        var title = Localize.Format("COMMU_ROOM_BONUS_GET_POPUP_TITLE", commuLevel);
        // The popup is not waited for: the routine ends here and frees its hold, and ViewBonusList
        // takes one of its own.
        rewardPopup.Show(title, itemName, descriptionText, thumbnail, () => StartTask(ViewBonusList()));
    }

    /// <summary>
    /// A bonus received or a limit break applied elsewhere leaves the room behind: the status is read again so that the gauge, the
    /// ceiling and the cells show what the server holds.
    /// </summary>
    private IEnumerator ReadStatusAgain()
    {
        using var hold = this.HoldInput("reading the room's standing again");
        var request = new CommuCharaStatusRequest();
        var asked = request.Request(charaCd);
        yield return asked;
        if (!request.IsSucceeded) yield break;

        // The new status must be in place first, since the list below takes its cell states from
        // it.
        commuStatus = asked.Result<CommuCharaStatus>();
        SetGauge();
        SetLimitbreak();
        yield return ViewBonusList();
    }

    /// <summary>
    /// With commuMaxLevel at 10, a bonus at level 12 gets the message about the limit break; one at
    /// level 10 gets the plain one, as the ceiling itself is still within reach. Both offer the way
    /// to the minigames.
    /// </summary>
    private void CannotReceiveClickAction(int level)
    {
        var message = commuMaxLevel < level
            ? Localize.Format("COMMU_ROOM_CANNOT_REQUIRE_LIMITBREAK_MODAL_MESSAGE", level, level)
            : Localize.Format("COMMU_ROOM_CANNOT_MODAL_MESSAGE", level);
        TextModal.ShowMessageTwoButton(
            ModalSize.Middle,
            Localize.Text("COMMU_ROOM_CANNOT_MODAL_TITLE"),
            message,
            Localize.Text("COMMU_ROOM_CANNOT_MODAL_POSITIVE_BUTTON"),
            Localize.Text("COMMU_ROOM_CANNOT_MODAL_NEGATIVE_BUTTON"),
            () => MinigameTopSceneController.ChangeScene(),
            isFit: true);
    }

    /// <summary>
    /// Items and avatars share one modal, so Init has to set the content each time before Show.
    /// </summary>
    private void OpenItemDetailModal(Texture? texture, ItemMst.Item item)
    {
        itemDetailModal.Init(texture, item);
        itemDetailModal.Show();
    }

    private void OpenAvatarDetailModal(Texture? texture, AvatarMst.Avatar avatar)
    {
        itemDetailModal.Init(texture, avatar);
        itemDetailModal.Show();
    }

    private void OpenCardDetailModal(string cardCd)
    {
        cardDetailPopup.SetupToShow(cardCd, onStartOfPlayStory: KeepPackages, onEndOfPlayStory: () => Bars.Show());
    }

    /// <summary>A card's story loads what it needs and would release the room's queued packages with that.</summary>
    private void KeepPackages() => Packages.RemoveUnloadPackageQueue(UsePackageList);

    /// <summary>The letters are read afresh, since a receipt may just have brought this one; without its row nothing opens.</summary>
    private void OpenLetter(LetterMst.Letter letter)
    {
        if (Api.GetUserClassData<LetterList>().GetLetterByLetterCd(letter.LetterCd) is not { } received) return;

        StartTask(ShowLetter(received));
    }

    private IEnumerator ShowLetter(LetterList.LetterInfo received)
    {
        using var hold = this.HoldInput("opening a letter");
        // Only an unread letter is reported to the server, and if that fails the letter does not
        // open.
        if (!received.ReadFlg)
        {
            var request = new LetterReadRequest();
            yield return request.Request(received.UserLetterId);
            if (!request.IsSucceeded) yield break;
        }

        var letter = Letter.Create(received, Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<CharaMst>());
        if (letter is null) yield break;

        yield return letterPopup.Show(letter, userStatus.Nickname);
    }

    private void ShowNotReleased()
    {
        var name = Api.GetMasterClassData<CharaMst>().GetByCharaCd(charaCd)?.CharaName ?? "";
        TextModal.ShowMessage(
            ModalSize.Middle,
            Localize.Text("COMMU_ROOM_NOT_RELEASE_MODAL_TITLE"),
            Localize.Format("COMMU_ROOM_NOT_RELEASE_MODAL_MESSAGE", name),
            isFit: true);
    }

    /// <summary>A story the player holds plays here; one the player does not says how it is had.</summary>
    private void PlayStory(StorySpecialMst.SpecialStory story)
    {
        // Ownership is matched by SpecialStoryCd, while playing goes by the story's TicketCd.
        if (Api.GetUserClassData<StoryListSpecial>().StoryList.Exists(held => held.SpecialStoryCd == story.SpecialStoryCd))
        {
            CoPlayStory(story.TicketCd, UIMode.Collection, () => Sound.RestoreBgm());
            return;
        }

        // Picks both the button's label and where it leads, so the two cannot disagree.
        var isPartnerStory = charaCd == userStatus.CharaCd && userStatus.StoryStatus != UserStatus.StoryStatusType.Nss;
        var button = isPartnerStory
            ? "COLLECTION_STORY_SAVED_HOW_TO_GET_MODAL_STORY"
            : "COLLECTION_STORY_SAVED_HOW_TO_GET_MODAL_CHANGE_PARTNER";
        TextModal.SetupBegin(ButtonLayout.OneP1, Localize.Text("COMMU_ROOM_CANNOT_MODAL_TITLE"), showCloseButton: true);
        TextModal.SetupPositiveButton(ButtonPos.Center, Localize.Text(button), () =>
        {
            // Not a using, because the hold must outlast this handler: it covers the closing of
            // the modal and is released in the callback, just before the scene changes.
            var leaving = this.HoldInput("leaving for the way to a story");
            TextModal.Close(() =>
            {
                leaving.Dispose();
                if (isPartnerStory) OpenPartnerStory();
                else OpenPartnerChange();
            });
        });
        TextModal.SetupViewContent(ModalSize.Middle, story.HowToGet, isFit: true);
        TextModal.Show();
    }

    private void OpenPartnerStory()
    {
        // Any one of the three conditions leads to the story scene; only when none holds does the
        // player go on to choose a partner.
        if (!userStatus.InitStoryFlg || userStatus.IsEpilogUnreadFlg || TicketProgression.IsStorySuspended())
        {
            StorySceneController.ChangeScene();
            return;
        }

        ChangePartnerController.ChangeScene(specialBackFlg: true);
    }

    /// <summary>
    /// The scene change is handed to the guard as a callback, which leaves it to the guard when to
    /// run it.
    /// </summary>
    private static void OpenPartnerChange() => PartnerChangeCaution.Guard(() => ChangePartnerController.ChangeScene(specialBackFlg: true));
}
