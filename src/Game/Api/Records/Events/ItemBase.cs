namespace App.Api;

/// <summary>Something that an event bonus grants.</summary>
public abstract class ItemBase
{
    [JsonKey("type")] public string TypeString { get; init; } = "";

    /// <summary>The kind of thing; 0 when the server named one that this client does not know.</summary>
    public abstract ItemType Type { get; }

    /// <summary>The rank by which a bonus picks the thing to picture: the lowest comes first.</summary>
    public int Priority => Enum.IsDefined(Type) ? Array.IndexOf(Enum.GetValues<ItemType>(), Type) + 1 : int.MaxValue;

    /// <summary>The kinds of thing.</summary>
    public enum ItemType
    {
        Item = 1,
        Card = 2,
        Avatar = 3,
        Letter = 11,
        SpecialStory = 12,
        Still = 13,
        Title = 14,
    }

    /// <summary>An item, a card or a dress-up item.</summary>
    public sealed class Present : ItemBase
    {
        public int OrderNo { get; init; }
        public string PresentCd { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string CardCd { get; init; } = "";
        public string AvatarItemCd { get; init; } = "";

        public override ItemType Type => TypeString switch
        {
            PresentMst.TypeCode.Item => ItemType.Item,
            PresentMst.TypeCode.Card => ItemType.Card,
            PresentMst.TypeCode.Avatar => ItemType.Avatar,
            _ => default,
        };

        public string? GetTargetCdForItemType() =>
            Type == default ? null : PresentMst.TypeCode.Choose(TypeString, CardCd, AvatarItemCd, ItemCd);
    }

    /// <summary>A letter.</summary>
    public sealed class Letter : ItemBase
    {
        public string LetterCd { get; init; } = "";

        public override ItemType Type => ItemType.Letter;
    }

    /// <summary>A special story.</summary>
    public sealed class SpecialStory : ItemBase
    {
        public string SpecialStoryCd { get; init; } = "";

        public override ItemType Type => ItemType.SpecialStory;
    }

    /// <summary>A still.</summary>
    public sealed class Still : ItemBase
    {
        public string StillCd { get; init; } = "";

        public override ItemType Type => ItemType.Still;
    }

    /// <summary>A title.</summary>
    public sealed class Title : ItemBase
    {
        public string TitleCd { get; init; } = "";

        public override ItemType Type => ItemType.Title;
    }
}
