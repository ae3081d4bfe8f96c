namespace App.Api;

/// <summary>Loads a page of news.</summary>
public sealed class NewsPopupRequest : StagedRequest
{
    public RequestTask Request(int limit, int page) => Send(User(Page(page, limit)));

    internal static ApiCall<UserApi> Page(int page, int limit) => UserApi.NewsList.With(("page", page), ("limit", limit), ("category", ""));
}

/// <summary>Records a news post as read.</summary>
public sealed class NewsReadRequest : StagedRequest
{
    public RequestTask Request(int newsId) => Send(User(UserApi.NewsRead.With(("id", newsId))));
}

/// <summary>Loads the player's personal notices.</summary>
public sealed class PrivateNewsPopupRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.PrivateNewsList));
}

/// <summary>Records a personal notice as read.</summary>
public sealed class PrivateNewsReadRequest : StagedRequest
{
    public RequestTask Request(string privateNewsCd) => Send(User(UserApi.PrivateNewsRead.With(("private_news_cd", privateNewsCd))));
}
