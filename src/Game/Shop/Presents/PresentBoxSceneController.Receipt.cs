using System.Text;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Shop;

/// <summary>Receiving one entry or a hundred: the exchange, what it brought, the stories it opened, and what stayed.</summary>
public sealed partial class PresentBoxSceneController
{
    private const string ErrorTitle = "PRESENT_TITLE_ERROR_01";
    private const string CompleteTitle = "PRESENT_CONFIRM_RECEIPT_COMPLETE";
    private const int NamedAtMost = 4;

    /// <summary>The error codes that the box explains, with the text of a single receipt and of receive-all.</summary>
    private static readonly Dictionary<string, (string One, string All)> ErrorTexts = new()
    {
        [Statuses.OverMaxCapacityError] = ("PRESENT_ERROR_01", "PRESENT_ERROR_01"),
        [Statuses.PresentItemMstDataError] = ("PRESENT_ERROR_02", "PRESENT_ERROR_02"),
        [Statuses.UserGetPresentError] = ("PRESENT_ERROR_03", "PRESENT_ERROR_03"),
        [Statuses.GetCategoryTypeError] = ("PRESENT_ERROR_04", "PRESENT_ERROR_04"),
        [Statuses.AcceptLimitError] = ("PRESENT_ERROR_09", "PRESENT_ERROR_05"),
        [Statuses.UserItemCountMaxError] = ("PRESENT_ERROR_06", "PRESENT_ERROR_06"),
    };

    /// <summary>What the last receipt of presents gave, whose new stories the confirmation offers.</summary>
    private PresentReceive? lastReceipt;

    private void RequestReceive(PresentBoxListCellData data)
    {
        receiveTypeFlg = ReceiveType.One;
        StartTask(RequestReceiveCore([data], single: data));
    }

    private void OnClickAllReceiveButton()
    {
        if (IsDeclutterMode()) return;

        var shown = CurrentList.ListData;
        if (shown.Count == 0)
        {
            TextModal.ShowMessageOneButton(
                ModalSize.Small, Localize.Text("PRESENT_NOTICE_MODAL_TITLE"), Localize.Text("PRESENT_MODAL_06"), Localize.Text("DECIDE"),
                OnClickComfirmReceipt);
            return;
        }

        IEnumerable<PresentBoxListCellData> offered = shown.Take(ListMaxReceivePresent);
        receiveAllModal.SetupBegin(offered.Count());
        receiveAllModal.SetupViewContent([.. CurrentTab == ItemType.Avatar ? offered.Reverse() : offered]);
        receiveAllModal.SetupButton(() =>
        {
            Sound.PlaySe(PushReceiveButtonSeCode);
            receiveAllModal.Close(RequestAllReceive);
        });
        receiveAllModal.Show();
    }

    private void RequestAllReceive()
    {
        receiveTypeFlg = ReceiveType.All;
        var list = CurrentList;
        var source = list.IsFilter ? list.ListDataSource.FindAll(entry => entry.AcceptLimit > 0) : list.ListDataSource;
        StartTask(RequestReceiveCore([.. source.Take(ListMaxReceivePresent)], single: null));
    }

    /// <summary>Presents first, then rewards, whether or not the presents went through; the answer is read only when both did.</summary>
    private IEnumerator RequestReceiveCore(List<PresentBoxListCellData> entries, PresentBoxListCellData? single)
    {
        using var hold = this.HoldInput("receiving presents");
        var isError = false;
        var presents = entries.FindAll(entry => entry.Kind == PresentItemBase.ItemType.Present);
        var rewards = entries.FindAll(entry => entry.Kind == PresentItemBase.ItemType.Reward);
        var tabSum = CurrentList.ListDataSource.Sum(entry => entry.MasterModel.Present?.ItemCount ?? 0);
        RequestTask? receipt = null;
        if (presents.Count > 0)
        {
            var request = new PresentReceiveRequest();
            receipt = request.Request(presents[0].PresentType, PresentListAcquiredAt, presents.Select(entry => entry.UserPresentId))
                .OnError(() => isError = true);
            yield return receipt;
            isError |= !request.IsSucceeded;
        }

        if (rewards.Count > 0)
        {
            var request = new RewardReceiveRequest();
            yield return request.Request(rewards.Select(entry => entry.UserPresentId)).OnError(() => isError = true).OnRecoverable(error =>
            {
                isError = true;
                TextModal.ShowNotice(Localize.Text(ErrorTitle), error.Message, ReloadCurrentTab);
            });
            isError |= !request.IsSucceeded;
        }

        if (isError) yield break;

        lastReceipt = receipt?.Result<PresentReceive>();
        Evaluate(lastReceipt, rewards.Count > 0, entries, single, tabSum);
    }

    private void Evaluate(
        PresentReceive? answer, bool hadRewards, List<PresentBoxListCellData> entries, PresentBoxListCellData? single, long tabSum)
    {
        var isEmptied = answer?.Status == PresentReceive.ReceiveStatus.Did && Api.GetUserClassData<PresentList>().Presents.Count == 0;
        var isError = answer is not null && (answer.ErrorCds.Count > 0 || answer.Status != PresentReceive.ReceiveStatus.Did);
        var rewardsEmptied = hadRewards && Api.GetUserClassData<RewardList>().Rewards.Count == 0;
        if (isEmptied || rewardsEmptied) UserBadgeManager.Instance.RefreshRequest(CommonUI);

        if (isError) RequestReceiveError(answer!, single, tabSum);
        else ShowCompletion(answer, entries);
    }

    private void ShowCompletion(PresentReceive? answer, List<PresentBoxListCellData> entries)
    {
        if (answer is { } cards && (cards.SynthesisCardList.Count > 0 || cards.ConvertGoldCardList.Count > 0))
        {
            ShowCardResults(cards);
            return;
        }

        // A few things are named with their counts, as a single one is; a long list is only counted.
        var totals = ConfirmReceiptAllModalController.Totals(entries).ToList();
        var message = entries.Count == 1
            ? Localize.Format("PRESENT_MODAL_03", entries[0].ItemName, entries[0].Count)
            : totals.Count is > 0 and <= NamedAtMost
                ? Localize.Format("PRESENT_MODAL_05", string.Join(", ", totals))
                : Localize.Format("PRESENT_MODAL_04", entries.Count, GetItemTypeJpString(CurrentTab));
        ShowDecided(CompleteTitle, message, OnClickComfirmReceipt);
    }

    private void ShowCardResults(PresentReceive answer)
    {
        void AfterMessage() => StartCardSynthesisTutorial(OnClickComfirmReceipt);

        if (answer.ReceiveCount.Card == 1)
        {
            var message = answer.SynthesisCardList.FirstOrDefault() is { } synthesis
                ? SynthesisText("PRESENT_MODAL_SYNTHESIS_CHARM_MESSAGE", synthesis)
                : GoldText("PRESENT_MODAL_SYNTHESIS_GOLD_MESSAGE", answer.ConvertGoldCardList[0]);
            ShowDecided(CompleteTitle, message, AfterMessage);
            return;
        }

        var body = new StringBuilder();
        if (answer.SynthesisCardList.Count > 0)
        {
            body.Append(Localize.Text("PRESENT_MODAL_ALL_SYNTHESIS_CHARM_MESSAGE_01"));
            foreach (var synthesis in answer.SynthesisCardList)
            {
                body.Append('\n').Append(SynthesisText("PRESENT_MODAL_ALL_SYNTHESIS_CHARM_MESSAGE_02", synthesis));
            }
        }

        if (answer.ConvertGoldCardList.Count > 0)
        {
            if (answer.SynthesisCardList.Count > 0) body.Append("\n\n");
            body.Append(Localize.Format("PRESENT_MODAL_ALL_SYNTHESIS_GOLD_MESSAGE", answer.ConvertGoldCardList.Sum(card => card.Gold)));
            foreach (var gold in answer.ConvertGoldCardList)
            {
                var card = cardMst.GetByCardCd(gold.CardCd);
                body.Append('\n').Append(Localize.Format("RARITY_VALUE_WITH_UNIT", Marks(card))).Append(' ').Append(card?.Name);
            }
        }

        var heading = Localize.Format("PRESENT_MODAL_04", answer.ReceiveCount.Card, GetItemTypeJpString(ItemType.Card));
        completeAllModal.SetupToShow(heading, body.ToString(), () => completeAllModal.Close(AfterMessage));
    }

    private string SynthesisText(string key, SynthesisCard synthesis)
    {
        var card = cardMst.GetByCardCd(synthesis.CardCd);
        var gain = synthesis.AfterParameter - synthesis.BeforeParameter;
        return Localize.Format(key, Marks(card), card?.Name, synthesis.AfterParameter, synthesis.BeforeParameter, gain);
    }

    private string GoldText(string key, ConvertGoldCard gold)
    {
        var card = cardMst.GetByCardCd(gold.CardCd);
        return Localize.Format(key, Marks(card), card?.Name, gold.Gold);
    }

    private void ShowDecided(string titleKey, string message, Action then) =>
        TextModal.ShowMessageOneButton(ModalSize.Small, Localize.Text(titleKey), message, Localize.Text("DECIDE"), then);

    private static int Marks(CardMst.Card? card) => ParameterConst.GetRarityMarkNum(card?.Rarity ?? 0);

    /// <summary>Offers the stories that new cards opened, else reloads the tab.</summary>
    private void OnClickComfirmReceipt()
    {
        var stories = lastReceipt?.SpecialStoryCds ?? [];
        if (stories.Count == 0)
        {
            ReloadCurrentTab();
            return;
        }

        cardStoryModal.SetupBegin();
        cardStoryModal.SetupViewContent(stories.Select(code => storySpecialMst.GetBySpecialStoryCd(code)?.Title ?? ""));
        cardStoryModal.SetupButton(
            () => cardStoryModal.Close(App.Collection.CollectionTopSceneController.ChangeScene),
            () => cardStoryModal.Close(ReloadCurrentTab));
        cardStoryModal.Show();
    }

    /// <summary>
    /// Explains the first code that the box knows, as if it stood alone; an answer that names none, or that failed without a code,
    /// gets a general notice. Every way on reloads the tab, so that nothing stays locked or stale.
    /// </summary>
    private void RequestReceiveError(PresentReceive answer, PresentBoxListCellData? single, long tabSum)
    {
        var isAll = receiveTypeFlg == ReceiveType.All;
        if (answer.ErrorCds.FirstOrDefault(ErrorTexts.ContainsKey) is not { } code)
        {
            ShowDecided(ErrorTitle, Localize.Text("PRESENT_ERROR_UNKNOWN"), OnClickComfirmReceipt);
            return;
        }

        if (code != Statuses.OverMaxCapacityError)
        {
            var (one, all) = ErrorTexts[code];
            ShowDecided(ErrorTitle, Localize.Text(isAll ? all : one), OnClickComfirmReceipt);
            return;
        }

        var counts = answer.ReceiveCount;
        long received = counts.Mav + counts.Pav + counts.Rav;
        var isPartial = isAll && single is null && received >= 1;
        var (title, text) = isPartial
            ? (CompleteTitle, Localize.Format("PRESENT_MODAL_09", received, Math.Min(Math.Max(tabSum, 0), 100) - (double)received))
            : (ErrorTitle, Localize.Text("PRESENT_ERROR_01"));
        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Text(title), text, Localize.Text("BUY"), Localize.Text("CANCEL"),
            () => ShowLimitReleaseClosetDialog(isPartial ? ReloadCurrentTab : null), ReloadCurrentTab);
    }
}
