namespace App.Api;

// The rookie endpoints answer in the scenario event's shapes. Each has a class of its own because records are read by class.


public sealed class RookieMinigameList : EventMinigameList;

public sealed class RookieStoryList : EventStoryList;

public sealed class RookieStoryValid : EventStoryValid;

public sealed class RookieStoryNextTicket : EventStoryNextTicket;

public sealed class RookieStoryCompleteTicket : EventStoryCompleteTicket;

public sealed class RookieBonusReceive : EventBonusReceive;

public sealed class RookieBonusSpecialitem : EventBonusSpecialitem;

public sealed class RookieCharaChange : EventCharaChange;

public sealed class RookieEpilogueGet : EventEpilogueGet;

public sealed class RookieMinigameExec : EventMinigameExec;
