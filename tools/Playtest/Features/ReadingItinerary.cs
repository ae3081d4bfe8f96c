/*
 * Shows the reading interface on a bare stage, without opening a real story. Each stop hands
 * Reading a function that builds its commands, an optional action to perform once they play, and
 * an optional speaker to stand in the centre.
 */
using Velora.StoryDriver;
using static Velora.Playtest.CommandList;

namespace Velora.Playtest;

/// <summary>The interface through which every story is read.</summary>
internal sealed class ReadingItinerary : Itinerary
{
    private const string Voice = "BUILDIN_VOICE/2_title_call";
    /// <summary>
    /// In these verbatim strings \n stays a backslash and an n; without the @ the command would
    /// receive a real line feed.
    /// </summary>
    private const string Invitation = @"“A ticket with no destination? Then\nyou had better sit by me, %NAME%, and\n"
        + @"we will see where it takes you. Mind\nthe <i>coal</i>, it <color=#FFB3CC>bites</color>.”";

    /// <summary>
    /// The ruby stop waits for はない, which lies outside the tags and so is unbroken text.
    /// </summary>
    private const string Ruby = @"<ruby=よぎしゃ>夜汽車</ruby>は<ruby=ほし>星</ruby>の<ruby=かわ>河</ruby>を<ruby=わた>渡</ruby>る。\n"
        + "<ruby=きっぷ>切符</ruby>に<ruby=ゆきさき>行先</ruby>はない。";

    public override IEnumerable<TourStop> Stops =>
    [
        Reading("window", () => Page("Tobiah", Invitation, Voice), game => game.WaitForText("bites"), speaker: 2),
        Reading("ruby", () => Page("Lucan", Ruby), game => game.Tap("Auto").WaitForText("はない").Tap("Auto"), speaker: 3),
        Reading("title", () =>
            [new TitleCommand(TitleInfoList.Chapter, "Chapter Two", "The Glass Viaduct"), new WaitUserInteractionCommand()]),
        Reading("choice", () => [new SelectCommand(Answers)], game => game.Tap("Ask where the train is going."), speaker: 1),
        Reading(
            "touch",
            () => [new TouchSelectCommand(Choice("", "", ("", -180, 220), ("", 200, 40), ("", -40, -200)))],
            game => game.Wait(1)) with { IsFleeting = true },
        Reading("settings", () => Page("Tobiah", Invitation), game => game.Tap("Menu")),
        Reading(
            "backlog",
            Conversation,
            game => game.ReadUntil("Sleep well").TapThrough("Menu", "Backlog").WaitFor<StoryTextLogModalController>()),
        Reading("backlog-empty", Conversation, game => game.TapThrough("Menu", "Backlog").WaitFor<StoryTextLogModalController>()),
    ];

    /// <summary>
    /// The inner Voice names the property being set, the outer one this class's constant.
    /// </summary>
    private static DefaultSelectItemData Answers => Choice(
        "Anselm",
        @"“Your ticket, please. And before you\nask: no, it is not a misprint.”",
        ("Hand it over without a word.", 0, 0),
        ("Ask where the train is going.", 0, 0),
        ("“I was hoping you would know.”", 0, 0)) with
    { Voice = Voice };

    /// <summary>
    /// The backlog stop reads up to the words of the last page, so that the log has earlier pages
    /// to list; rewording that page breaks the stop.
    /// </summary>
    private static INovelCommand[] Conversation() =>
    [
        .. Page("", @"The lamps come on one by one, all\nthe way down the platform."),
        .. Page("Anselm", @"“Your ticket, please. And before you\nask: no, it is not a misprint.”", Voice),
        .. Page("%NAME%", "“It doesn’t say where I’m going.”"),
        .. Page("Tobiah", Invitation, Voice),
        .. Page("Lucan", Ruby),
        .. Page("", "Somewhere ahead, the whistle sounds."),
        .. Page("Pim", "“Sleep well!”"),
    ];

    /// <summary>
    /// The commands come as a function, so they are built when the stop runs and not when Stops is
    /// listed.
    /// </summary>
    private static TourStop Reading(string what, Func<INovelCommand[]> commands, Action<Playthrough>? then = null, int? speaker = null) =>
        TourStop.Staged($"Reading.{what}", game =>
        {
            var driver = game.SetStoryStage();
            // Speaker 2 gives the figure 2_1_1; null gives an empty list, so only the background
            // is staged.
            var figure = speaker is null ? [] : Staging.Figure(LayerNames.Images.Center, $"{speaker}_1_1", "smile");
            // The stage is directed before the page's commands are provided, and closes with a
            // wait.
            game.Direct(driver, [.. Staging.Background("bg_viaduct_dusk"), .. figure, new WaitAsyncCommand()]);
            driver.SetCommandProvider(new CommandList(commands()));
            then?.Invoke(game);
        });
}
