using System.Globalization;

namespace App.Collection;

/// <summary>
/// The row above a collection list: how many of its entries are held, and the All and Held tabs that choose which of them show.
/// A tab is taken only while the screen accepts taps, and a choice is the screen's to show.
/// </summary>
public sealed class HeldFilter : Row
{
    private readonly CommonButton allButton = Button.Tab("COLLECTION_FILTER_ALL");
    private readonly CommonButton heldButton = Button.Tab("COLLECTION_FILTER_ACQUIRED");
    private readonly CommonText countText = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly Row tabs;

    public HeldFilter()
        : base(Space.S, Align.Center)
    {
        tabs = new Row(Space.S, justify: Align.End) { allButton.Wide(150), heldButton.Wide(150) };
        Add(Label.Eyebrow("COLLECTION_COUNT_HELD"), countText.Grow(), tabs);
        (allButton.OnClick, heldButton.OnClick) = (() => Choose(heldOnly: false), () => Choose(heldOnly: true));
        Select(heldOnly: false);
    }

    /// <summary>Gets a choice of the tabs, once it has been made.</summary>
    public event Action? Chosen;

    /// <summary>Says whether taps are taken: the screen's state.</summary>
    public Func<bool> IsAccepting { get; set; } = () => true;

    public bool IsHeldOnly { get; private set; }

    /// <summary>Whether the tabs show; a list of held entries alone has nothing to choose.</summary>
    public bool HasTabs
    {
        set => tabs.Active = value;
    }

    /// <summary>Whether an entry shows under the tab chosen.</summary>
    public bool Shows(bool isHeld) => isHeld || !IsHeldOnly;

    public void ShowCount(int held, int of) => countText.Format("NUM_SEPARATOR", held, of);

    public void ShowCount(int held) => countText.Value = Numbers.Grouped(held);

    /// <summary>Chooses a tab as a tap on it does.</summary>
    public void Choose(bool heldOnly)
    {
        if (!IsAccepting()) return;

        Select(heldOnly);
        Chosen?.Invoke();
    }

    private void Select(bool heldOnly)
    {
        IsHeldOnly = heldOnly;
        (allButton.IsSelected, heldButton.IsSelected) = (!heldOnly, heldOnly);
    }
}
