/*
 * Walks a new player through three modals on one page: entering the name, confirming it, and
 * starting the story. A submitted name must pass the local rule and then the server before the
 * confirmation opens. Going back from there reopens the entry with the same name, which is checked
 * and saved again on the next submit. UserConfig receives the name only after confirmation, just
 * before the last modal leads into the prologue.
 */
using App.Story;

namespace App.Home;

/// <summary>Asks a new player for their name, has the server accept it, and sends them into the prologue.</summary>
[Scene(SceneConst.Name.NameEntryScene)]
public sealed class NameEntrySceneController : FeatureScene
{
    private readonly NameEntryModalController nameEntry = new();
    private readonly ConfirmNameModalController confirmName = new();
    private readonly StartStoryModalController startStory = new();

    protected override string Music => BgmSoundCd.MyPage;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.NameEntryScene);

    protected override Node Layout() => new Page(Backdrop.Platform, header: false, footer: false) { nameEntry, confirmName, startStory };

    protected override IEnumerator Reveal()
    {
        foreach (var step in (NameModal[])[nameEntry, confirmName, startStory]) step.RefuseBackKey = TextModal.ShowNotBackKey;

        // Between the modals, as in them, the back key does nothing.
        VeloraAppManager.Instance.SetBackKeyEvent(() => { });
        nameEntry.Show(PlayerNameRule.DefaultName, SubmitName);
        return base.Reveal();
    }

    private void SubmitName(string name)
    {
        if (PlayerNameRule.FindCaution(name) is { } caution)
        {
            // The too-long text is a format that takes the name's length and the limit; the other
            // cautions are plain text.
            nameEntry.Refuse(caution == PlayerNameRule.TooLongKey ? Localize.Format(caution, name.Length, Const.NameMaxCount) : Localize.Text(caution));
            return;
        }

        StartTask(Save(name));
    }

    private IEnumerator Save(string name)
    {
        // Held until the request has ended, whether it succeeded or not, so a second tap cannot
        // send the name twice.
        using var hold = this.HoldInput("saving the name");
        yield return new UserSaveNameRequest().Request(name)
            .OnSucceeded(() => nameEntry.Close(() => confirmName.Show(name, () => StartGame(name), () => nameEntry.Show(name, SubmitName))))
            .OnRecoverable(error => nameEntry.Refuse(error.Message));
    }

    private void StartGame(string name)
    {
        UserConfig.SetPlayerName(name);
        startStory.Show(name, PrologueStorySceneController.ChangeScene);
    }
}
