using App.Shop;

namespace App.Events;

/// <summary>
/// The words of an event top page's list of event items, and the rule of one kind: the list's title, the line without items, the
/// rows' use button, why a fever item or a point item cannot be used, and the words of the use modal's steps.
/// </summary>
/// <param name="StoryAttentionKey">Where set, a fever item can be used only while a main story is under way, and this says why not.</param>
/// <param name="ModalTitles">The use modal's words; the item box's where null.</param>
/// <param name="AlsoWaitingCategories">The kind's items used elsewhere, whose waiting presents the list names as well.</param>
/// <param name="HeldElsewhereKey">Where set, names those items when held, and where they are used.</param>
public sealed record EventItemUseLook(
    string TitleKey,
    string NoItemKey,
    string UseButtonKey,
    string FeverAttentionKey,
    string NotEnteredKey,
    string? StoryAttentionKey = null,
    UseItemModalTitles? ModalTitles = null,
    IReadOnlyList<string>? AlsoWaitingCategories = null,
    string? HeldElsewhereKey = null)
{
    /// <summary>The categories of the kind's items, besides its point and fever items, that the list names where they wait in the box.</summary>
    public IReadOnlyList<string> AlsoWaiting => AlsoWaitingCategories ?? [];

    public static readonly EventItemUseLook Scenario = new(
        "SCENARIO_EVENT_ITEM_USE_MODAL_TITLE", "SCENARIO_EVENT_CONFIRM_USE_ITEM_MODAL_NO_ITEM_MESSAGE", "SCENARIO_EVENT_ITEM_USE_BUTTON",
        "SCENARIO_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_FEVER", "SCENARIO_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_NOT_ENTERED");

    /// <summary>Why a row of this look cannot be used; null when it can.</summary>
    /// <param name="hasRecord">Whether the player has a record of the page's event, which a point item needs.</param>
    public string? AttentionOf(bool isFeverItem, bool inFever, bool hasRecord, UserStatus? status) => isFeverItem switch
    {
        true when inFever => FeverAttentionKey,
        true when StoryAttentionKey is { } key && !IsStoryUnderWay(status) => key,
        false when !hasRecord => NotEnteredKey,
        _ => null,
    };

    /// <summary>A main story is under way in its normal stage, or its epilogue waits to be read.</summary>
    public static bool IsStoryUnderWay(UserStatus? status) =>
        status is { StoryStatus: UserStatus.StoryStatusType.Nml } or { IsEpilogUnreadFlg: true };
}
