/*
 * Last step of the name entry, whose one button closes the modal and then runs the caller's
 * action.
 */
namespace App.Home;

/// <summary>Greets the player by their new name and starts the story.</summary>
public sealed class StartStoryModalController : NameModal
{
    public void Show(string name, Action onStart)
    {
        SetupBegin(ButtonLayout.OneP1);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            new AtlasImage("train", 112).Aligned(Align.Center),
            Label.Body().Centered().Literal().Saying(Localize.Format("NAME_ENTRY_COMPLETE_MSG", Text.Plain(name))),
        });
        SetupPositiveButton(ButtonPos.Center, Localize.Text("NAME_ENTRY_START_NEW_STORY"), CloseThen(onStart));
        // With no back action given, the back key falls to RefuseBackKey instead of returning to
        // the confirmed name.
        ShowStep();
    }
}
