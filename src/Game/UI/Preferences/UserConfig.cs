/*
 * Keeps the features' small state in named device preferences: times last shown, event codes,
 * agreed versions, the deck and the sort type. The private preferences are reached through the
 * static Set and Get methods, while the fever logs and sale times are handed out as preference
 * objects for callers to use directly. The mission checks split one preference by character, and
 * the party prologues pack several codes into one text. ClearByInitUser is the step for a change
 * of player and runs the framework's own clearing first.
 */
using System.Collections.Concurrent;

namespace App.UI;

/// <summary>The features' state on the device, on top of the framework's settings. Times are Unix seconds.</summary>
public sealed class UserConfig : Velora.Core.UserConfig
{
    private static readonly IntPreference UCCardRentalListSortType = new("card_rental_list_sort_type");
    private static readonly TextPreference UCAgreeTermsOfService = new("agree_terms_of_service");
    private static readonly TextPreference UCAgreeSubscriptionTermsOfService = new("agree_subscription_terms_of_service");
    private static readonly TextPreference UCScenarioEventStoryCompleteTicketResultSignature = new("scenario_event_story_comp_signature");
    private static readonly TextPreference UCScenarioEventStoryCompleteTicketResult = new("scenario_event_story_comp_data");
    /// <summary>
    /// Holds a single code, so storing the next event's code replaces this one; the party's
    /// counterpart below holds a list instead.
    /// </summary>
    private static readonly TextPreference UCScenarioEventReadPrologueEventCd = new("scenario_event_read_prologue_event_cd");
    private static readonly TextPreference UCScenarioEventReadGuideEventCd = new("scenario_event_read_guide_event_cd");
    /// <summary>
    /// Used only through For(charaCd), which gives each character a value of its own: the code of
    /// the mission last stored for it.
    /// </summary>
    private static readonly TextPreference UCScenarioEventParameterMissionCanClearCheckModalValue =
        new("scenario_event_parameter_mission_can_clear_check_modal_value");
    private static readonly TextPreference UCCollectEventReadPrologueEventCd = new("collect_event_read_prologue_event_cd");
    /// <summary>
    /// Reads -1 while nothing is stored, which no present-day Unix time can be mistaken for.
    /// </summary>
    private static readonly IntPreference UCRookieEventPromoteModalLastShowTimestamp =
        new("rookie_event_promote_modal_last_show_timestamp", Default: -1);
    private static readonly TextPreference UCRookieEventParameterMissionCanClearCheckModalValue =
        new("rookie_event_parameter_mission_can_clear_check_modal_value");
    /// <summary>
    /// Holds codes joined by commas, such as "a,b", so a code must not contain a comma itself: it
    /// would be read back as two.
    /// </summary>
    private static readonly TextPreference UCPartyEventReadPrologueEventCd = new("party_event_read_prologue_event_cd");
    /// <summary>
    /// Reads -1 while no deck is stored, so a stored 0 can be told from no choice.
    /// </summary>
    private static readonly IntPreference UCPartyEventDeckNo = new("party_event_deck_no", Default: -1);

    /// <summary>
    /// A static class could not derive from the framework's settings, so the private constructor is
    /// what keeps other code from creating an instance.
    /// </summary>
    private UserConfig()
    {
    }

    /// <summary>
    /// The kind is the start of each stored key, as in
    /// "scenario_event_fever_modal_last_show_timestamp"; renaming it would leave the values already
    /// on devices unread.
    /// </summary>
    public static FeverModalPreferences ScenarioEventFeverModal { get; } = new("scenario_event");

    public static FeverModalPreferences CollectEventFeverModal { get; } = new("collect_event");

    public static FeverModalPreferences RookieEventFeverModal { get; } = new("rookie_event");

    public static FeverModalPreferences PartyEventFeverModal { get; } = new("party_event");

    /// <summary>
    /// Keeps one log object for each event code, so repeated calls with a code get the same object.
    /// The code becomes part of the keys: "p1" gives keys that begin with "party_event_p1", apart
    /// from those of PartyEventFeverModal.
    /// </summary>
    private static readonly ConcurrentDictionary<string, FeverModalPreferences> PartyFeverModals = new();

    /// <summary>
    /// The log of one party's fever: parties held at once each keep their own, so that telling one's fever does not count as having
    /// told the other's.
    /// </summary>
    public static FeverModalPreferences PartyEventFeverModalOf(string eventCd) =>
        PartyFeverModals.GetOrAdd(eventCd, code => new($"party_event_{code}"));

    /// <summary>
    /// The sale times name no Default, unlike the -1 of the promote modal, so an unset one reads as
    /// whatever IntPreference itself falls back on.
    /// </summary>
    public static IntPreference SpecialBillingModalLastShowTimestamp { get; } =
        new("special_billing_modal_last_show_timestamp");

    public static IntPreference SpecialCombinedSaleModalLastShowTimestamp { get; } =
        new("special_combined_sale_modal_last_show_timestamp");

    public static IntPreference SpecialComebackSaleModalLastShowTimestamp { get; } =
        new("special_comeback_sale_modal_last_show_timestamp");

    public static IntPreference SpecialCardSaleModalLastShowTimestamp { get; } =
        new("special_card_sale_modal_last_show_timestamp");

    public static IntPreference SpecialMyBirthdayCombinedSaleModalLastShowTimestamp { get; } =
        new("special_mybirthday_combined_sale_modal_last_show_timestamp");

    /// <summary>Forgets what belonged to the previous player. Agreements, prologues read and sale notices stay.</summary>
    public static new void ClearByInitUser()
    {
        // This method hides the framework's one and does not override it: a call made through the
        // base class would clear the framework's part and skip all the steps below.
        Velora.Core.UserConfig.ClearByInitUser();
        // Needs a running host whose container knows KeptForPlayer. The forgets run in the order
        // they were added, and an exception from one would leave the resets below undone.
        GameHost.Current.Container.Resolve<KeptForPlayer>().Forget();
        // Clears the time and the fever code of both the home notice and the walks' one.
        ScenarioEventFeverModal.ForgetLastShowing();
        CollectEventFeverModal.ForgetLastShowing();
        // The signature and the data are reset together, so that neither outlives the other.
        UCScenarioEventStoryCompleteTicketResultSignature.Reset();
        UCScenarioEventStoryCompleteTicketResult.Reset();
        UCRookieEventPromoteModalLastShowTimestamp.Reset();
    }

    /// <summary>
    /// Builds the preference from the caller's key, so a key that is also declared above would
    /// write over that feature's value.
    /// </summary>
    public static void SaveValue(string key, string value) => new TextPreference(key).Set(value);

    public static string GetValue(string key, string defaultValue) => new TextPreference(key, defaultValue).Get();

    public static void SetCardRentalListSortType(int value) => UCCardRentalListSortType.Set(value);

    public static int GetCardRentalListSortType() => UCCardRentalListSortType.Get();

    public static void SetAgreeTermsOfService(string version) => UCAgreeTermsOfService.Set(version);

    /// <summary>
    /// The fallback goes to Get on each call instead of being fixed in the field, so each caller
    /// decides what it sees where no version is stored.
    /// </summary>
    public static string GetAgreeTermsOfService(string defaultName = "") => UCAgreeTermsOfService.Get(defaultName);

    public static void SetAgreeSubscriptionTermsOfService(string version) => UCAgreeSubscriptionTermsOfService.Set(version);

    public static string GetAgreeSubscriptionTermsOfService(string defaultName = "") => UCAgreeSubscriptionTermsOfService.Get(defaultName);

    /// <summary>
    /// Writes the signature alone; the data has its own setter, so replacing a result takes both
    /// calls.
    /// </summary>
    public static void SetScenarioEventCompleteTicketResultSignature(string value) =>
        UCScenarioEventStoryCompleteTicketResultSignature.Set(value);

    public static string GetScenarioEventCompleteTicketResultSignature() => UCScenarioEventStoryCompleteTicketResultSignature.Get();

    public static void SetScenarioEventCompleteTicketResult(string value) => UCScenarioEventStoryCompleteTicketResult.Set(value);

    public static string GetScenarioEventCompleteTicketResult() => UCScenarioEventStoryCompleteTicketResult.Get();

    public static void SetScenarioEventReadPrologueEventCd(string value) => UCScenarioEventReadPrologueEventCd.Set(value);

    public static string GetScenarioEventReadPrologueEventCd() => UCScenarioEventReadPrologueEventCd.Get();

    /// <summary>The event whose guide the partner choice last showed by itself: it shows it once, not on every return.</summary>
    public static void SetScenarioEventReadGuideEventCd(string value) => UCScenarioEventReadGuideEventCd.Set(value);

    public static string GetScenarioEventReadGuideEventCd() => UCScenarioEventReadGuideEventCd.Get();

    public static void SetScenarioEventParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCScenarioEventParameterMissionCanClearCheckModalValue.For(charaCd).Set(missionCd);

    /// <summary>
    /// True only for the mission stored last for that character: after "m1" and then "m2" are set
    /// for one character, "m2" gives true and "m1" false, while other characters are unaffected.
    /// </summary>
    public static bool GetScenarioEventParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCScenarioEventParameterMissionCanClearCheckModalValue.For(charaCd).Get() == missionCd;

    public static void SetCollectEventReadPrologueEventCd(string value) => UCCollectEventReadPrologueEventCd.Set(value);

    public static string GetCollectEventReadPrologueEventCd() => UCCollectEventReadPrologueEventCd.Get();

    public static void SetRookieEventPromoteModalLastShowTimestamp(int value) => UCRookieEventPromoteModalLastShowTimestamp.Set(value);

    public static int GetRookieEventPromoteModalLastShowTimestamp() => UCRookieEventPromoteModalLastShowTimestamp.Get();

    /// <summary>
    /// Works as the scenario event's check does, but under a key of its own, so the same character
    /// can have a different mission stored for each kind of event.
    /// </summary>
    public static void SetRookieEventParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCRookieEventParameterMissionCanClearCheckModalValue.For(charaCd).Set(missionCd);

    public static bool GetRookieEventParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCRookieEventParameterMissionCanClearCheckModalValue.For(charaCd).Get() == missionCd;

    /// <summary>
    /// Marks the party's prologue as played. Two parties may be held at once, so the code of each whose prologue has played is kept,
    /// not only the last.
    /// </summary>
    public static void SetPartyEventReadPrologueEventCd(string value)
    {
        // A code already in the list is not added again, which keeps the order of first playing:
        // with "a,b" stored, "b" changes nothing and "c" gives "a,b,c".
        if (!HasReadPartyEventPrologue(value)) UCPartyEventReadPrologueEventCd.Set(string.Join(',', [.. ReadPartyPrologues(), value]));
    }

    /// <summary>The codes of the parties whose prologue has played, in the order they played.</summary>
    public static string GetPartyEventReadPrologueEventCd() => UCPartyEventReadPrologueEventCd.Get();

    /// <summary>
    /// Compares whole codes, so "p1" is not found in a list that holds only "p10", as a search in
    /// the joined text would find it.
    /// </summary>
    public static bool HasReadPartyEventPrologue(string eventCd) => ReadPartyPrologues().Contains(eventCd);

    /// <summary>
    /// Dropping empty entries makes a text without codes give an empty array, so the first code is
    /// stored without a comma before it.
    /// </summary>
    private static string[] ReadPartyPrologues() => GetPartyEventReadPrologueEventCd().Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static void SetPartyEventDeckNo(int value) => UCPartyEventDeckNo.Set(value);

    public static int GetPartyEventDeckNo() => UCPartyEventDeckNo.Get();
}
