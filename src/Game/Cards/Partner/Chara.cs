namespace App.Cards;

/// <summary>A character of the partner choice, with the player's progress in their story. The pictures are null until loaded.</summary>
/// <param name="master">The character's row of the master.</param>
/// <param name="progress">An empty row when the server reported none.</param>
/// <param name="now">The server's time.</param>
/// <param name="wasChosenBefore">Whether the character has ever been the player's partner.</param>
public sealed class Chara(CharaMst.Chara master, StoryStatus.CharaInfo progress, long now, bool wasChosenBefore)
{
    public CharaMst.Chara Master => master;

    public StoryStatus.CharaInfo Progress => progress;

    public string CharaCode => master.CharaCd;

    public bool IsStoryRelease { get; } = now >= master.StoryStart;

    public bool IsNew { get; } = master.NewDispFlg && !wasChosenBefore;

    public bool IsOfChapterTwo => master.CharaChapterNo == CharaMst.CharaChapterNumber.ChapterTwo;

    public bool IsSelected => progress.SelectFlg;

    /// <summary>The chapter in progress; 0 for none.</summary>
    public int CurrentChapterNo => IsStoryRelease ? progress.Current.ChapterNo : 0;

    public bool HasInterruptionData => CurrentChapterNo != 0;

    /// <summary>The route that was read last has been cleared.</summary>
    public bool IsClear => IsStoryRelease && progress.Current.ClearFlg;

    /// <summary>The card that choosing the character gives.</summary>
    public PartnerCard? Card { get; set; }

    public Texture? SelectTexture { get; set; }

    public Texture? VisualTexture { get; set; }

    public Texture? ThumbnailTexture { get; set; }

    public Texture? ClearBonusTexture { get; set; }

    public CharaMst.Chara.VoiceInfo? GetVoiceInfo(int index) => master.Select.VoiceList.ElementAtOrDefault(index);
}
