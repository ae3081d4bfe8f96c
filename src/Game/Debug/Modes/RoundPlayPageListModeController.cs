/*
 * Lists the titles as buttons in a scrolling column, built once from a fixed table. A press wraps
 * that title's code in page parameters and runs the "round" action with them.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Opens the play page of any of the operator's other titles.</summary>
public sealed class RoundPlayPageListModeController : Node
{
    private const int BackToTitle = 3;

    // The sample world has a page for the first only.
    private static readonly (string ContentName, string ContentCode)[] ListItemData =
    [
        ("Harbour Lights", "harbour"), ("The Clockmaker’s Heir", "clk"), ("Orchard at Midnight", "orc"), ("Salt and Starlight", "sas"),
        ("The Paper Observatory", "obs"), ("A Winter of Foxes", "fox"), ("Tea with the Tide", "tea"), ("The Ninth Balcony", "bal"),
        ("Glasshouse Summer", "gls"), ("The Balloon Post", "bln"), ("Meridian Masquerade", "mer"),
    ];

    public RoundPlayPageListModeController() => Add(new ScrollView(
        new Column(Space.S).Holding(ListItemData.Select(item => Command(item.ContentName, () => OnClickCellButton(item.ContentCode))))));

    private void OnClickCellButton(string contentCode)
    {
        // Only the code differs from one button to the next; the page title is the same localized
        // text for all, not the name on the button.
        var page = new ActionRunnerInfo.Params { Code = contentCode, Title = Localize.Text("ROUND_TITLE"), BackId = BackToTitle };
        ActionRunner.Run(new ActionRunnerInfo("round", page), this);
    }
}
