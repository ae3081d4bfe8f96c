/*
 * Opens and closes the menu and carries out the entries that need more than a scene change: the
 * story list, the partner change and the second look at login bonuses. Show prepares the dialog,
 * opens it and asks for fresh badge counts, which reach the tiles through the subscriptions made
 * in OnCreate. CurrentStatus decides how Show and Close behave in mid-fade. A change of the active
 * scene closes the menu at once.
 */
using App.Cards;
using App.Story;
using R3;

namespace App.Home;

/// <summary>The menu behind the header's button: the way to every area that has no footer tab.</summary>
public sealed partial class MenuModalController : DialogFrame
{
    // Under the cover, which hides the menu along with the screen that is left.
    private const int OrderInLayer = Layer.Cover - 1 - Layer.Dialogs;

    public static MenuModalController Instance => Singleton.Of<MenuModalController>();

    /// <summary>The login-bonus boards are being looked through; the screen behind keeps its voices quiet meanwhile.</summary>
    public bool IsLoginBonusConfShow
    {
        // The flag lives in VoiceQuiet, so code that reads it there needs no reference to the
        // menu.
        get => VoiceQuiet.Instance.IsLoginBonusConfShow;
        private set => VoiceQuiet.Instance.IsLoginBonusConfShow = value;
    }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static UserBadgeManager Badges => UserBadgeManager.Instance;

    public void Show()
    {
        // A call while the menu is open or fading out is dropped, not kept for later.
        if (CurrentStatus is Status.Main or Status.FadeOut)
        {
            return;
        }

        Prepare(() => Close(isFade: true), openEndAction: null, closeEndAction: null, OrderInLayer);
        Open(reShow: true);
        Badges.RefreshRequest(CommonUI);
    }

    /// <summary>With the fade, a menu that is still opening opens first.</summary>
    public void Close(bool isFade)
    {
        if (!isFade)
        {
            CloseAtOnce();
        }
        else if (CurrentStatus == Status.FadeIn)
        {
            // The close waits for the opening to end instead of breaking into the fade. Show
            // passes no open-end action of its own, so this takes nobody's place.
            OpenEndCallback = Close;
        }
        else
        {
            Close();
        }
    }

    protected override void OnCreate()
    {
        Host.Scenes.ActiveSceneChanged += CloseForScene;
        // The event belongs to the host; without this, it would go on calling a menu that has been
        // destroyed.
        Destroying += () => Host.Scenes.ActiveSceneChanged -= CloseForScene;
        foreach (var (button, count) in badgedButtons)
        {
            count(Badges).Subscribe(button.Badge.SetText).AddTo(this);
        }
    }

    /// <summary>
    /// Covers a menu that closes while the boards are still being shown, as on a scene change, when
    /// ShowLoginBonuses may not reach its own reset.
    /// </summary>
    protected override void OnClosed() => IsLoginBonusConfShow = false;

    private static void ChangePartner() => PartnerChangeCaution.Guard(OpenPartnerChoice);

    private static void OpenStoryList()
    {
        // Once the story is over, this entry leads to the partner choice, without the caution that
        // ChangePartner puts before it. With no user status at hand, the story scene opens.
        if (Api.FindUserClassData<UserStatus>() is { } status && StorySceneController.IsStoryOver(status))
        {
            OpenPartnerChoice();
            return;
        }

        StorySceneController.ChangeScene();
    }

    private static void OpenPartnerChoice() => ChangePartnerController.ChangeScene(specialBackFlg: true);

    private void LeaveFor(Action open)
    {
        // When the answer is false, the menu stays as it is.
        if (FeatureScene.LeaveShowing(open))
        {
            Close(isFade: true);
        }
    }

    private void CloseForScene(Scene? scene) => Close(isFade: false);

    private IEnumerator ShowLoginBonuses()
    {
        // Stamps with IsEnableLogin set are left out. Missing data counts as an empty list, and
        // the tap then does nothing.
        var stamps = Api.FindUserClassData<LoginStampGet>()?.LoginStampList.FindAll(stamp => !stamp.IsEnableLogin) ?? [];
        if (stamps.Count == 0)
        {
            yield break;
        }

        using var hold = this.HoldInput("showing the login bonuses");
        var request = new LoginBonusMasterRequest();
        yield return request.Request();
        if (!request.IsSucceeded)
        {
            yield break;
        }

        // Set after the master request has succeeded, so a failed one leaves the voices as they
        // were.
        IsLoginBonusConfShow = true;
        var card = Scene.ActivePart<LoginBonusController>();
        var (presents, voices, items) =
            (Api.GetMasterClassData<PresentMst>(), Api.GetMasterClassData<VoiceMst>(), Api.GetMasterClassData<ItemMst>());
        foreach (var stamp in stamps)
        {
            // All the stamps share one card controller, so each waits until the card before it has
            // called closed.
            yield return Wait.For(closed => StartTask(card.InitAndShow(presents, voices, items, stamp, closed, isConfMode: true)));
        }

        IsLoginBonusConfShow = false;
    }
}
