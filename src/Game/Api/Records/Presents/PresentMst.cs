namespace App.Api;

/// <summary>What each present code gives.</summary>
public sealed class PresentMst
{
    public List<Present> PresentMstList { get; init; } = [];

    public Present? GetByPresentItemCd(string presentCd)
    {
        var found = PresentMstList.Find(present => present.PresentCd == presentCd);
        if (found == null)
        {
            Log.Error($"No master row for present {presentCd}");
        }

        return found;
    }

    /// <summary>The kinds of thing that a present or a story reward can be.</summary>
    public static class TypeCode
    {
        public const string Avatar = "avatar";
        public const string Card = "card";
        public const string Item = "item";

        /// <summary>A special story, which only the panel challenge gives.</summary>
        public const string Story = "story";

        /// <summary>The one of a reward's three codes that its type calls for.</summary>
        public static string Choose(string type, string cardCd, string avatarItemCd, string itemCd) => type switch
        {
            Card => cardCd,
            Avatar => avatarItemCd,
            Item => itemCd,
            _ => "",
        };
    }

    /// <summary>One present; its type says which of the three codes applies.</summary>
    public sealed class Present : PresentItemBase
    {
        public string PresentCd { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string CardCd { get; init; } = "";
        public string AvatarItemCd { get; init; } = "";
        public long ItemCount { get; init; }
        public string Description { get; init; } = "";
        public string Type { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }

        public override ItemType BaseItemType => ItemType.Present;

        public override long BaseGrantedAt => Start;

        public override long BaseReceivedAt => End;

        public string GetItemCd() => TypeCode.Choose(Type, CardCd, AvatarItemCd, ItemCd);
    }
}
