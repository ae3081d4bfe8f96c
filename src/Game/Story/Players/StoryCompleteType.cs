namespace App.Story;

/// <summary>The design of a result screen's header.</summary>
public enum StoryCompleteType
{
    NormalCommon,
    NormalRouteA,
    NormalRouteB,
    NormalPremium,
    EventCommon,
    EventNormal,
    EventSecret,
    EventPremium,
    EventCollection,
}
