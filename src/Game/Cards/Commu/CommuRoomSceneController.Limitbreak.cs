using Velora.StoryDriver;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Cards;

/// <summary>The room's limit break: offered at the level's ceiling once a limit break that opens the next level has begun.</summary>
public sealed partial class CommuRoomSceneController
{
    /// <summary>The first item that the limit break spends, pictured again when it is done.</summary>
    private Texture? limitbreakThumbnail;

    /// <summary>Sets the ceiling, and shows the button exactly when a begun limit break opens the next level for some items.</summary>
    private void SetLimitbreak()
    {
        commuMaxLevel = commuMst.GetMaxLevel(charaCd, commuStatus.CommuCharaLimitBreakCd, ServerClock.Now);
        Log.Info($"maxLevel:{commuMaxLevel}");
        var isOffered = commuMaxLevel == commuStatus.CommuLevel
            && commuCharaMst.GetRequiredItemListByLevel(commuMaxLevel, ServerClock.Now) is { Count: > 0 };
        limitbreakButton.Active = isOffered;
        limitbreakDisableObject.Active = !isOffered;
    }

    private void OnClickCommuLimitbreak()
    {
        if (commuCharaMst.GetRequiredItemListByLevel(commuStatus.CommuLevel, ServerClock.Now) is not { Count: > 0 } required)
        {
            Log.Info("The items of the limit break are not known.");
            return;
        }

        StartTask(SetCommuConfirmLimitbreakModal(required));
    }

    /// <summary>The owned counts come from the items as they are now, which a bonus just received may have raised.</summary>
    private IEnumerator SetCommuConfirmLimitbreakModal(List<CommuMst.RequiredItem> requiredItemList)
    {
        using var hold = this.HoldInput("laying out the limit break");
        var items = Api.GetMasterClassData<ItemMst>();
        var owned = Api.GetUserClassData<ItemList>();
        var rows = new List<CommuConfirmLimitbreakModalController.RequiredItem>();
        foreach (var required in requiredItemList)
        {
            var item = items.GetByItemCd(required.ItemCd);
            var count = owned.GetByItemCd(required.ItemCd)?.ItemCount ?? 0;
            var thumbnail = Texture.Blank();
            yield return Packages.Pictures<PackageTextureItem>(Package.TextureItem)
                .LoadThumbnail(texture => thumbnail = texture, item?.ImageFilename ?? "", this);
            rows.Add(new(item?.ItemName ?? "", count, Math.Max(0, count - required.Count), thumbnail, required.Count));
        }

        var isItemNotEnough = rows.Exists(row => row.ItemCount < row.ItemRequiredCount);
        limitbreakThumbnail = rows.FirstOrDefault()?.ItemThumbnail;
        confirmModal.SetupBegin();
        confirmModal.SetupViewContent(rows, isItemNotEnough);
        confirmModal.SetupButton(isItemNotEnough, () =>
        {
            Sound.StopVoice();
            StartTask(CommuCharaLimitbreakRequest());
        });
        confirmModal.Show();
    }

    private IEnumerator CommuCharaLimitbreakRequest()
    {
        using var hold = this.HoldInput("breaking the level's limit");
        var request = new CommuCharaLimitbreakRequest();
        var broken = request.Request(charaCd).OnRecoverable(OnLimitbreakRefused);
        yield return broken;
        if (!request.IsSucceeded) yield break;

        var ticketCd = broken.Result<CommuCharaLimitbreak>().StoryTicketCd;
        commuStatus = broken.Result<CommuCharaStatus>();
        CoPlayStory(ticketCd, UIMode.Collection, AfterLimitbreak);
    }

    /// <summary>A limit break applied elsewhere is told in the server's words, and the room then shows the ceiling it opened.</summary>
    private void OnLimitbreakRefused(WWWRecoverableError error)
    {
        if (error.Status == Statuses.RewardAlreadyReceivedError) ShowRefusal(error, () => StartTask(ReadStatusAgain()));
        else ShowRefusal(error);
    }

    private void AfterLimitbreak()
    {
        Sound.RestoreBgm();
        ChangeNextVoice();
        SetGauge();
        SetLimitbreak();
        var description = Localize.Format("COMMU_ROOM_LIMITBREAK_COMPLETE_MODAL_MESSAGE", commuMaxLevel);
        var title = Localize.Text("COMMU_ROOM_LIMITBREAK_COMPLETE_MODAL_TITLE");
        rewardPopup.Show(title, "", description, limitbreakThumbnail, () => StartTask(ViewBonusList()));
    }
}
