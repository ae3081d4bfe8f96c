using IconType = App.Events.ScenarioEventBaseManager.EndingIconType;

namespace App.Events;

/// <summary>
/// One ending of a route in the story progress: its mark, its name, and whether it is locked, open or reached. An end name may
/// carry the keyword that the texts name where it breaks its line in the master, which is shown as the texts' replacement.
/// </summary>
public sealed class ScenarioEventEndingIcon : Surface
{
    private readonly CommonText mark = Label.Strong().Centered().OneLine();
    private readonly CommonText endNameText = Label.Small().Centered();
    private readonly CommonText state = Label.Small().Centered();
    private readonly Node closedCover = new AtlasImage("lock", 22).Named("locked");
    private readonly Node clearMark = new AtlasImage("check", 22).Named("reached");

    public ScenarioEventEndingIcon()
        : base(Palette.Night.WithAlpha(0.82f), Ground.Dark)
    {
        // Rounded at the corners rather than at its ends, so that a state of two lines, such as the points still lacking, stays inside.
        this.Rounded(Space.Corner).Padded(Space.S, Space.XS).Add(new Column(0, Align.Center)
        {
            new Row(Space.XS, Align.Center) { mark, closedCover, clearMark },
            endNameText,
            state,
        });
    }

    /// <summary>The name as shown: the old keyword replaced by the new one wherever it stands.</summary>
    public static string ShownName(string endName) => endName.Replace(
        Localize.Text("SCENARIO_EVENT_PROGRESS_END_NAME_OLD_VALUE_KEYWORD"), Localize.Text("SCENARIO_EVENT_PROGRESS_END_NAME_NEW_VALUE_KEYWORD"),
        StringComparison.Ordinal);

    /// <param name="isReading">The ending is the one the player's chosen route leads to, not reached yet.</param>
    /// <param name="lacking">What an open ending still asks before it can be chosen, in place of "open"; null where it asks nothing.</param>
    public void SetupIcon(string endName, IconType endingIconType, bool isOpen, bool isClear, bool isReading = false, string? lacking = null)
    {
        endNameText.Value = ShownName(endName);
        mark.Value = endingIconType switch
        {
            IconType.IconRouteA => "A",
            IconType.IconRouteB => "B",
            IconType.IconRouteC => "C",
            IconType.IconVs => "VS",
            _ => "?",
        };
        mark.Toned(endingIconType == IconType.IconNotClear ? Tone.Muted : Tone.Highlight);
        closedCover.Active = !isOpen;
        clearMark.Active = isClear;
        var isBeingRead = isReading && isOpen && !isClear;
        state.Value = isOpen && !isClear && !isBeingRead && lacking is not null ? lacking : Localize.Text(isClear ? "SCENARIO_EVENT_PROGRESS_MODAL_END_CLEARED"
            : isBeingRead ? "SCENARIO_EVENT_PROGRESS_MODAL_SELECTED"
            : isOpen ? "SCENARIO_EVENT_PROGRESS_MODAL_END_OPEN"
            : "SCENARIO_EVENT_PROGRESS_MODAL_END_CLOSED");
        state.Toned(isClear || isBeingRead ? Tone.Highlight : Tone.Muted);
    }
}
