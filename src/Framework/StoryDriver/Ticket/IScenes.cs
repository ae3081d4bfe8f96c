/*
 * Holds the values of one entry in a ticket's SceneList, read-only and without behaviour. Sound,
 * window and picture cues are plain values on the scene itself, while the background, characters,
 * answers and camera moves are objects with interfaces of their own.
 */
namespace Velora.StoryDriver;

/// <summary>One scene of a ticket: a line of text with everything that is seen and heard with it.</summary>
public interface IScenes
{
    string SceneCd { get; }
    /// <summary>
    /// Each answer has a NextSceneCd too, so a scene with choices can name more than one successor.
    /// </summary>
    string NextSceneCd { get; }
    string StoryText { get; }
    string NameWindowText { get; }
    string FrontispieceTitle { get; }
    string FrontispieceSubtitle { get; }
    float AutoPlay { get; }
    int CharaViewFlg { get; }
    int SelectionViewFlg { get; }

    string SeSoundCd { get; }
    int SeEffect { get; }
    string BgmCue { get; }
    string BgmSheet { get; }
    int BgmEffect { get; }
    float BgmDelay { get; }
    string VoiceCd { get; }
    string VoiceSheet { get; }

    int TextWindowShakeFlg { get; }
    float TextWindowShakeMaxWidth { get; }
    float TextWindowShakeMaxHeight { get; }
    float TextWindowShakeSec { get; }
    int FlashType { get; }
    int Shake { get; }
    int CutInEffect { get; }
    string CutInFile { get; }
    string Anim_1_EffectCd { get; }
    string ChangeColor { get; }
    string Filter { get; }
    string Weather { get; }
    string Particle { get; }
    string Post { get; }
    int PostEffect { get; }
    string ViewMode { get; }
    int ViewModeEffect { get; }

    IBackground BackgroundData { get; }
    IReadOnlyList<ICharacter> CharactersList { get; }
    IReadOnlyList<IAnswer> AnswersList { get; }
    IReadOnlyList<IZoom> ZoomList { get; }
}
