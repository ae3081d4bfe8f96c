/*
 * Lays out a letter as a popup, with the sender's signature if there is one. Show is a coroutine:
 * it makes sure the character textures are loaded, fetches the signature, and only then builds the
 * sheet and opens the popup. Closing gives back the package if this popup loaded it.
 */
namespace App.Story;

/// <summary>Shows one letter on its sheet of paper.</summary>
public sealed class LetterDetailPopupController : CommonPopupController
{
    /// <summary>
    /// True when this popup loaded the package itself. OnClosed unloads it only then, so a package
    /// that was already loaded stays for its other users.
    /// </summary>
    private bool isLoadPackageExec;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    public static string DateOf(long receiptDate) => UnixTime.ToCalendarDateTimeString(UnixTime.FromUnixTime(receiptDate));

    /// <summary>A letter from everyone aboard has no signature.</summary>
    public IEnumerator Show(Letter letter, string userName)
    {
        // Input stays held across the yields and is released when the coroutine ends or is
        // disposed.
        using var hold = this.HoldInput("laying out a letter");
        isLoadPackageExec = !Packages.IsLoadPackage(Package.TextureChara);
        if (isLoadPackageExec) yield return Packages.LoadPackageCoroutine([Package.TextureChara]);

        // Stays without a texture for the common character, and Paper then leaves out the
        // signature's row.
        var signature = new Picture();
        if (letter.CharaCd != CharaMst.CommonCharaCd)
        {
            var names = Packages.Pictures<PackageTextureChara>(Package.TextureChara);
            // Must finish before Paper is called, because Paper checks the texture once, while it
            // builds the sheet; a texture that came later would find no row to appear in.
            yield return names.LoadLetterName(texture => signature.Texture = texture, letter.CharaCd, Parent!);
        }

        SetupBegin();
        SetupViewContent(Paper(letter, userName, signature));
        Show();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (isLoadPackageExec) Packages.UnloadPackage([Package.TextureChara]);
    }

    /// <summary>The close button is on the sheet, so that nothing of the screen beneath shows between the two.</summary>
    private Column Paper(Letter letter, string userName, Picture signature) => new Column(justify: Align.Center)
    {
        Panel.Card(new Column(Space.S)
        {
            new AtlasImage("mail", 56, Tone.Accent),
            Label.Title().Centered().Saying(letter.LetterTitle),
            Label.Small().Centered().Toned(Tone.Muted).Saying(DateOf(letter.ReceiptDate)),
            Panel.Divider(),
            new ScrollView(new Column(Space.M)
            {
                Label.Strong().Literal().Saying(Localize.Format("COLLECTION_LETTER_DETAIL_POPUP_USER_NAME", Text.Plain(userName))),
                Label.Body().Literal().Saying(letter.LetterText.ReplacePlayerName(userName)),
                signature.Texture is null ? null : signature.Sized(240, 60).Aligned(Align.End).Named("signature"),
            }).Grow(),
            Button.Negative("CLOSE", Close).Wide(360).Aligned(Align.Center).Spaced(new Insets(Top: Space.S)),
        }).Padded(Space.XL, Space.L).Tall(1040),
    }.Padded(Space.Side);
}
