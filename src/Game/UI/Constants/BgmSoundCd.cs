/*
 * Maps screens, and some phases within a screen, to cue names, so that calling code names the
 * place and not the number. Many names share a cue: seven different values serve the whole list,
 * and 1002 is by far the commonest. A value therefore does not tell which screen asked for it. The
 * constants are compiled into the code that uses them, so an assembly that refers to them must be
 * rebuilt after a change.
 */
namespace App.UI;

/// <summary>The cue of the built-in music sheet that each screen plays.</summary>
public static class BgmSoundCd
{
    public const string Title = "1001";

    public const string StoryList = "1003";

    /// <summary>
    /// Play and result hold the same cue, whereas MinigameTop has 1002.
    /// </summary>
    public const string MinigamePlay = "1004";
    public const string MinigameResult = "1004";

    /// <summary>
    /// Both gacha animations keep 1005 from the waiting name to the AnimationStart name; the
    /// screens around them have 1006.
    /// </summary>
    public const string GachaAnimationPoint = "1005";
    public const string GachaAnimationPointAnimationStart = "1005";
    public const string GachaAnimationGold = "1005";
    public const string GachaAnimationGoldAnimationStart = "1005";

    /// <summary>
    /// Gacha and shop share 1006, so giving one of them other music means changing its own
    /// constants only.
    /// </summary>
    public const string GachaTop = "1006";
    public const string GachaResult = "1006";
    public const string GachaOther = "1006";
    public const string ShopTop = "1006";
    public const string ShopOther = "1006";
    public const string ShopScenarioSale = "1006";
    /// <summary>
    /// The exception among the party event names: its top, SpTime and result constants are 1002.
    /// </summary>
    public const string PartyEventMinigamePlay = "1006";

    /// <summary>
    /// The one cue here outside the run from 1001 to 1006.
    /// </summary>
    public const string Avatar = "1105";

    /// <summary>
    /// From here to the end every constant is 1002. Each keeps its own name, so one screen can get
    /// another cue without touching the rest.
    /// </summary>
    public const string MyPage = "1002";
    public const string MinigameTop = "1002";
    public const string ItemBoxTop = "1002";
    public const string PresentBox = "1002";
    public const string ConfigHelp = "1002";
    public const string DownLoading = "1002";
    public const string CollectionTop = "1002";
    public const string CollectionSavedStory = "1002";
    public const string CollectionStill = "1002";
    public const string CollectionCard = "1002";
    public const string CollectionLetter = "1002";
    public const string CollectionMinitalk = "1002";
    public const string CollectionCommuStory = "1002";
    public const string CollectionTitle = "1002";
    public const string FriendTop = "1002";
    public const string FriendSearch = "1002";
    public const string FriendList = "1002";
    public const string FriendApprovalPending = "1002";
    public const string FriendApplicate = "1002";
    public const string FriendHistory = "1002";
    public const string FriendBlacklist = "1002";
    public const string Notice = "1002";
    public const string ChangePartner = "1002";
    public const string LoginBonus = "1002";
    public const string TakeOver = "1002";
    public const string Profile = "1002";
    public const string Panelmission = "1002";
    public const string Ranking = "1002";
    public const string CardTop = "1002";
    public const string CardDeckOrganizeTop = "1002";
    public const string CardList = "1002";
    public const string WorldView = "1002";
    public const string CompleteTicket = "1002";
    public const string Movie = "1002";
    public const string ParameterMission = "1002";
    public const string AvatarMission = "1002";
    public const string CollectEvent = "1002";
    public const string ScenarioEvent = "1002";
    public const string ScenarioEventMinigameTop = "1002";
    /// <summary>
    /// Unlike MinigamePlay with 1004 and PartyEventMinigamePlay with 1006, play in this event has
    /// the same cue as its top and result.
    /// </summary>
    public const string ScenarioEventMinigamePlay = "1002";
    public const string ScenarioEventMinigamePlaySpTime = "1002";
    public const string ScenarioEventMinigameResult = "1002";
    public const string CharaAnnounce = "1002";
    public const string LikeList = "1002";
    public const string CommuList = "1002";
    public const string CommuRoom = "1002";
    public const string PartyEvent = "1002";
    public const string PartyEventMinigameTop = "1002";
    public const string PartyEventMinigamePlaySpTime = "1002";
    public const string PartyEventMinigameResult = "1002";
    public const string AdList = "1002";
}
