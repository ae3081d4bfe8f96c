using App.Story;

namespace App.Events;

/// <summary>
/// What the special stories and letters of a bonus list do: one that the player owns plays in place of the screen or opens in the
/// letter reader, marked as read first when it was not; one not owned does nothing, and its button stays off.
/// </summary>
/// <param name="screen">Hidden while a story plays.</param>
/// <param name="keptPackages">The screen's own packages, which a story must not unload, asked for once the screen knows its event.</param>
/// <param name="onStoryEnd">Gives the screen back its bars and its music once a story ends.</param>
public sealed class EventBonusRewardActions(Node screen, Func<IReadOnlyList<Package>> keptPackages, Action onStoryEnd) : Node
{
    private readonly LetterDetailPopupController letterPopup = [];
    private StoryListSpecial stories = new();
    private LetterList letters = new();

    protected override void OnCreate() => Add(letterPopup);

    /// <summary>What the player owns, as the screen's load answered it.</summary>
    public void SetOwned(StoryListSpecial ownedStories, LetterList ownedLetters) => (stories, letters) = (ownedStories, ownedLetters);

    /// <summary>Null for a thing that has no action, or that the player does not own.</summary>
    public Action? ActionFor(EventBonusReward reward) => reward.Item switch
    {
        ItemBase.SpecialStory story when Api.FindMasterClassData<StorySpecialMst>()?.GetBySpecialStoryCd(story.SpecialStoryCd) is { } row
            && stories.StoryList.Exists(owned => owned.SpecialStoryCd == story.SpecialStoryCd) => () => PlayStory(row.TicketCd),
        ItemBase.Letter letter when letters.GetLetterByLetterCd(letter.LetterCd) is { } owned => () => StartTask(ReadLetter(owned)),
        _ => null,
    };

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private void PlayStory(string ticketCd) => StartTask(Playing(ticketCd));

    private IEnumerator Playing(string ticketCd)
    {
        using var hold = this.HoldInput("opening a bonus story");
        yield return CommonUIManager.Instance.FadeOutAndWait();
        CommonStoryPlayerController.PlayInPlace(ticketCd, screen, onStoryEnd, keptPackages: keptPackages());
    }

    private IEnumerator ReadLetter(LetterList.LetterInfo owned)
    {
        var (letterMst, charaMst) = (Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<CharaMst>());
        if (Letter.Create(owned, letterMst, charaMst) is not { } letter) yield break;

        if (owned.ReadFlg)
        {
            using var hold = this.HoldInput("opening a letter");
            yield return letterPopup.Show(letter, UserConfig.GetPlayerName());
        }
        else
        {
            yield return StoryConst.SendReadLetter(this, letter, letterPopup);
            letters = Api.FindUserClassData<LetterList>() ?? letters;
        }
    }
}
