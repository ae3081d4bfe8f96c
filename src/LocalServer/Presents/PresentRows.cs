namespace Velora.LocalServer;

/// <summary>What the present box reads of the avatar and card masters.</summary>
internal sealed record AvatarKindRow(string AvatarItemCd, string AvatarType, int CharmValue)
{
    public static IReadOnlyList<AvatarKindRow> All(ServerContent content) => content.Rows<AvatarKindRow>("avatar/mst");
}

/// <summary>A card and the stories that owning it opens.</summary>
internal sealed record CardStoriesRow(string CardCd, List<CardStoriesRow.Story>? CardStoryList)
{
    public static IReadOnlyList<CardStoriesRow> All(ServerContent content) => content.Rows<CardStoriesRow>("card/mst");

    public sealed record Story(string SpecialStoryCd);
}
