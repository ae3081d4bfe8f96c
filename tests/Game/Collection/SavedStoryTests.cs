/*
 * Pins how saved stories are sorted into tabs, listed, opened and followed by a closing screen.
 * Each test calls a static method of the list's or the completion's controller with plain values,
 * so no screen is staged. A story's type decides both its tab and its completion, and types
 * unknown to the code must still get an answer.
 */
using App.Api;
using App.Collection;
using App.Story;
using Tab = App.Collection.CollectionSavedStorySceneController.TabType;

namespace Velora.Game.Tests;

public sealed class SavedStoryTests
{
    private const long Now = 1_000;

    /// <summary>
    /// An unknown type falls to Other, so a new kind still shows up; null means the story is in
    /// neither list.
    /// </summary>
    [Theory]
    [InlineData("prl", Tab.Main)]
    [InlineData("epicmp", Tab.Main)]
    [InlineData("card", Tab.Other)]
    [InlineData("somethingnew", Tab.Other)]
    [InlineData("commu", null)]
    [InlineData("mngspe", null)]
    [InlineData("nml", null)]
    public void Each_kind_of_story_goes_to_one_list_or_none(string type, Tab? tab) =>
        Assert.Equal(tab, CollectionSavedStorySceneController.TabOf(type));

    [Fact]
    public void The_main_list_is_by_number_and_the_other_as_listed_both_only_of_stories_out_now()
    {
        // Story e has not started, f has ended and h belongs to character 2, so none of them is
        // listed.
        var master = new StorySpecialMst
        {
            SpecialStoryList =
            [
                Story("a", "his", order: 3), Story("b", "prl", order: 1), Story("c", "extra", order: 1), Story("d", "evt", order: 0),
                Story("e", "prm", order: 2, startedAt: Now + 1), Story("f", "epi", order: 2, endedAt: Now - 1),
                Story("g", "ending", order: 1),
                Story("h", "prm", order: 0, chara: "2"),
            ],
        };

        string Codes(CollectionSavedStorySceneController.TabType tab) =>
            string.Join(' ', CollectionSavedStorySceneController.Listed(master, "1", tab, Now).Select(story => story.SpecialStoryCd));

        // In Main, b and g tie at 1 and keep their listed order before a at 3. In Other, c stays
        // ahead of d although d has the lower number.
        Assert.Equal(("b g a", "c d"), (Codes(Tab.Main), Codes(Tab.Other)));
    }

    /// <summary>
    /// A tab of -1 means none was asked for; a given tab wins whatever the counts, as in the last
    /// two rows. With nothing new on either side, the main list opens.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(-1, 2, 1, 0)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1, 3, 0, 1)]
    [InlineData(0, 0, 3, 0)]
    public void Without_a_tab_the_list_opens_on_the_others_only_when_the_main_one_has_nothing_new(
        int tab, int mainNew, int otherNew, int opened) =>
        Assert.Equal((Tab)opened, CollectionSavedStorySceneController.OpeningTab(tab, mainNew, otherNew));

    /// <summary>
    /// The types prm and ending share a header style but differ in the other three values, so the
    /// style alone does not identify the screen. An unknown type gets the common style.
    /// </summary>
    [Theory]
    [InlineData("prm", StoryCompleteType.NormalPremium, true, true, "COLLECTION_STORY_SAVED_PREMIUM_END_TITLE")]
    [InlineData("ending", StoryCompleteType.NormalPremium, false, false, "")]
    [InlineData("evt", StoryCompleteType.EventCollection, false, true, "COLLECTION_STORY_SAVED_EVENT_END_TITLE")]
    [InlineData("unheard", StoryCompleteType.NormalCommon, false, false, "")]
    public void Each_kind_of_story_is_followed_by_its_own_screen(
        string type, StoryCompleteType style, bool isPremium, bool loadsVoices, string chapterKey)
    {
        var completion = SavedStoryCompleteController.CompletionOf(type);

        Assert.Equal((style, isPremium, loadsVoices, chapterKey),
            (completion.HeaderStyle, completion.IsPremium, completion.LoadsVoices, completion.ChapterKey));
    }

    /// <summary>
    /// By default a story belongs to character 1 and has no limit on its period, so a row states
    /// only what sets it apart.
    /// </summary>
    private static StorySpecialMst.SpecialStory Story(
        string code, string type, int order, long startedAt = 0, long endedAt = 0, string chara = "1") => new()
        {
            SpecialStoryCd = code,
            Type = type,
            OrderNo = order,
            StartedAt = startedAt,
            EndedAt = endedAt,
            CharaCd = chara,
        };
}
