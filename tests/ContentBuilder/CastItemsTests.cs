using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.Tests;

public sealed class CastItemsTests
{
    /// <summary>
    /// An event's own item wears a picture of its own: one drawn as gold or gems would read as the gold or gems that its bonuses pay
    /// out beside it.
    /// </summary>
    [Fact]
    public void No_event_item_wears_the_picture_of_gold_or_gems()
    {
        var items = new CastTables(SampleSources()).Items;
        var money = items.Where(item => item["item"].Text is "gold" or "gem").Select(item => item["icon"].Text).ToHashSet();
        var events = items.Where(item => item.Optional("type")?.Text is "collect" or "event" or "rookie").ToList();

        Assert.NotEmpty(events);
        Assert.Empty(events.Where(item => money.Contains(item["icon"].Text)).Select(item => item["item"].Text));
    }

    /// <summary>
    /// The party's items stand side by side in its lists and its bonuses: none wears another's picture, a cup of punch beside a bowl
    /// of it, nor that of a thing of the compartment, a horn drawn as a music box.
    /// </summary>
    [Fact]
    public void Each_party_item_wears_a_picture_of_its_own()
    {
        var sources = SampleSources();
        var party = new CastTables(sources).Items.Where(item => item["category"].Text.StartsWith("pevt_", StringComparison.Ordinal)).ToList();
        var room = sources.Get("avatar/avatar.yaml").ReadYaml()["items"].Items
            .Select(row => row.Optional("icon")?.Text).OfType<string>().ToHashSet();

        Assert.NotEmpty(party);
        Assert.Empty(party.GroupBy(item => item["icon"].Text).Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.Empty(party.Where(item => room.Contains(item["icon"].Text)).Select(item => item["item"].Text));
    }

    /// <summary>
    /// Items of one category stand side by side in the item box and the shop, the one use beside the other: each wears a picture of
    /// its own, a plum tart not drawn as the jam biscuit a few rows up.
    /// </summary>
    [Fact]
    public void Items_of_one_category_wear_pictures_of_their_own()
    {
        var items = new CastTables(SampleSources()).Items;

        Assert.Contains(items, item => item["item"].Text == "plum_tart");
        Assert.Empty(items.GroupBy(item => (item["category"].Text, item["icon"].Text)).Where(group => group.Count() > 1)
            .Select(group => string.Join(", ", group.Select(item => item["item"].Text))));
    }

    /// <summary>
    /// The item box and the present box list every item side by side, so a picture two items share makes one look like the
    /// other. Only a ticket may look like a ticket and a pot of tea like a cup of tea: items of the kinds Tickets and
    /// Refreshments may share a picture with items of their own kind, as the name tells them apart and they do the same thing.
    /// Every other picture belongs to one item.
    /// </summary>
    [Fact]
    public void No_two_items_share_a_picture_save_tickets_and_refreshments_of_one_kind()
    {
        var items = new CastTables(SampleSources()).Items;
        string[] alike = ["Tickets", "Refreshments"];

        Assert.Contains(items, item => item["item"].Text == "pevt_key_01_001");
        Assert.Empty(items.GroupBy(item => item["icon"].Text).Where(group => group.Count() > 1)
            .Where(group => group.Select(item => item["kind"].Text).Distinct().Count() > 1 || !alike.Contains(group.First()["kind"].Text))
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(item => item["item"].Text))}"));
    }

    /// <summary>
    /// The bell starts the fever that a collect event rings with an item: its text names each such event by the title the player
    /// knows it by, and no kind of event.
    /// </summary>
    [Fact]
    public void The_bell_names_the_events_whose_fever_it_starts()
    {
        var sources = SampleSources();
        var bell = new CastTables(sources).Items.Single(item => item["item"].Text == "keepsake_bell")["description"].Text;
        var rung = sources.Get("events/tables/events.yaml").ReadYaml()["collect"].Items
            .Where(row => row.Optional("fever_list")?.Items.Any(fever => fever.Optional("fever_type")?.Text == "item") == true)
            .Select(row => row["title"].Text).ToList();

        Assert.NotEmpty(rung);
        Assert.All(rung, title => Assert.Contains(title, bell, StringComparison.Ordinal));
        Assert.DoesNotContain("collect event", bell, StringComparison.Ordinal);
    }

    /// <summary>
    /// The story event's ribbon and the journey's stand side by side in the shop's event items, each on sale for its own event: each
    /// wears a picture of its own.
    /// </summary>
    [Fact]
    public void The_point_items_of_the_story_events_and_the_journeys_wear_pictures_of_their_own()
    {
        var items = new CastTables(SampleSources()).Items;
        var icons = new[] { "festival_ribbon", "rookie_ribbon" }.Select(code => items.Single(item => item["item"].Text == code)["icon"].Text);

        Assert.Equal(2, icons.Distinct().Count());
    }

    /// <summary>
    /// The gacha's tickets stand side by side on its ways to pay: each is drawn as a ticket, none wearing the picture of a thing of
    /// another kind, a silver ticket drawn as the golden star of the stardust shards, or the golden one as the lantern medal.
    /// </summary>
    [Fact]
    public void The_draw_tickets_wear_no_picture_of_another_kind_of_item()
    {
        var items = new CastTables(SampleSources()).Items;
        var tickets = items.Where(item => item.Optional("type")?.Text == "gacha" && item["kind"].Text == "Tickets").ToList();
        var others = items.Where(item => item["kind"].Text != "Tickets").Select(item => item["icon"].Text).ToHashSet();

        Assert.Contains(tickets, item => item["item"].Text == "gacha_common_d4_01_001");
        Assert.Empty(tickets.Where(item => others.Contains(item["icon"].Text)).Select(item => item["item"].Text));
    }

    /// <summary>
    /// Items of one category stand side by side in the item box and the shop, and the player picks one by its words: after the picture
    /// that opens a description (up to its colon), each says something of what it does that no other of its category says, a pot of
    /// tea not a fresh kettle with two words left out.
    /// </summary>
    [Fact]
    public void Items_of_one_category_say_what_each_does_in_words_of_its_own()
    {
        static HashSet<string> Words(string description) =>
        [
            .. description[(description.IndexOf(':', StringComparison.Ordinal) + 1)..]
                .Split([' ', ',', '.', ';', '!', '?'], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => word.ToLowerInvariant()),
        ];

        var items = new CastTables(SampleSources()).Items
            .Select(item => (Code: item["item"].Text, Category: item["category"].Text, Words: Words(item["description"].Text))).ToList();
        var echoes = items.SelectMany(item => items
            .Where(other => other.Code != item.Code && other.Category == item.Category && item.Words.IsSubsetOf(other.Words))
            .Select(other => $"{item.Code} says nothing that {other.Code} does not"));

        Assert.Contains(items, item => item.Code == "stamina_kettle");
        Assert.Empty(echoes);
    }

    private static SourceTree SampleSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return new SourceTree(Path.Combine(root.FullName, "content"));
    }
}
