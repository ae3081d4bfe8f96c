namespace Velora.StoryDriver;

/// <summary>Reveals a page letter by letter.</summary>
public sealed class Typematic(NovelString message)
{
    private bool isFirstUpdate = true;
    private float elapsed;

    public int NumLetters { get; private set; } = 1;

    public bool IsBusy { get; private set; } = true;

    public string FullText => message.ToString();

    /// <summary>The page's letters, of which <see cref="NumLetters"/> may count more.</summary>
    public int Length => message.Length;

    /// <summary>With 0 or fewer seconds per letter the whole page appears, and <see cref="NumLetters"/> stays.</summary>
    public void Update(IUiController uiController, float secPerLetter)
    {
        if (!IsBusy)
        {
            return;
        }

        if (secPerLetter <= 0)
        {
            Draw(uiController, message.Length);
        }
        else if (LettersDue(secPerLetter) is > 0 and var due)
        {
            NumLetters += due;
            Draw(uiController, NumLetters);
        }
    }

    public void Flush(IUiController uiController)
    {
        NumLetters = message.Length;
        Draw(uiController, NumLetters);
    }

    private int LettersDue(float secPerLetter)
    {
        // The frame in which the page starts was spent on what came before it.
        var time = isFirstUpdate ? 0 : elapsed + Time.DeltaTime;
        var due = (int)(time / secPerLetter);
        (isFirstUpdate, elapsed) = (false, time - due * secPerLetter);
        return due;
    }

    private void Draw(IUiController uiController, int count)
    {
        uiController.SetMessageText(message.ToString(count), message.ToLetterArray());
        IsBusy = count < message.Length;
    }
}
