using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the gacha's top screen.</summary>
public sealed class GachaLoadRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.Card, MasterApi.Present, MasterApi.Avatar, MasterApi.Chara, MasterApi.CardSkill),
        User(UserApi.GachaList, UserApi.UserStatus.Cached()));
}

/// <summary>
/// Draws. A draw that the offer, the purse or a draw held for deciding no longer allows is refused with nothing charged, in the
/// server's words.
/// </summary>
public sealed class GachaExecRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
    [
        Statuses.GachaPlayPointShortError, Statuses.NotFreeGachaError, Statuses.GachaItemCountError, Statuses.GachaDiscountError,
        Statuses.NotGoldOrPointError, Statuses.NotGemQuantityError, Statuses.GachaRedrawLimitError, Statuses.GachaHeldError,
    ];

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

/// <summary>Accepts a held draw; one that is no longer held, as when another device decided it, is refused in the server's words.</summary>
public sealed class GachaDecideRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.GachaNotHeldError];

    public RequestTask Request(string gachaCd) => Send(User(
        UserApi.GachaDecide.With(("gacha_cd", gachaCd)),
        UserApi.UserStatus, UserApi.ItemList, UserApi.CardList, UserApi.PresentList, UserApi.UserCollectionBadge));
}
