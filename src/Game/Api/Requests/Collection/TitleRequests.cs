namespace App.Api;

/// <summary>Loads the titles.</summary>
public sealed class CollectionTitleRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Chara, MasterApi.Title), User(UserApi.TitleHolder.Cached()));
}

/// <summary>Records titles as seen.</summary>
public sealed class TitleReadRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> titleCdList) =>
        Send(User(UserApi.TitleRead.With(("title_list", Rows("title_cd", titleCdList))), UserApi.TitleHolder, UserApi.UserCollectionBadge));
}

/// <summary>Asks for the titles newly won.</summary>
public sealed class TitleInfoRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.TitleInfo));
}

/// <summary>Chooses the two titles of the profile.</summary>
public sealed class TitleSetRequest : StagedRequest
{
    public RequestTask Request(string p1TitleCd, string p2TitleCd) =>
        Send(User(UserApi.TitleSet.With(("p1_title_cd", p1TitleCd), ("p2_title_cd", p2TitleCd)), UserApi.UserStatus));
}
