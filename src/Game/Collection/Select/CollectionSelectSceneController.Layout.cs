/*
 * Lays out the collection menu and maps each entry to the scene it opens. Layout turns Entries
 * into SelectItem rows kept in items, and a tap looks its type up in Destinations. A new
 * SelectType needs a row in both tables, as the rest of the class indexes items and Destinations
 * without checking for a missing key.
 */
using App.Story;

namespace App.Collection;

public sealed partial class CollectionSelectSceneController
{
    /// <summary>
    /// Built on first use and then kept. The title list is the one destination that ignores the
    /// character.
    /// </summary>
    private Dictionary<SelectType, Action<string>> Destinations => field ??= new()
    {
        [SelectType.Story] = charaCd => CollectionSavedStorySceneController.ChangeScene(charaCd),
        [SelectType.Still] = CollectionStillSceneController.ChangeScene,
        [SelectType.Card] = CollectionCardSceneController.ChangeScene,
        [SelectType.Letter] = charaCd => CollectionLetterSceneController.ChangeScene(charaCd),
        [SelectType.Strategy] = charaCd => StorySceneController.ChangeScene(new StorySceneController.CollectionSceneParam(charaCd)),
        [SelectType.CommuStory] = CollectionCommuStorySceneController.ChangeScene,
        [SelectType.Title] = _ => CollectionTitleSceneController.ChangeScene(),
        [SelectType.SpecialTalk] = CollectionSpecialTalkSceneController.ChangeScene,
    };

    /// <summary>
    /// The order here is the order on screen and is independent of the enum's numbers.
    /// </summary>
    private static readonly (SelectType Type, string Icon, string Key)[] Entries =
    [
        (SelectType.Strategy, "book", "COLLECTION_SELECT_ROUTE"),
        (SelectType.Story, "play", "COLLECTION_SELECT_STORY"),
        (SelectType.SpecialTalk, "speech", "COLLECTION_SELECT_SPECIAL_TALK"),
        (SelectType.CommuStory, "heart", "COLLECTION_SELECT_COMMU_STORY"),
        (SelectType.Still, "picture", "COLLECTION_SELECT_STILL"),
        (SelectType.Card, "cards", "COLLECTION_SELECT_CARD"),
        (SelectType.Letter, "mail", "COLLECTION_SELECT_LETTER"),
        (SelectType.Title, "crown", "COLLECTION_SELECT_TITLE_LIST"),
    ];

    private readonly CollectionStage stage = new();
    /// <summary>
    /// Filled by Layout, which must therefore run before Load sets badges and visibility on the
    /// rows.
    /// </summary>
    private readonly Dictionary<SelectType, SelectItem> items = [];

    protected override Node Layout()
    {
        var menu = new Column(Space.S);
        foreach (var (type, icon, key) in Entries)
        {
            menu.Add(items[type] = new SelectItem(icon, key, () => OnClickSelectButton(type)));
        }

        // Room on every side for the count badges that stand over the rows' corners, which the list would otherwise cut.
        return stage.Layout(Panel.Night(new ScrollView(menu.Padded(Space.S, Space.S))));
    }
}
