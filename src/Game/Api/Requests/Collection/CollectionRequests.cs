namespace App.Api;

/// <summary>Loads the collection's top screen.</summary>
public sealed class CollectionLoadingRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.UserCollectionBadge.Cached(), UserApi.StoryStatus.Cached()));
}

/// <summary>Loads how much of the collection is unseen.</summary>
public sealed class UserCollectionBadgeRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.UserCollectionBadge.Cached()));
}

/// <summary>Loads the saved stories.</summary>
public class CollectionSavedStoryRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.StorySpecial, MasterApi.Chara), User(UserApi.StoryListSpecial.Cached()));
}

/// <summary>Loads the special talks, which are kept among the saved stories.</summary>
public sealed class CollectionSpecialTalkRequest : CollectionSavedStoryRequest;

/// <summary>Loads a character's affinity stories.</summary>
public sealed class CollectionCommuStoryRequest : StagedRequest
{
    public RequestTask Request(string charaCd) => Send(
        Masters(MasterApi.StorySpecial, MasterApi.Chara, MasterApi.Commu),
        User(UserApi.StoryListSpecial.Cached(), UserApi.CommuCharaStatus.With(("chara_cd", charaCd))));
}

/// <summary>Loads the stills.</summary>
public sealed class CollectionStillRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Still, MasterApi.Chara), User(UserApi.StillList.Cached()));
}

/// <summary>Records stills as seen.</summary>
public sealed class StillReadRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> stillCdList) =>
        Send(User(UserApi.StillRead.With(("still_list", Rows("still_cd", stillCdList))), UserApi.StillList, UserApi.UserCollectionBadge));
}

/// <summary>Loads the letters.</summary>
public sealed class CollectionLetterRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Letter, MasterApi.Chara), User(UserApi.LetterList.Cached()));
}

/// <summary>Records a letter as read.</summary>
public sealed class LetterReadRequest : StagedRequest
{
    public RequestTask Request(long userLetterId) =>
        Send(User(UserApi.LetterRead.With(("user_letter_id", userLetterId)), UserApi.LetterList, UserApi.UserCollectionBadge));
}
