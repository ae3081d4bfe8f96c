namespace App.Story;

/// <summary>One of a ticket's three popup animations, on the channels after the scene's.</summary>
public sealed record Popup(int Id, string Effect, Vector2 Position) : StageAnimation(Id, Effect, Position)
{
    public const int NumPopups = 3;

    public override int Channel => Id + AnimationEffect.MaxAnimations;

    /// <summary>Null when the ticket does not mention the popup, or starts it without saying where.</summary>
    public static Popup? Create(int id, IReadOnlyDictionary<string, object?> ticket)
    {
        var x = ticket.GetAsIntOption($"popup_{id}_position_x");
        var y = ticket.GetAsIntOption($"popup_{id}_position_y");
        return ticket.GetAsString($"popup_{id}_effect_cd") switch
        {
            "" => new Popup(id, "", Vector2.Zero),
            { } effect when Option.ExistsAll(x, y) => new Popup(id, effect, new Vector2(x.Get, y.Get)),
            _ => null,
        };
    }
}
