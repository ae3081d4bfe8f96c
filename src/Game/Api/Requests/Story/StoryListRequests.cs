/*
 * Loads what the story screens need: the masters of a character's scene, the chapter list and the
 * player's position in a story. The requests for the list and the position share
 * StoryListRequest.Position, so that both modes ask in the same form.
 */
namespace App.Api;

/// <summary>Loads the masters of a character's story scene.</summary>
public sealed class StoryRequest : StagedRequest
{
    public RequestTask Request(string charaCd) => Send(Masters(
        MasterApi.StoryList.With(("chara_cd", charaCd)),
        MasterApi.Chara, MasterApi.Mission, MasterApi.Voice, MasterApi.Letter, MasterApi.Commu, MasterApi.StorySpecial, MasterApi.Item));
}

/// <summary>Loads the chapter list, or the player's position for rereading a chapter.</summary>
public sealed class StoryListRequest : StagedRequest
{
    public RequestTask Request(string charaCd, bool isCollectionMode) => Send(User(
        Position(charaCd, isCollectionMode), UserApi.LetterList.Cached(), UserApi.CardList.Cached(), UserApi.ItemList.Cached(),
        UserApi.StoryStatus.Cached(),
        UserApi.CommuCharaStatus.With(("chara_cd", charaCd))));

    /// <summary>
    /// In collection mode Position ignores the chapter code, so chapterCd matters only when
    /// isCollectionMode is false.
    /// </summary>
    public RequestTask RequestByChapterCd(string charaCd, bool isCollectionMode, string? chapterCd) =>
        Send(User(Position(charaCd, isCollectionMode, chapterCd)));

    /// <summary>
    /// Collection mode sends the type and the character. Otherwise charaCd is not sent, and the
    /// chapter goes along only if given: false with "c3" sends just reread_chapter_cd.
    /// </summary>
    internal static ApiCall<UserApi> Position(string charaCd, bool isCollectionMode, string? rereadChapterCd = null) => isCollectionMode
        ? UserApi.StoryList.With(("type", "collection"), ("chara_cd", charaCd))
        : UserApi.StoryList.With().AndIfGiven("reread_chapter_cd", rereadChapterCd);
}

/// <summary>Loads the player's position in a story.</summary>
public sealed class UserStoryListRequest : StagedRequest
{
    public RequestTask Request(string charaCd, bool isCollectionMode) => Send(User(StoryListRequest.Position(charaCd, isCollectionMode)));
}
