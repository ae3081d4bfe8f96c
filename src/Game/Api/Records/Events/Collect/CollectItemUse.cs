namespace App.Api;

/// <summary>The outcome of spending the event's items.</summary>
public sealed class CollectItemUse
{
    [JsonKey("collect_modal")] public CollectModal CollectModalData { get; init; } = new();

    /// <summary>The bonuses earned.</summary>
    public sealed class CollectModal
    {
        public List<CollectionBonus> CollectionBonusList { get; init; } = [];
        public List<Bonus> BonusList { get; init; } = [];
        [JsonKey("touch_bonus")] public List<Bonus> TouchBonusList { get; init; } = [];
        [JsonKey("vote_bonus")] public List<Bonus> VoteBonusList { get; init; } = [];
    }

    /// <summary>A bonus for the uses spent.</summary>
    public sealed class CollectionBonus
    {
        public string CollectBonusCd { get; init; } = "";
    }

    /// <summary>Any other bonus.</summary>
    public sealed class Bonus
    {
        public string BonusCd { get; init; } = "";
    }
}
