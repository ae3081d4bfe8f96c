namespace Velora.Engine;

/// <summary>Hands typed text and editing keys to the field that has the focus, in order with the pointer's events.</summary>
public sealed class Keyboard
{
    private readonly InputSystem input;

    private Keyboard(InputSystem input)
    {
        this.input = input;
        input.PointerWentDown += LeaveFieldUnlessAt;
    }

    public InputField? Focused { get; internal set; }

    public static Keyboard Of(GameHost host) => host.Container.GetOrBind(() => new Keyboard(host.Input));

    public void Type(string text) => Post(field => field.Type(text));

    /// <summary>Shows what an input method has so far; it becomes part of the text only through <see cref="Type"/>.</summary>
    public void Compose(string text) => Post(field => field.Compose(text));

    public void Press(EditKey key, bool shift = false) => Post(field => field.Press(key, shift));

    private void Post(Action<InputField> deliver) => input.Post(() =>
    {
        if (input.Enabled && Focused is { } field)
        {
            input.Deliver(field, () => deliver(field));
        }
    });

    private void LeaveFieldUnlessAt(Vector2 point)
    {
        if (Focused is { } field && input.HitTest(point)?.IsWithin(field) != true)
        {
            field.Blur();
        }
    }
}
