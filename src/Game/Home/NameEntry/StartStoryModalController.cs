namespace App.Home;

/// <summary>Greets the player by their new name and starts the story.</summary>
public sealed class StartStoryModalController : CommonModalController
{
    public void Show(string name, Action onStart)
    {
        SetupBegin(ButtonLayout.OneP1, Localize.Text("NAME_ENTRY_TITLE"));
        SetupViewContent(ModalSize.Small, new Column(justify: Align.Center)
        {
            Label.Body().Centered().Literal().Saying(Localize.Format("NAME_ENTRY_COMPLETE_MSG", name)),
        });
        SetupPositiveButton(ButtonPos.Center, Localize.Text("NAME_ENTRY_START_NEW_STORY"), CloseThen(onStart));
        SetBackKeyAction(() => { });
        Show();
    }
}
