/*
 * Fills the home screen's balances, buttons and badges from the HomeVisit in visit, and decides
 * which buttons the tutorial lets the player use. Load sets visit, calls ShowStatus and starts
 * SetBannerMypageButton as a task of its own. Reveal then applies the tutorial's locks through
 * SetTutorialButtonsEnable. Whatever reads visit must run after Load has set it; the handlers
 * attached during Layout read it only when tapped.
 */
using App.Cards;
using App.Story;
using static App.UI.FooterController;

namespace App.Home;

public sealed partial class MyPageSceneController
{
    private const string ButtonImageNewStory = "mypage_btn_function_1_new";

    /// <summary>The story is over, so the story button leads to the partner choice.</summary>
    private bool IsStoryOver => StorySceneController.IsStoryOver(visit.Status);

    /// <summary>
    /// Meant for one call per visit: storyAppeal.Append adds to the texts already there and
    /// ShowSaleButton adds a new button, so a second call would double both.
    /// </summary>
    private void ShowStatus()
    {
        staminaGauge.Value = visit.Status.StaminaPoint;
        goldText.Format("NUM_COMMA", visit.Status.Gold);
        pointText.Format("NUM_COMMA", visit.Status.Point);
        storyAppeal.Append(StoryAppeals.Of(visit.Status, visit.Missions));
        ShowStoryButton();
        ShowSaleButton();
        ShowBadges();
        // A private post dated later than the visit does not bring up the button.
        privateNoticeButton.Active = visit.PrivateNews.Posts.Exists(post => post.StartedAt <= visit.Timestamp);
        // Hiding the column hides the sale, the banner button and the events together until the
        // tutorial is done.
        offerColumn.Active = visit.IsTutorialDone;
        if (visit.IsTutorialDone)
        {
            bannerList.Initialize(BannerListController.FilteringType.Mypage, visit.Banners, visit.Timestamp);
        }
    }

    /// <summary>
    /// Changes the button only when the story is over; otherwise the icon and text given at its
    /// creation stay. The ticket count goes away then, as the partner choice takes its place.
    /// </summary>
    private void ShowStoryButton()
    {
        // The free tickets, which come back with time; those bought or given wait in the item box under their own name.
        ticketCountText.Format("MYPAGE_STORY_FREE_TICKETS", Numbers.Grouped(visit.Status.RemainTickets));
        ticketCount.Active = !IsStoryOver;
        if (IsStoryOver)
        {
            (storyButton.Icon.SpriteName, storyButton.ButtonText.Key) = (ButtonImageNewStory, "MYPAGE_NEW_STORY");
        }
    }

    private void ShowSaleButton()
    {
        if (SaleKind.Of(visit.MyPage.GetSaleType()) is not { } sale)
        {
            return;
        }

        // The button is made here rather than in Layout because its icon, text and action depend
        // on the sale in the visit.
        var button = Button.Round(sale.Icon, sale.ButtonKey, () => RunAction(visit.MyPage.Scene));
        offerColumn.Add(button);
        // The banner button is already in the column, so the sale has to be moved ahead of it to
        // stand on top.
        button.SendToBack();
        if (sale.HasEnd)
        {
            button.Badge.At(Anchor.TopLeft, Space.XL, Space.XS);
            // RemainTime is a length, so it is added to the visit's server time: 60 left at 1000
            // gives an end at 1060.
            button.Badge.Show(new Countdown(SaleKind.TimeLeft) { EndsAt = visit.Timestamp + visit.MyPage.RemainTime });
        }
    }

    private void ShowBadges()
    {
        presentButton.Badge.SetText((int)visit.Badge.Present);
        panelChallengeButton.Badge.SetText((int)visit.Badge.PanelMissionPresent);
        // A count below zero is shown as 0, here and for the commu bonus.
        avatarButton.Badge.SetText((int)Math.Max(0, visit.Badge.LikeCount));
        commuButton.Badge.SetText((int)Math.Max(0, visit.Badge.CommuBonus));
        noticeButton.Badge.Visibility = visit.News.Meta.UnreadNumber > 0;
        adListButton.Badge.Visibility = visit.AdNetworks.IsSavableFlg();
    }

    /// <summary>
    /// These open only at the tutorial's end. The list serves both the locking and the explanation
    /// on a locked tap, so a button added here gets both.
    /// </summary>
    private CommonButton[] AfterTutorial => [pointShopButton, presentButton, avatarButton, commuButton, panelChallengeButton, noticeButton, adListButton];

    /// <summary>
    /// Opens one way on at each step: the gacha tab, the card tab, the minigame button, then the
    /// story button. The steps must agree with NextStepKey, which names the open one to the player.
    /// </summary>
    private void SetTutorialButtonsEnable(int tutorialId)
    {
        var isDone = tutorialId == Const.TutorialEndId;
        Array.ForEach(AfterTutorial, button => button.Interactable = isDone);
        minigameButton.Interactable = isDone || tutorialId == Const.TutorialDeckEditEndId;
        storyButton.Interactable = isDone || tutorialId == Const.TutorialMinigameEndId;
        (leftArrowButton.Active, rightArrowButton.Active, cardView.Interactable) = (isDone, isDone, isDone);
        // During the minigame and story steps no tab is open. The last arm takes the finished
        // tutorial, and any id not listed, and opens all tabs.
        CommonUI.Footer.SetInteractable(tutorialId switch
        {
            Const.TutorialCharaSelectEndId => [SelectType.Gacha],
            Const.TutorialGachaEndId => [SelectType.Card],
            Const.TutorialDeckEditEndId or Const.TutorialMinigameEndId => [],
            _ => Enum.GetValues<SelectType>(),
        });
    }

    /// <summary>A button that waits for the tutorial says so when it is tapped, and names the one that goes on.</summary>
    private void ExplainWhatWaitsForTheTutorial()
    {
        foreach (var button in AfterTutorial)
        {
            button.ClickedWhileOff += () =>
            {
                // The handler stays attached after the tutorial, so a button that is off for
                // another reason must not blame the tutorial.
                if (visit.IsTutorialDone) return;

                // A button with no text of its own is named by a general text instead.
                var caption = button.ButtonText.Value is { Length: > 0 } text ? text : Localize.Text("MYPAGE_TUTORIAL_WAITS_THIS");
                TextModal.ShowMessage(
                    ModalSize.Small,
                    Localize.Text("MYPAGE_TUTORIAL_WAITS_TITLE"),
                    Localize.Format("MYPAGE_TUTORIAL_WAITS_TEXT", caption, Localize.Text(NextStepKey(visit.Status.TutorialId))),
                    null,
                    isFit: true);
            };
        }
    }

    /// <summary>
    /// The minigame's end has no arm of its own and falls to the story, which is the button open at
    /// that step.
    /// </summary>
    private static string NextStepKey(int tutorialId) => tutorialId switch
    {
        Const.TutorialCharaSelectEndId => "FOOTER_GACHA",
        Const.TutorialGachaEndId => "FOOTER_CARD",
        Const.TutorialDeckEditEndId => "MYPAGE_MINIGAME",
        _ => "MYPAGE_STORY",
    };

    /// <summary>
    /// Earlier starts come first, and the enum's order settles a tie: a Vote and a Scenario from
    /// 100 and a Party from 50 give Party, Scenario, Vote.
    /// </summary>
    private void SetEventButton(IEnumerable<EventButtonData> events) =>
        offerColumn.Add(EventButtonData.InScreenOrder(events).Select(data => Button.Round(data.SpriteName, data.CaptionKey, data.Open)));

    /// <summary>
    /// Without a banner for this time, or without the banner package, the button stays hidden as it
    /// was built.
    /// </summary>
    private IEnumerator SetBannerMypageButton()
    {
        if (visit.Banners.GetMypageButton(visit.Timestamp) is not { } info
            || PackageDataManager.Instance.FindPackage(Package.TextureBanner) is not PackageTextureBanner banners)
        {
            yield break;
        }

        // Waited for before the button is made active, so that the button does not appear ahead of
        // its picture.
        yield return banners.LoadBanner(bannerMypageImage, info.ImageFilename, this);
        bannerMypageButton.OnClick = () => RunAction(info.Scene);
        bannerMypageButton.Active = true;
        if (info.EffectFlg)
        {
            bannerButtonAnimator.Restart();
        }
    }

    private void OnClickStory()
    {
        if (IsStoryOver)
        {
            ChangePartnerController.ChangeScene(specialBackFlg: true);
        }
        else
        {
            StorySceneController.ChangeScene();
        }
    }

    private void RunAction(ActionRunnerInfo action) => ActionRunner.Run(new(action.Name, action.Param), this);
}
