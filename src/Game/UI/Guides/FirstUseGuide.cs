namespace App.UI;

/// <summary>Takes the player through a first-use guide: a character's words, the offer of a page, the page, and the gift.</summary>
public sealed class FirstUseGuide : Node
{
    private readonly TutorialInfoModalController infoModal = new();
    private readonly TextModalController textModal = new();
    private readonly BasicWebViewModalController webViewModal = new();
    private readonly FirstUseBonusModalController bonusModal = new();

    // Takes over from a dialog of the guide as it closes and hands over to the next as it opens, so that the screen does not light
    // up between one dialog and the next; the dialog's own shade and this one cross, and the screen stays as dim as under one.
    private readonly Surface shade = Panel.Scrim().Ordered(Layer.Dialogs - 1).Fill().Hidden();
    private TaskHandle? shading;
    private bool isRunning;

    // A running guide holds the screen between its dialogs, never while one is open; the hold ends with the guide's task.
    private TaskHandle? guiding;
    private InputLock? betweenDialogs;

    public FirstUseGuide()
    {
        (shade.Alpha, shade.IsHitTarget) = (0, false);
        this.Fill().Add(shade, infoModal, textModal, webViewModal, bonusModal);
        DialogFrame[] dialogs = [infoModal, textModal, webViewModal, bonusModal];
        Array.ForEach(dialogs, dialog => dialog.OnDismiss += () => Shade(isRunning));
    }

    /// <summary>How the player answered the last guide's offer of its page.</summary>
    public enum Answer
    {
        None,
        Skip,
        Look,
    }

    /// <summary>How many of its item the last guide gave.</summary>
    public int GiftCount { get; private set; }

    /// <summary>The answer to the last guide's question; none when it asked nothing or was not shown.</summary>
    public Answer LastAnswer { get; private set; }

    private static TutorialFirstInfoManager Manager => TutorialFirstInfoManager.Instance;

    /// <summary>Input is unlocked when <paramref name="onEnd"/> runs, whether or not the guide was shown.</summary>
    /// <remarks><paramref name="beforeGift"/> is a step of the caller's own, between the guide's page and its gift.</remarks>
    public void ShowIfUnseen(FirstTutorialType type, Action? onEnd = null, IEnumerator? beforeGift = null) =>
        StartTask(Locked(RunIfUnseen(type, beforeGift), onEnd));

    /// <summary>For a caller that has checked already.</summary>
    public void Show(FirstTutorialType type, Action? onEnd = null) => StartTask(Locked(Run(type), onEnd));

    /// <summary>Only the guide's page, as help. Nothing is recorded.</summary>
    public void ShowPage(FirstTutorialType type, Action? onClosed = null)
    {
        var script = GuideScript.All[type];
        if (script.Acknowledgement is { } acknowledgement)
        {
            textModal.ShowMessageOneButton(
                ModalSize.Middle, Localize.Text(script.Title), Localize.Text(acknowledgement), Localize.Text("YES"), onClosed, isFit: true);
            return;
        }

        webViewModal.ShowHelp(script.PageUrl, script.PageTitle, onClosed);
    }

    /// <summary>Keeps the screen from the player while no dialog of the guide is open.</summary>
    private IWaitable UntilClosed(Action<Action> show) => Wait.For(done =>
    {
        show(() =>
        {
            HoldBetweenDialogs();
            done();
        });
        betweenDialogs?.Dispose();
        Shade(false);
    });

    private void HoldBetweenDialogs() => betweenDialogs = Host.Input.Locks.Take("a first-use guide between its dialogs", this, guiding);

    private void Shade(bool isShown)
    {
        shading?.Stop();
        if (isShown) shade.Active = true;
        shading = isShown
            ? shade.FadeIn(DialogFrame.FadeTime, this)
            : shade.FadeOut(DialogFrame.FadeTime, this, () => shade.Active = false);
    }

    private IEnumerator Locked(IEnumerator steps, Action? onEnd)
    {
        (GiftCount, LastAnswer) = (0, Answer.None);
        guiding = TaskHandle.Running?.Root;
        HoldBetweenDialogs();
        yield return steps;
        betweenDialogs?.Dispose();
        onEnd?.Invoke();
    }

    private IEnumerator RunIfUnseen(FirstTutorialType type, IEnumerator? beforeGift)
    {
        yield return Wait.For(done => Manager.ShowCheck(type, done));
        if (Manager.IsWillShow) yield return Run(type, beforeGift);
    }

    private IEnumerator Run(FirstTutorialType type, IEnumerator? beforeGift = null)
    {
        isRunning = true;
        yield return RunDialogs(type, beforeGift);
        isRunning = false;
        Shade(false);
    }

    private IEnumerator RunDialogs(FirstTutorialType type, IEnumerator? beforeGift)
    {
        var script = GuideScript.All[type];
        var title = Localize.Text(script.Title);
        if (script.Introduction is { } speech)
        {
            yield return infoModal.Init();
            yield return UntilClosed(closed =>
                infoModal.SetUpToShow(
                    title, Localize.Format(speech.Text, Text.Plain(UserConfig.GetPlayerName())), speech.CharaCd, speech.VoiceCd, closed));
        }

        if (script.Acknowledgement is { } acknowledgement)
        {
            yield return UntilClosed(closed => textModal.ShowMessageOneButton(
                ModalSize.Middle, title, Localize.Text(acknowledgement), Localize.Text("YES"), closed, isFit: true));
            yield return Wait.For(done => Manager.Save(type, done));
            yield break;
        }

        var wantsPage = false;
        void Look() => (wantsPage, LastAnswer) = (true, Answer.Look);
        yield return script.Question is { } question
            ? UntilClosed(closed => Ask(title, question, onLook: Look + closed, onSkip: (() => LastAnswer = Answer.Skip) + closed))
            : UntilClosed(closed => ShowPage(type, closed));

        yield return Wait.For(done => Manager.Save(type, done));

        // After a failed save, the error notice has the screen.
        if (Manager.TutorialSaveFirstUse is null) yield break;

        if (wantsPage) yield return UntilClosed(closed => ShowPage(type, closed));
        if (beforeGift is not null) yield return beforeGift;
        if (script.Gift is { } gift && Manager.GetPresentInfo(type) is { } present) yield return ShowGift(gift, present);
    }

    private void Ask(string title, string question, Action onLook, Action onSkip) => textModal.ShowMessageTwoButton(
        ModalSize.Middle, title, Localize.Text(question), Localize.Text("LOOK"), Localize.Text("SKIP"), onLook, onSkip, isFit: true);

    private IEnumerator ShowGift(GuideScript.GiftTexts gift, TutorialSaveFirstUse.PresentInfo present)
    {
        GiftCount = (int)(present.After - present.Before);
        var thumbnail = Texture.Blank();
        yield return LoadThumbnail(present.ItemCd, texture => thumbnail = texture);
        yield return UntilClosed(closed =>
        {
            var (title, text, itemName) = (Localize.Text(gift.Title), Localize.Text(gift.Text), Localize.Text(gift.ItemName));
            bonusModal.Init(thumbnail, title, text, itemName, present.Before, present.After, closed);
            bonusModal.Show(isFit: true);
        });
    }

    private IEnumerator LoadThumbnail(string itemCd, Action<Texture> onLoaded)
    {
        var api = ApiRequestManager.Instance;
        if (api.FindMasterClassData<ItemMst>() is null) yield return new ItemMstRequest().Request();
        if (api.FindMasterClassData<ItemMst>() is not { } items) yield break;

        var packages = PackageDataManager.Instance;
        var wasLoaded = packages.IsLoadPackage(Package.TextureItem);
        yield return packages.LoadPackageCoroutine([Package.TextureItem], isAutoUnload: false);
        yield return packages.FindPackage<PackageTextureItem>()?.LoadThumbnail(onLoaded, items.GetImageFilename(itemCd), this);
        if (!wasLoaded) packages.UnloadPackage([Package.TextureItem]);
    }
}
