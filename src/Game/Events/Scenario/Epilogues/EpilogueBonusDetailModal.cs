/*
 * Shows one reward in a modal whose content is built once in the constructor and refilled at each
 * Show. Show begins the set-up, hands over the content, writes the reward's values into it and
 * only then opens the modal. The isAll flag changes just the title and the message.
 */
namespace App.Events;

/// <summary>What an epilogue's bonus, or the bonus for owning every epilogue, brings: its picture, name and worth.</summary>
public sealed class EpilogueBonusDetailModal : CommonModalController
{
    private readonly Picture thumbnail = new(PictureFit.Contain);
    private readonly CommonText nameText = Label.Strong().Centered();
    private readonly CommonText rarityText = Label.Small().OneLine();
    private readonly CommonText charmText = Label.Small().OneLine();
    private readonly CommonText messageText = Label.Caption().Centered().Toned(Tone.Default);
    private readonly Node storyIcon = new AtlasImage("book", 28);
    private readonly Column content;

    public EpilogueBonusDetailModal() => content = new Column(Space.S, Align.Center)
    {
        new Node { Panel.Frame(thumbnail.Fill()).Fill(), storyIcon.At(Anchor.TopRight, -4, -4) }.Sized(200),
        nameText,
        new Row(Space.M, justify: Align.Center) { rarityText, charmText },
        messageText,
    };

    public void Show(EventBonusReward reward, Texture picture, bool isAll)
    {
        SetupBegin(
            ButtonLayout.None,
            Localize.Text(isAll ? "SCENARIO_EVENT_EPILOGUE_BONUS_DETAIL_MODAL_ALL_TITLE" : "SCENARIO_EVENT_EPILOGUE_BONUS_DETAIL_MODAL_TITLE"),
            showCloseButton: true);
        // The same column serves every opening, so it is kept rather than given up with the
        // modal's content.
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        // The count stands once, after the item's name.
        var isCountedItem = reward.Item is ItemBase.Present { Type: ItemBase.ItemType.Item } && reward.Count > 0;
        // An item named Ring with a count of 3 passes both to the format; a count of 0, or a
        // reward that is not an item, leaves the bare name.
        nameText.Value = isCountedItem ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", reward.Name, reward.Count) : reward.Name;
        thumbnail.Texture = picture;
        storyIcon.Active = reward.HasCardStory;
        // Rarity and charm appear together, and only for a reward of the WithParam form; the texts
        // below are filled either way but stay hidden.
        rarityText.Active = charmText.Active = reward.Form == EventBonusRewardForm.WithParam;
        rarityText.Format("RARITY_VALUE_WITH_UNIT", reward.RarityMarks);
        charmText.Format("SCENARIO_EVENT_EPILOGUE_BONUS_DETAIL_CHARM", reward.Charm);
        messageText.Key = isAll ? "SCENARIO_EVENT_EPILOGUE_BONUS_DETAIL_MODAL_ALL_MESSAGE" : "SCENARIO_EVENT_EPILOGUE_BONUS_DETAIL_MODAL_MESSAGE";
        Show(isFit: true);
    }
}
