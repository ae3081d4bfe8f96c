using App.Cards;
using App.Gacha;
using App.Home;
using App.Minigame;
using App.Story;

namespace App.Packages;

/// <summary>Sends a player who has passed the download to where they left the tutorial, or home.</summary>
public static class EntryRouter
{
    public enum Destination
    {
        Prologue,
        NameEntry,
        PartnerChoice,
        Gacha,
        DeckEditor,
        Minigame,
        Home,
    }

    private static IUnseenDraws Draws => GameHost.Current.Container.Resolve<IUnseenDraws>();

    public static Destination DestinationOf(int tutorialId, bool hasPlayerName) => tutorialId switch
    {
        Const.TutorialStartId when !hasPlayerName => Destination.NameEntry,
        < Const.TutorialStoryEndId => Destination.Prologue,
        <= Const.TutorialSkipId => Destination.PartnerChoice,
        Const.TutorialCharaSelectEndId => Destination.Gacha,
        Const.TutorialGachaEndId => Destination.DeckEditor,
        Const.TutorialDeckEditEndId => Destination.Minigame,
        _ => Destination.Home,
    };

    public static void Resume(UserStatus status, HoldGachaResultInfo? heldDraw = null)
    {
        // After an account transfer, only the server knows the player's name.
        if (status.TutorialId > Const.TutorialStartId)
        {
            UserTakeoverRecovery.RecoveryAtPreMypage(status.Nickname);
        }

        if (Draws.OpenKept(status))
        {
            return;
        }

        Opener(DestinationOf(status.TutorialId, UserConfig.GetPlayerName() != ""), heldDraw)();
    }

    /// <summary>Goes on from a step of the tutorial to the next that is built, as a start of the game would.</summary>
    public static void Continue(UserStatus status) => Opener(DestinationOf(status.TutorialId, hasPlayerName: true), null)();

    private static Action Opener(Destination destination, HoldGachaResultInfo? heldDraw) => destination switch
    {
        Destination.Prologue => PrologueStorySceneController.ChangeScene,
        Destination.NameEntry => NameEntrySceneController.ChangeScene,
        Destination.PartnerChoice => () => ChangePartnerController.ChangeScene(),
        Destination.Gacha when heldDraw is not null => () => Draws.OpenHeld(heldDraw),
        Destination.Gacha => () => GachaTopController.ChangeScene(isAddScene: true, specialBackFlg: false),
        Destination.DeckEditor => () => DeckOrganizeEditSceneController.ChangeScene(),
        Destination.Minigame => () => MinigameTopSceneController.ChangeScene(),
        _ => () => MyPageSceneController.ChangeScene(heldDraw, titleFlg: true),
    };
}
