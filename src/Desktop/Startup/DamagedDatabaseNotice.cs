using SDL;
using Velora.LocalServer;

namespace Velora.Desktop;

/// <summary>
/// Tells the player in a few lines that the local server's database is damaged, and where, and offers to move the file aside, where it
/// is kept, and start with a new one. Everything that was found wrong goes to the log.
/// </summary>
internal static unsafe class DamagedDatabaseNotice
{
    public const string Title = "Velora's saved world is damaged";

    public const string MoveAsideChoice = "Move it aside and start anew";

    public const string QuitChoice = "Quit";

    private const int MoveAsideId = 1;
    private const int QuitId = 0;

    /// <param name="log">Where the log is, which the box names.</param>
    /// <param name="write">Writes the whole report to the log.</param>
    /// <param name="ask">Shows the box and says whether the player chose to move the file aside; null where no box can be shown.</param>
    /// <returns>Whether the player chose to move the file aside; where no box can be shown, the text goes to stderr and the game ends.</returns>
    public static bool OffersNewStart(
        DamagedDatabaseException damage, string log, Action<string> write, Func<string, string, bool?>? ask = null)
    {
        write($"{damage.Message}{Environment.NewLine}{damage.Report}");
        var text = $"""
            The local server's database is damaged: {damage.File}
            What was found is written in {log}.
            Move the file aside, where it is kept, and start with a new one?
            """;
        if ((ask ?? Ask)(Title, text) is { } isMoved) return isMoved;

        Console.Error.WriteLine(text);
        return false;
    }

    private static bool? Ask(string title, string text)
    {
        using var titleText = new Utf8(title);
        using var messageText = new Utf8(text);
        using var moveText = new Utf8(MoveAsideChoice);
        using var quitText = new Utf8(QuitChoice);
        var buttons = stackalloc SDL_MessageBoxButtonData[2];
        buttons[0] = new SDL_MessageBoxButtonData
        {
            flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT,
            buttonID = MoveAsideId,
            text = moveText.Pointer,
        };
        buttons[1] = new SDL_MessageBoxButtonData
        {
            flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
            buttonID = QuitId,
            text = quitText.Pointer,
        };
        var data = new SDL_MessageBoxData
        {
            flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            title = titleText.Pointer,
            message = messageText.Pointer,
            numbuttons = 2,
            buttons = buttons,
        };
        int chosen;
        return SDL3.SDL_ShowMessageBox(&data, &chosen) ? chosen == MoveAsideId : null;
    }

    /// <summary>A text as SDL reads it, until it is disposed.</summary>
    private sealed class Utf8(string text) : IDisposable
    {
        private readonly nint memory = System.Runtime.InteropServices.Marshal.StringToCoTaskMemUTF8(text);

        public byte* Pointer => (byte*)memory;

        public void Dispose() => System.Runtime.InteropServices.Marshal.FreeCoTaskMem(memory);
    }
}
