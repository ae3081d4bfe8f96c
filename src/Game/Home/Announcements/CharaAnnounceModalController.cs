/*
 * Builds the content of a modal for one of three cases and shows it through Present. ShowPanel and
 * ShowChara are routines that load their pictures first, so the modal appears complete;
 * ShowStories needs no load and shows at once. The loads use the modal's Parent, so the modal must
 * already be placed in a node. What follows a choice, such as playing a story, is left to the
 * callbacks that the scene hands in.
 */
using App.Cards;

namespace App.Home;

/// <summary>The three things that an announcement shows in a modal: a panel, a character with its voices, and a list of stories.</summary>
internal sealed class CharaAnnounceModalController : CommonModalController
{
    public IEnumerator ShowPanel(string announceCd, CharaAnnounce.Panel panel, Action onRead)
    {
        var content = new Column(Space.M, justify: Align.Center);
        // Empty codes are dropped, which leaves zero to two pictures; with none, the modal takes
        // the middle size instead of the large one.
        var appealCodes = new[] { panel.ImageAppealCd1, panel.ImageAppealCd2 }.Where(code => code != "").ToList();
        foreach (var code in appealCodes)
        {
            // Awaited one at a time, so the pictures stack in the order of their codes.
            yield return AnnouncePictures.Package.LoadPanelDetailImage(
                texture => content.Add(new Picture { Texture = texture }), announceCd, code, Parent!);
        }

        content.Add(panel.Text == "" ? null : Label.Body().Saying(panel.Text), ButtonOf(panel, onRead)?.Aligned(Align.Center));
        Present(panel.Title, appealCodes.Count == 0 ? ModalSize.Middle : ModalSize.Large, content);
    }

    public IEnumerator ShowChara(CharaMst.Chara chara, string title, Action? onClosed)
    {
        // Keeps input locked while the portrait loads, until the modal has been presented.
        using var hold = this.HoldInput("showing a character");
        var picture = new Picture(PictureFit.Cover) { Focus = new Vector2(0.5f, 0.8f) };
        yield return AnnouncePictures.Portraits.LoadTexture(picture, PackageTextureCharaSelection.GetVisualPath(chara.CharaCd), Parent!);
        // Voices after the third are left out, and a character with fewer gets fewer buttons. The
        // index counts from 0, while the button's name counts from 1.
        var voices = chara.Select.VoiceList.Take(3).Select((voice, i) => VoiceButton(voice, i).Grow());
        var content = new Column(Space.M)
        {
            Panel.Frame(picture.Fill()).Tall(600), Label.Body().Saying(chara.Description), new Row(Space.S) { voices },
        };
        Present(title, ModalSize.Large, content, onClosed);
    }

    /// <summary><paramref name="onRead"/> gets the chosen story's ticket and how far the list was scrolled.</summary>
    public void ShowStories(CharaAnnounce announce, StorySpecialMst stories, long timeStamp, Action<string, float> onRead)
    {
        // One start time opens the whole list: with a start of 1000, a time of 1000 is open and
        // 999 is not. Before it, the stories are still listed, with a placeholder caption and a
        // disabled button. Codes that the master does not know are skipped.
        var isOpen = timeStamp >= announce.ButtonStoryStartedAt;
        var content = new Column(Space.S)
        {
            announce.ButtonStoryOutlineText == "" ? null : Label.Body().Saying(announce.ButtonStoryOutlineText),
            announce.ButtonSpecialStoryCdList.Select(stories.GetBySpecialStoryCd).OfType<StorySpecialMst.SpecialStory>()
                .Select(story => StoryRow(story, isOpen, () => Read(story))),
        };
        Present(announce.ButtonText, ModalSize.Large, content);

        void Read(StorySpecialMst.SpecialStory story)
        {
            // Read before closing, because the callback runs through Close and needs the position
            // the player left, to open the list there again.
            var position = GetScrollPosition();
            Close(() => onRead(story.TicketCd, position));
        }
    }

    private static CommonButton VoiceButton(CharaMst.Chara.VoiceInfo voice, int index) =>
        Button.Secondary(VoiceCaptions.KeyOf(index), () => SystemSoundManager.Instance.PlayVoice(voice.VoiceCd, voice.SoundName), "voice")
            .Compact().Named($"Voice {index + 1}");

    private static Surface StoryRow(StorySpecialMst.SpecialStory story, bool isOpen, Action read) => Panel.Well(new Row(Space.S)
    {
        new Column
        {
            isOpen ? Label.Strong().Saying(story.Title) : Label.Strong("CHARA_ANNOUNCE_PROLOGUE_MODAL_COMING_SOON"),
            isOpen && story.GetSituation != story.Title ? Label.Caption().Saying(story.GetSituation) : null,
        }.Grow(),
        Button.Positive("CHARA_ANNOUNCE_PANEL_MODAL_READ_BUTTON", read).Compact().Named($"read {story.Title}")
            .With(button => button.Interactable = isOpen),
    });

    /// <summary>
    /// A ticket wins over an address, and a panel with neither gets no button. Reading closes the
    /// modal first, whereas opening an address leaves it up.
    /// </summary>
    private CommonButton? ButtonOf(CharaAnnounce.Panel panel, Action onRead) =>
        panel.TicketCd != "" ? Button.Positive("CHARA_ANNOUNCE_PANEL_MODAL_READ_BUTTON", CloseThen(onRead), "book")
        : panel.Url != "" ? Button.Secondary("CHARA_ANNOUNCE_PANEL_MODAL_BUTTON", () => AddressOpener.Instance.Open(panel.Url), "globe")
        : null;

    private void Present(string title, ModalSize size, Node content, Action? onClosed = null)
    {
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onClosed);
        SetupViewContent(size, content);
        Show(isFit: true);
    }
}
