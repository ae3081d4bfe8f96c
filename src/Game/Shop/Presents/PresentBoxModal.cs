namespace App.Shop;

/// <summary>The present box's dialogs: each fills the one modal frame with its own content and buttons.</summary>
public abstract class PresentBoxModal : DialogHolder
{
    protected PresentBoxModal() => Add(Frame);

    protected CommonModalController Frame { get; } = [];

    public bool IsShowing() => Frame.IsShowing();

    /// <summary>Closes the dialog and then runs the action.</summary>
    public void Close(Action? action) => Frame.Close(action);

    /// <summary>The dialog's text, centred.</summary>
    protected static CommonText Message(string text) => Label.Body().Centered().Saying(text);

    /// <summary>A picture above a heading and the lines that describe it.</summary>
    protected static Column Described(Texture? picture, string title, string description, Node? mark = null) => new(Space.M)
    {
        Panel.Frame(new Picture(PictureFit.Contain) { Texture = picture }.Fill(Space.XS)).Sized(180).Aligned(Align.Center),
        Label.Title().Centered().Saying(title),
        mark?.Aligned(Align.Center),
        Label.Body().Centered().Saying(description),
    };
}
