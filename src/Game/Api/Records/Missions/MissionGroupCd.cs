namespace App.Api;

/// <summary>The kinds of mission, numbered as the server numbers them; 0 stands for none.</summary>
public enum MissionGroupCd
{
    Route = 17,
    Avatar = 18,
    Parameter = 19,
    Choice_Premier_Route = 21,
    CardAnnouncement = 40,
    LetterAnnouncement = 41,
    Love_P_Max_Mission = 42,
    Story_Route_Comp = 47,
    CompleteTicketBonus = 49,
    RouteSelectInScenarioEvent = 117,
    AvatarInScenarioEvent = 118,
    ParameterInScenarioEvent = 119,
    ParameterInRookieEvent = 9119,
}
