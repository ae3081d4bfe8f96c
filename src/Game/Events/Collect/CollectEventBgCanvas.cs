using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// The backdrop of a collect screen, switched by the event's play type: each kind of event keeps its own carriage under its own
/// light. <see cref="Index"/> is the numeric play type; before it is set, and for a value without a look, the page's plain night shows.
/// </summary>
public sealed class CollectEventBgCanvas : Node
{
    private static readonly Dictionary<PlayEventType, (Backdrop Place, Color Light)> Looks = new()
    {
        [PlayEventType.Normal] = (Backdrop.Corridor, Palette.Rose),
        [PlayEventType.Touch] = (Backdrop.Engine, Palette.Brass),
        [PlayEventType.Election] = (Backdrop.Halt, Palette.Mist),
        [PlayEventType.Vote] = (Backdrop.Dining, Palette.Violet),
        [PlayEventType.Contribute] = (Backdrop.Mailcar, Palette.Teal),
    };

    private readonly Node?[] slots;
    private readonly SwitchToggle toggle;

    public CollectEventBgCanvas()
    {
        var last = (int)Looks.Keys.Max();
        slots = [.. Enumerable.Range(0, last + 1).Select(type => Looks.ContainsKey((PlayEventType)type) ? new Node().Fill() : null)];
        toggle = new SwitchToggle(slots);
        Add(toggle.Fill());
        Index = 0;
    }

    /// <summary>Only the picture shown is decoded, once, on its first showing.</summary>
    public int Index
    {
        get => toggle.Index;
        set
        {
            toggle.Index = value;
            if (toggle.GetSelect() is { Children.Count: 0 } slot && Looks.TryGetValue((PlayEventType)value, out var look))
            {
                slot.Add(Page.Picture(look.Place, look.Light).Fill());
            }
        }
    }

    /// <summary>The place shown, none before the play type is known.</summary>
    public Backdrop? Shown => toggle.GetSelect() is not null && Looks.TryGetValue((PlayEventType)Index, out var look) ? look.Place : null;

    public void Show(PlayEventType type) => Index = (int)type;
}
