namespace Velora.StoryDriver;

/// <summary>The script of one story ticket, as the story side reads it.</summary>
public interface IStoryTicketMst
{
    string StoryCd { get; }
    string StoryChapterCd { get; }
    string TicketCd { get; }
    string NextTicketCd { get; }
    int MissionFlg { get; }
    IReadOnlyList<IScenes> SceneList { get; }
}
