using System.Globalization;

namespace App.Collection;

/// <summary>
/// A card for one collected talk: the talk's title over a row of buttons, one for each of its short scenes. A scene the player does
/// not have yet keeps its button shut whatever comes after it, and a talk of which the player has nothing is greyed and shut as a whole.
/// </summary>
public sealed class SpecialTalkCellItem : Node
{
    public static readonly Color DisableColor = Color.FromRgb(0xA5A09B);

    private readonly Surface cellImage = Panel.Card();

    public SpecialTalkCellItem(StorySpecialMst.SpecialStory talk)
    {
        SpecialStoryMst = talk;
        TitleText.Value = talk.Title;
        TalkButtonList = [.. talk.SubSpecialStoryList.Select((_, index) => new TalkButton(talk.Title, index))];
        var buttons = new Row(Space.S) { TalkButtonList.Select(button => button.View) };
        Add(cellImage.Holding(new Column(Space.S) { new Row(Space.XS, Align.Center) { LockIcon, TitleText.Grow() }, buttons }));
    }

    public StorySpecialMst.SpecialStory SpecialStoryMst { get; }

    public CommonText TitleText { get; } = Label.Strong().OneLine();

    public Node LockIcon { get; } = new AtlasImage("lock", 36, Tone.Muted).Hidden();

    /// <summary>One a scene, in the order the talk tells them.</summary>
    public IReadOnlyList<TalkButton> TalkButtonList { get; }

    public bool IsInteractable { get; private set; } = true;

    /// <summary>Also hides the NEW marks; the list puts them back on the scenes still unread.</summary>
    public void SetInteractable(bool enable)
    {
        TitleText.EnabledColorFlag = enable;
        cellImage.Tint = enable ? Color.White : DisableColor;
        LockIcon.Active = !enable;
        foreach (var button in TalkButtonList)
        {
            button.ReadButton.Interactable = enable;
            button.NewIcon.Active = false;
        }

        IsInteractable = enable;
    }

    /// <summary>One scene's button with its NEW mark, and the codes it plays once the scene is held.</summary>
    public sealed class TalkButton
    {
        public TalkButton(string talkTitle, int index)
        {
            var number = (index + 1).ToString(CultureInfo.InvariantCulture);
            ReadButton = Button.Secondary(icon: "speech").Compact().Named($"talk {talkTitle} {number}");
            ReadButton.ButtonText.Format("COLLECTION_TALK_SCENE_NUMBER", number);
            View = new Node { ReadButton, NewIcon.At(Anchor.TopRight, 6, 10) };
        }

        public CommonButton ReadButton { get; }

        public Node NewIcon { get; } = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();

        /// <summary>The button with its mark over its corner.</summary>
        public Node View { get; }

        public string SpecialStoryCd { get; set; } = "";

        public string TicketCd { get; set; } = "";
    }
}
