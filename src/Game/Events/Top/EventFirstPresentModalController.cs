using System.Globalization;

namespace App.Events;

/// <summary>The words of the first-present modal for one event kind.</summary>
/// <param name="TitleKey">The modal's title.</param>
/// <param name="TopTextKey">What was received, formatted with the item's name and count.</param>
/// <param name="ButtonKey">The caption of its one button.</param>
public sealed record FirstPresentTexts(string TitleKey, string TopTextKey, string ButtonKey)
{
    /// <summary>The words of the kind that greets a player who has just entered with a present.</summary>
    public static FirstPresentTexts Of(EventKind kind) =>
        EventKinds.Of(kind).FirstPresent ?? throw new InvalidOperationException($"The {EventKinds.Of(kind).Name} event greets with no present.");
}

/// <summary>
/// Shown once after the player has entered an event: the item received for entering, with its picture, name, count and description,
/// a line about the event and one button. It borrows the item pictures for its load and queues for unloading only what it loaded
/// itself, so that the page under it keeps the pictures it holds.
/// </summary>
public sealed class EventFirstPresentModalController : Node
{
    private readonly CommonModalController modal = [];
    private readonly Picture itemThumbnailImage = new(PictureFit.Contain);
    private readonly CommonText itemName = Label.Title().Centered().OneLine();
    private readonly CommonText itemText = Label.Caption().Centered();
    private readonly CommonText topInfoText = Label.Strong().Centered();
    private readonly CommonText bottomInfoText = Label.Body().Centered();
    private readonly Node modalContent;

    public EventFirstPresentModalController()
    {
        modalContent = new Column(Space.S)
        {
            topInfoText,
            itemThumbnailImage.Sized(160).Aligned(Align.Center),
            itemName,
            itemText,
            bottomInfoText,
        }.Padded(Space.M);
        Add(modal);
    }

    public bool IsShowing => modal.IsShowing();

    public string TopText => topInfoText.Value;

    /// <param name="kind">Whose words the modal speaks.</param>
    /// <param name="imageFilename">The item's picture in the item pictures.</param>
    /// <param name="bottomInfo">A line about the event; empty for none.</param>
    /// <param name="closeAction">Runs once the button has closed the modal.</param>
    public IEnumerator SetupToShow(
        EventKind kind, string imageFilename, string itemNameText, int itemCount, string description, string bottomInfo, Action? closeAction)
    {
        var texts = FirstPresentTexts.Of(kind);
        var topInfo = Localize.Format(texts.TopTextKey, itemNameText, itemCount);
        return SetupToShow(kind, Localize.Text(texts.TitleKey), topInfo, imageFilename, itemNameText, description, bottomInfo, closeAction);
    }

    /// <summary>
    /// The same modal with a title and a line of the caller's own, for a kind that presents more than the entry's item in it, such as
    /// the party's present for looking in.
    /// </summary>
    /// <param name="kind">Whose button the modal shows.</param>
    public IEnumerator SetupToShow(
        EventKind kind, string title, string topInfo, string imageFilename, string itemNameText, string description, string bottomInfo,
        Action? closeAction)
    {
        var texts = FirstPresentTexts.Of(kind);
        modal.SetupBegin(ButtonLayout.OneP1, title);
        modal.SetupPositiveButton(ButtonPos.Center, Localize.Text(texts.ButtonKey), () => modal.Close(closeAction));

        var packages = PackageDataManager.Instance;
        var isOwnLoad = !packages.IsLoadPackage(Package.TextureItem);
        yield return packages.LoadPackageCoroutine([Package.TextureItem]);

        // Only a load of the modal's own is given back: the page under it keeps the item pictures that it loaded for itself.
        if (isOwnLoad) packages.UnloadPackage([Package.TextureItem]);
        var pictures = packages.FindPackage(Package.TextureItem) as PackageTextureItem ?? new PackageTextureItem();
        yield return pictures.LoadThumbnail(texture => itemThumbnailImage.Texture = texture, imageFilename, this);

        itemName.Value = Headings.Capitalised(itemNameText);
        itemText.Value = description;
        topInfoText.Value = topInfo;
        topInfoText.Active = topInfo != "";
        bottomInfoText.Value = bottomInfo;
        bottomInfoText.Active = bottomInfo != "";
        // The words fit a middle modal only when they are short: the modal is given room to spare and then shrinks to them, so that
        // no scroll bar stands beside content that fits.
        modal.SetupViewContent(ModalSize.Large, modalContent, keepContent: true);
        modal.Show(isFit: true);
    }

    /// <summary>For a routine: shows the modal and waits until its button has closed it.</summary>
    public IEnumerator ShowAndWait(EventKind kind, string imageFilename, string itemNameText, int itemCount, string description, string bottomInfo)
    {
        var closed = false;
        yield return SetupToShow(kind, imageFilename, itemNameText, itemCount, description, bottomInfo, () => closed = true);
        yield return Wait.UntilAnswered(() => closed);
    }

    /// <summary>For a routine: shows the modal with the caller's own title and line and waits until its button has closed it.</summary>
    /// <param name="topInfo">What was received; empty for nothing said.</param>
    /// <param name="bottomInfo">A line about the event; empty for none.</param>
    public IEnumerator ShowAndWait(
        EventKind kind, string title, string topInfo, string imageFilename, string itemNameText, string description, string bottomInfo = "")
    {
        var closed = false;
        yield return SetupToShow(kind, title, topInfo, imageFilename, itemNameText, description, bottomInfo, () => closed = true);
        yield return Wait.UntilAnswered(() => closed);
    }
}
