namespace Velora.ContentBuilder.Tests;

public sealed class PresentSourcesTests
{
    /// <summary>
    /// A present says where it came from in the player's words: an event by what it is to the player, never by the kind that the
    /// game files it under, which no screen names.
    /// </summary>
    [Fact]
    public void No_present_names_its_source_by_a_kind_of_event()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        var presents = new SourceTree(Path.Combine(root.FullName, "content")).Find("**/masters/present/mst.yaml")
            .SelectMany(file => file.ReadYaml()["present_mst_list"].Items).Select(present => present["description"].Text).ToList();

        Assert.Contains("An event bonus", presents);
        Assert.Empty(presents.Where(text => KindsOfEvent.Any(kind => text.Contains(kind, StringComparison.OrdinalIgnoreCase))).Distinct());
    }

    /// <summary>
    /// The present box says whence each present came: what the festival's stamp card gives says "For the festival", the rose and the
    /// biscuits too, while the daily card's own presents say that they are for coming aboard.
    /// </summary>
    [Fact]
    public void A_stamp_cards_presents_say_which_card_they_are_for()
    {
        var sources = SampleContent.Sources();
        var said = sources.Get("home/masters/present/mst.yaml").ReadYaml()["present_mst_list"].Items
            .ToDictionary(present => present["present_cd"].Text, present => present["description"].Text);
        var cards = sources.Get("home/tables/login-bonuses.yaml").ReadYaml()["stamps"].Items.ToDictionary(
            card => card["cd"].Text, card => card["panels"].Items.Select(panel => panel["present_item_cd"].Text).ToList());

        Assert.Contains("login_rose_1", cards["festival"]);
        Assert.All(cards["festival"], present => Assert.Equal((present, "For the festival"), (present, said[present])));
        Assert.All(cards["daily"], present => Assert.Equal((present, "For coming aboard"), (present, said[present])));
    }

    private static readonly string[] KindsOfEvent = ["collect event", "scenario event", "rookie event", "party event"];
}
