namespace App.Api;

/// <summary>Loads the gacha's top screen.</summary>
public sealed class GachaLoadRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.Card, MasterApi.Present, MasterApi.Avatar, MasterApi.Chara, MasterApi.CardSkill),
        User(UserApi.GachaList, UserApi.UserStatus.Cached()));
}

/// <summary>Draws.</summary>
public sealed class GachaExecRequest : StagedRequest
{
    public RequestTask GachaRequest(string gachaCd, string gachaPlayType, string gachaPriceType) => Send(User(
        UserApi.GachaExec.With(("gacha_cd", gachaCd), ("draw_type", gachaPlayType), ("price_type", gachaPriceType)),
        UserApi.UserStatus, UserApi.ItemList, UserApi.CardList, UserApi.PresentList, UserApi.UserCollectionBadge));
}

/// <summary>Loads the result screen of a draw.</summary>
public sealed class GachaResultRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.CardSkill),
        User(UserApi.UserStatus.Cached(), UserApi.GachaList, UserApi.CardList.Cached()));
}

/// <summary>Accepts a held draw.</summary>
public sealed class GachaDecideRequest : StagedRequest
{
    public RequestTask Request(string gachaCd) => Send(User(
        UserApi.GachaDecide.With(("gacha_cd", gachaCd)),
        UserApi.UserStatus, UserApi.ItemList, UserApi.CardList, UserApi.PresentList, UserApi.UserCollectionBadge));
}
