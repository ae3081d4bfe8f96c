namespace Velora.LocalServer;

/// <summary>The lists of what a player owns.</summary>
internal static class BelongingsEndpoints
{
    [UserAction("item/list")]
    public static object Items(ActionContext context)
    {
        // The list that comes in the use's own batch is part of its answer, which the client may yet lose.
        var use = ItemUseEndpoints.UseAction;
        if (!context.BatchActions.Contains(use)) context.State<KeptAnswers>().Forget(use);
        // A collect event's own items are the event's to count, gathered and spent there, while the player stands in it.
        var eventsOwn = CollectItems.HeldOwn(context);
        return new
        {
            ItemList = ItemRow.All(context.Content)
                .Select(item => new
                {
                    item.ItemCd,
                    ItemCount = eventsOwn.TryGetValue(item.ItemCd, out var held) ? held : context.State<Inventory>().Count(item.ItemCd),
                    item.UseStart,
                    item.UseEnd,
                })
                .Where(item => item.ItemCount > 0),
        };
    }

    [UserAction("card/list")]
    public static object Cards(ActionContext context) => context.State<CardAlbum>();

    [UserAction("card/read")]
    public static void ReadCards(ActionContext context)
    {
        foreach (var card in context.Params.Objects("card_list")) context.State<CardAlbum>().Owned(card.Text("card_cd")).ReadFlg = true;
    }

    /// <summary>The titles earned since the client last asked, each once.</summary>
    [UserAction("title/info")]
    public static object NewTitles(ActionContext context)
    {
        var names = context.Content.Rows<TitleRow>("title/mst").ToDictionary(row => row.TitleCd, row => row.TitleName);
        return new
        {
            TitleList = context.State<TitleCase>().TakeUnannounced()
                .Select(titleCd => new TitleRow(titleCd, names.GetValueOrDefault(titleCd, ""))),
        };
    }

    [UserAction("title/holder")]
    public static object Titles(ActionContext context)
    {
        var titles = context.State<TitleCase>().Titles;
        var allTitles = context.Content.Rows<JsonElement>("title/mst");
        return new { AllTitleCount = allTitles.Count, HaveTitleCount = titles.Count, TitleList = titles };
    }

    [UserAction("present/list")]
    public static object Presents(ActionContext context) => new { PresentList = context.State<PresentBox>().Waiting };

    private sealed record TitleRow(string TitleCd, string TitleName);
}
