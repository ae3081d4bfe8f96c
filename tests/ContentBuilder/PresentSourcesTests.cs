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

    private static readonly string[] KindsOfEvent = ["collect event", "scenario event", "rookie event", "party event"];
}
