/*
 * Turns a chosen ticket, route, epilogue or resume point into a play screen. An offer opens the
 * Confirm dialog, and its answer leads through server validation to Start, which hands the ticket
 * to the scene; an epilogue starts without validation. Route and epilogue choices first clear the
 * open mission through Choose. Tickets and cost verdicts are read from the shared StoryList, so it
 * must be set before an offer is made. Requests go through Send, which holds input and runs the
 * next step only on success.
 */
using static App.Story.VerifyStoryCostService;

namespace App.Story;

/// <summary>The way into a story, from the list or from a result: confirm it, have the server validate it, and play it.</summary>
public sealed partial class StoryLauncher : Node
{
    private const int NoSelection = -1;

    private readonly StorySceneController scene;
    private readonly TextModalController textModal = [];

    public StoryLauncher(StorySceneController scene)
    {
        this.scene = scene;
        Add(Confirm, textModal, povGuide);
    }

    public ConfirmModalController Confirm { get; } = [];

    /// <summary>The player's place and balances. The screen on show sets it; ads and purchases replace it.</summary>
    public UserStoryList StoryList { get; set; } = new();

    /// <summary>
    /// Copied into each ticket and sent along when the balances are refreshed, so it must be set
    /// before either happens.
    /// </summary>
    public bool IsCollectionMode { get; set; }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>Offers the player's next ticket.</summary>
    public void ConfirmTicket(UserChapterStatus chapter) =>
        StartTask(Offer(chapter, null, useGem => PlayStory(Ticket(StoryKind.Normal, StoryList.TicketCd), useGem)));

    /// <summary>Offers the first ticket of a route; accepting chooses that route.</summary>
    public void ConfirmRoute(UserChapterStatus chapter) =>
        StartTask(Offer(chapter, chapter.ChapterRouteType, useGem => SelectRoute(chapter.ChapterRouteType, useGem)));

    /// <summary>Takes up the epilogue on offer, which costs nothing.</summary>
    public void SelectEpilogue() => StartTask(Choose(
        new StoryCompleteMissionRequest().RequestEpilogueSelectMission(StoryList.MissionCd, 1),
        () =>
        {
            // Choose has already moved StoryList on, so these codes name the epilogue's own
            // ticket. Saving before the start leaves a resume point even if the reader quits at
            // once.
            new TicketProgression(StoryKind.Epilogue, StoryList.ChapterCd, StoryList.TicketCd, "", StoryList.TicketNo).Save();
            Start(Ticket(StoryKind.Epilogue, StoryList.TicketCd));
        }));

    /// <summary>Plays a point-of-view story, a premium story or the complete epilogue that the player owns.</summary>
    public void PlaySpecial(StoryKind kind, string ticketCd) => StartTask(PlaySpecial(Ticket(kind, ticketCd)));

    /// <summary>Offers to go on with a story left in the middle. A resume point that no longer fits is forgotten, giving false.</summary>
    public bool OfferResume(TicketProgression point, IReadOnlyList<UserChapterStatus> chapters)
    {
        var chapter = chapters.FirstOrDefault(chapter => chapter.ChapterCode == point.ChapterCode);
        if (chapter is null || ResumeVerdict(point, chapter) is not { } verdict)
        {
            // Reached when the saved chapter is not in the list or the verdict is null; removing
            // the point keeps it from being offered again.
            TicketProgression.Remove();
            return false;
        }

        // Only the answer to start from the top drops the saved scene code; any other answer keeps
        // it.
        Confirm.OpenResume(new StoryOffer(chapter, StoryList, verdict, answer =>
            Resume(point, answer == ConfirmModalResult.ResumeFromTop ? "" : point.SceneCode)));
        return true;
    }

    /// <summary>
    /// Null means that the point no longer fits. A normal ticket fits only while it is still the
    /// player's next one: a point at ticket 5 when StoryList has moved on to 6 falls through to
    /// null, as do the kinds not listed.
    /// </summary>
    private Result? ResumeVerdict(TicketProgression point, UserChapterStatus chapter) => point.Kind switch
    {
        StoryKind.MissionPremium or StoryKind.MissionNormal => Result.PremiumResume,
        StoryKind.Normal when point.TicketCode == StoryList.TicketCd => VerifyForNormalStory(chapter.Cost, StoryList),
        StoryKind.Pov => VerifyForPovStory(chapter.Master, StoryList),
        StoryKind.Epilogue => Result.Epilogue,
        _ => null,
    };

    private void Resume(TicketProgression point, string sceneCode)
    {
        var ticket = Ticket(point.Kind, point.TicketCode) with { SceneCode = sceneCode };
        switch (point.Kind)
        {
            case StoryKind.Normal:
                // A gem pays only when no ticket of any sort is left: a count of 0 gives true, 1
                // gives false.
                StartTask(PlayStory(ticket, useGem: StoryList.AnyTicketCount < 1));
                break;
            case StoryKind.Epilogue:
                Start(ticket);
                break;
            case StoryKind.Pov:
                StartTask(PlaySpecial(ticket));
                break;
            default:
                // ResumeVerdict lets only the two mission kinds get this far. Their chapter and
                // number come from the resume point, since Ticket filled them in from the player's
                // current place, which may be another chapter.
                var bonus = ticket with { ChapterCode = point.ChapterCode, TicketNoInChapter = point.TicketNoInChapter, Route = "" };
                StartTask(PlaySpecial(bonus));
                break;
        }
    }

    /// <summary>
    /// The play callback receives true when the player pays by points. The input hold ends once the
    /// dialog has been opened, so the player can answer it.
    /// </summary>
    private IEnumerator Offer(UserChapterStatus chapter, string? decidingRoute, Func<bool, IEnumerator> play)
    {
        var missions = Api.GetMasterClassData<MissionMst>();
        var isLetter = DetectItemMissionService.IsMissionOccured(StoryList, chapter.Master, missions);
        // A letter takes precedence: the card mission is looked for only when no letter is due.
        var hasItem = isLetter || DetectItemMissionService.IsCardMissionOccured(StoryList, chapter.Master, missions);
        using var hold = this.HoldInput("offering the ticket");
        // Must come before DescribeItem, because StoryVoices registers a voice sheet only if its
        // package is loaded.
        if (hasItem) yield return LoadPartnerVoices();

        Confirm.OpenAutoType(new StoryOffer(chapter, StoryList, VerifyForNormalStory(chapter.Cost, StoryList), OnAnswer)
        {
            Item = hasItem ? DescribeItem(chapter, isLetter) : null,
            DecidingRoute = decidingRoute,
            AdvertisingCallback = storyList => StoryList = storyList,
        });

        void OnAnswer(ConfirmModalResult answer)
        {
            // Every answer except Purchase goes on to play, so a new kind of answer would start
            // the story unless it is handled here.
            if (answer == ConfirmModalResult.Purchase) StoryConst.GotoGemShop();
            else StartTask(play(answer == ConfirmModalResult.PlayByPoint));
        }
    }

    private IEnumerator LoadPartnerVoices()
    {
        var packages = PackageDataManager.Instance;
        // The character code doubles as the package's partition number; one that is not a number
        // skips the loading, and the offer still opens.
        if (!int.TryParse(StoryList.CharaCd, out var partition)) yield break;

        yield return packages.LoadPackageCoroutine(Package.VoiceMypage, [partition], isAutoUnload: false);
        packages.UnloadPackage([Package.VoiceMypage]);
    }

    private ModalItemInfo DescribeItem(UserChapterStatus chapter, bool isLetter)
    {
        // The first value picks letter or card, the second whether it can be had now. A due letter
        // that is not available gives (true, false), the line saying it will not be granted.
        var moment = (isLetter, isLetter ? chapter.IsLetterAvailable : chapter.IsCardAvailable) switch
        {
            (true, true) => HardCodeVoiceKind.Message_Will_Be_Granted,
            (true, false) => HardCodeVoiceKind.Message_Will_Not_Be_Granted,
            (false, true) => HardCodeVoiceKind.Card_Will_Be_Granted,
            (false, false) => HardCodeVoiceKind.Card_Will_Not_Be_Granted,
        };
        var need = isLetter ? chapter.Master.LetterData.NeedParam : chapter.Master.CardData.NeedParam;
        var voice = StoryVoices.Find(moment, StoryList.CharaCd);
        return new ModalItemInfo(isLetter, chapter.Progression, StoryList.LoveP1, StoryList.LoveP2, need, voice);
    }

    // Once the route is chosen the list is out of date, so a refused payment must not leave the player on it.
    private IEnumerator SelectRoute(string route, bool useGem) => Choose(
        new StoryCompleteMissionRequest().RequestRouteSelectMission(StoryList.MissionCd, RouteType.IsRouteA(route) ? 0 : 1),
        () => StartTask(PlayStory(Ticket(StoryKind.Normal, StoryList.TicketCd) with { Route = route }, useGem, scene.ShowChapterList)));

    /// <summary>Clears the open mission and moves on to the ticket that the server names.</summary>
    private IEnumerator Choose(RequestTask choice, Action play) => Send(choice, () =>
    {
        var next = choice.Result<StoryCompleteMission>();
        // Must run before play, whose callbacks build their ticket from StoryList; the other way
        // round they would start the ticket before the choice.
        StoryList.Change(next.ChapterCode, next.TicketCode, next.TicketNo);
        play();
    });

    private IEnumerator PlayStory(MainSceneData ticket, bool useGem, Action? onRefused = null) =>
        Send(new StoryValidateRequest().RequestValidateMain(ticket.TicketCode, useGem), () => Start(ticket), onRefused);

    private IEnumerator PlaySpecial(MainSceneData ticket) =>
        Send(new StoryValidateRequest().RequestValidateSpecial(ticket.TicketCode), () => Start(ticket));

    /// <summary>On success the next screen locks input for itself from the same step; every failure ends in a notice.</summary>
    private IEnumerator Send(RequestTask task, Action onSucceeded, Action? onRefused = null)
    {
        using var hold = this.HoldInput("validating the ticket");
        // A recoverable error opens the notice and leaves the request unsucceeded, so onSucceeded
        // is passed over. onRefused waits until the player closes that notice.
        yield return task.OnRecoverable(error => ShowShortage(error, onRefused));
        if (task.Request.IsSucceeded) onSucceeded();
    }

    private void ShowShortage(WWWRecoverableError error, Action? onClosed)
    {
        var (title, message) = TicketRefusal.TextsFor(error);
        textModal.ShowMessage(ModalSize.Small, title, message, onClosed);
    }

    /// <summary>
    /// Takes a snapshot of StoryList, so later changes to the list do not reach a ticket already
    /// built. Point-of-view, premium and epilogue stories carry NoSelection.
    /// </summary>
    private MainSceneData Ticket(StoryKind kind, string ticketCd) => new(
        kind,
        StoryList.CharaCd,
        StoryList.ChapterCd,
        ticketCd,
        SceneCode: "",
        StoryList.TicketNo,
        StoryList.Route,
        SelectionId: kind is StoryKind.Normal or StoryKind.MissionNormal or StoryKind.MissionPremium ? StoryList.SelectionId : NoSelection,
        IsJustPurchased: false,
        IsCollectionMode);

    private void Start(MainSceneData ticket)
    {
        // Normal tickets, epilogues and both mission kinds share the general play screen.
        var mode = ticket.StoryKind switch
        {
            StoryKind.Pov => StorySceneId.PovStoryPlay,
            StoryKind.Premium => StorySceneId.PremiumStoryPlay,
            StoryKind.CompEpilogue => StorySceneId.CompEpilogueStoryPlay,
            _ => StorySceneId.PlayStory,
        };
        // Switching screens stops only the voice, so the music is ended here, before the cover
        // fades in.
        SystemSoundManager.Instance.StopBgm();
        scene.ChangeMode(mode, ticket);
    }
}
