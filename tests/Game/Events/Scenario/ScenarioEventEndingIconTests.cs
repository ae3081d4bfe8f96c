/*
 * Checks how a route's ending is pictured. The first test calls IconOf directly; the second stages
 * a playthrough, sets up one icon twice and reads its nodes back through Shown.
 */
using App.Events;
using Velora.Playtest;
using IconType = App.Events.ScenarioEventBaseManager.EndingIconType;

namespace Velora.Game.Tests;

/// <summary>How the story progress pictures a route's ending.</summary>
public sealed class ScenarioEventEndingIconTests
{
    /// <summary>
    /// isVersus decides first: both versus rows give IconVs, whether cleared or not. Otherwise
    /// isClear chooses between the route's own letter and IconNotClear, so route B not cleared
    /// shows no letter.
    /// </summary>
    [Theory]
    [InlineData(false, IconType.IconRouteA, true, IconType.IconRouteA)]
    [InlineData(false, IconType.IconRouteB, false, IconType.IconNotClear)]
    [InlineData(false, IconType.IconRouteC, true, IconType.IconRouteC)]
    [InlineData(true, IconType.IconRouteA, false, IconType.IconVs)]
    [InlineData(true, IconType.IconRouteB, true, IconType.IconVs)]
    public void An_ending_bears_the_versus_mark_its_routes_letter_once_reached_or_the_mark_of_one_not_reached(
        bool isVersus, IconType reached, bool isClear, IconType expected) =>
        Assert.Equal(expected, ScenarioEventStoryProgressModalController.IconOf(isVersus, reached, isClear));

    [Fact]
    public void An_end_name_breaks_its_line_where_the_master_marks_it_and_shows_locked_or_reached()
    {
        using var game = Playthrough.Stage();
        Assert.Equal("Soot\nand Silk", ScenarioEventEndingIcon.ShownName("Soot<br>and Silk"));
        Assert.Equal("Any Voice Welcome", ScenarioEventEndingIcon.ShownName("Any Voice Welcome"));

        // One icon goes through both setups, so the second must also undo the first: the "locked"
        // node has to turn from active to inactive.
        var icon = new ScenarioEventEndingIcon();
        icon.SetupIcon("Soot<br>and Silk", IconType.IconNotClear, isOpen: false, isClear: false);
        Assert.Equal(["?", "Soot\nand Silk", "Locked"], Shown(icon));
        Assert.True(icon.SelfAndDescendants().Single(node => node.Name == "locked").Active);

        icon.SetupIcon("Soot<br>and Silk", IconType.IconRouteB, isOpen: true, isClear: true);
        Assert.Equal(["B", "Soot\nand Silk", "Reached"], Shown(icon));
        Assert.False(icon.SelfAndDescendants().Single(node => node.Name == "locked").Active);
        Assert.True(icon.SelfAndDescendants().Single(node => node.Name == "reached").Active);
    }

    /// <summary>
    /// Takes the texts in tree order without looking at Active, which is why the "locked" and
    /// "reached" nodes are asserted separately.
    /// </summary>
    private static string[] Shown(ScenarioEventEndingIcon icon) =>
        [.. icon.SelfAndDescendants().OfType<Velora.UI.CommonText>().Select(text => text.Value)];
}
