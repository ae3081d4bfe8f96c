/*
 * Describes a story ticket as a list of scenes that the story driver can reach through its own
 * interfaces. A scene bundles text, background, characters, choices, camera moves and sound, and
 * names its successor by code; each choice names one too. The concrete classes give the reader
 * types it can fill, while explicit interface members hand the same objects to the driver under
 * its interface types. Values are set while the record is made, and anything the server leaves out
 * keeps the initial value given here.
 */
using Velora.StoryDriver;

namespace App.Api;

/// <summary>The script of one story ticket.</summary>
public sealed class StoryTicketMst : IStoryTicketMst
{
    public string StoryCd { get; init; } = "";
    public string StoryChapterCd { get; init; } = "";
    public string TicketCd { get; init; } = "";
    public string NextTicketCd { get; init; } = "";
    public int MissionFlg { get; init; }
    [JsonKey("scenes")] public List<Scenes> SceneList { get; init; } = [];

    /// <summary>
    /// List&lt;Scenes&gt; serves as a read-only list of IScenes by covariance, with no copy. That
    /// works only for reference types, so turning Scenes into a struct would not compile. The
    /// explicit form is needed because the public property has another type under the same name.
    /// </summary>
    IReadOnlyList<IScenes> IStoryTicketMst.SceneList => SceneList;

    /// <summary>One scene.</summary>
    public sealed class Scenes : IScenes
    {
        public string SceneCd { get; init; } = "";
        public string NextSceneCd { get; init; } = "";
        public string SeSoundCd { get; init; } = "";
        public int SeEffect { get; init; }
        public string StoryText { get; init; } = "";
        public string NameWindowText { get; init; } = "";
        /// <summary>
        /// Keys are given by hand where the wire name splits words differently from the property:
        /// here textwindow is one word.
        /// </summary>
        [JsonKey("textwindow_shake_flg")] public int TextWindowShakeFlg { get; init; }
        [JsonKey("textwindow_shake_max_width")] public float TextWindowShakeMaxWidth { get; init; }
        [JsonKey("textwindow_shake_max_height")] public float TextWindowShakeMaxHeight { get; init; }
        [JsonKey("textwindow_shake_sec")] public float TextWindowShakeSec { get; init; }
        public int CharaViewFlg { get; init; }
        /// <summary>
        /// Read as a plain int; SelectionViewType names its values. A scene that leaves it out has
        /// 0, which is None.
        /// </summary>
        public int SelectionViewFlg { get; init; }
        public int FlashType { get; init; }
        public int Shake { get; init; }
        public int CutInEffect { get; init; }
        public string CutInFile { get; init; } = "";
        [JsonKey("anim_1_effect_cd")] public string Anim_1_EffectCd { get; init; } = "";
        public string FrontispieceTitle { get; init; } = "";
        public string FrontispieceSubtitle { get; init; } = "";
        public string ChangeColor { get; init; } = "";
        public string Filter { get; init; } = "";
        public string Weather { get; init; } = "";
        public string Particle { get; init; } = "";
        public string Post { get; init; } = "";
        public int PostEffect { get; init; }
        public string ViewMode { get; init; } = "";
        public int ViewModeEffect { get; init; }
        [JsonKey("background")] public Background BackgroundData { get; init; } = new();
        [JsonKey("characters")] public List<Character> CharactersList { get; init; } = [];
        [JsonKey("answers")] public List<Answer> AnswersList { get; init; } = [];
        [JsonKey("zooms")] public List<Zoom> ZoomList { get; init; } = [];
        public float AutoPlay { get; init; }
        public string BgmCue { get; init; } = "";
        public string BgmSheet { get; init; } = "";
        public int BgmEffect { get; init; }
        public float BgmDelay { get; init; }
        public string VoiceCd { get; init; } = "";
        public string VoiceSheet { get; init; } = "";

        /// <summary>
        /// Callers that hold a Scenes get the concrete Background, those that hold an IScenes get
        /// the interface; both are the same object.
        /// </summary>
        IBackground IScenes.BackgroundData => BackgroundData;

        IReadOnlyList<ICharacter> IScenes.CharactersList => CharactersList;

        IReadOnlyList<IAnswer> IScenes.AnswersList => AnswersList;

        IReadOnlyList<IZoom> IScenes.ZoomList => ZoomList;

        /// <summary>The values of <see cref="SelectionViewFlg"/>.</summary>
        public enum SelectionViewType
        {
            /// <summary>
            /// The numbers follow from the order, 0, 1 and 2, so inserting or moving a member
            /// changes what the value in SelectionViewFlg means.
            /// </summary>
            None,
            Select,
            TouchSelect,
        }

        /// <summary>A background picture, a title card ("fr…") or a movie ("mv…").</summary>
        public sealed class Background : IBackground
        {
            public string ImgHash { get; init; } = "";
            public int Effect { get; init; }
            public string InitPosition { get; init; } = "";
            public string BaseColor { get; init; } = "";
            public string MoveDirection { get; init; } = "";
            public float MoveDuration { get; init; }
            public float ScrollY { get; init; }
        }

        /// <summary>A character on stage.</summary>
        public sealed class Character : ICharacter
        {
            public int PositionType { get; init; }
            public string CharaCd { get; init; } = "";
            public int CharaEffect { get; init; }
            public int SpecialEffect { get; init; }
            public string MainCharaImg { get; init; } = "";
            public int MainCharaPosition { get; init; }
            public string ChangedFaceImg { get; init; } = "";
            public int ZOrder { get; init; }
            public string EyeState { get; init; } = "";
            public int Action { get; init; }
            public int ProgressNumLetters { get; init; }
            [JsonKey("progress_face_cd")] public string ProgressChangedFaceCd { get; init; } = "";
            public string ProgressEyeState { get; init; } = "";
        }

        /// <summary>A choice.</summary>
        public sealed class Answer : IAnswer
        {
            public int AnswerNo { get; init; }
            public string AnswerWord { get; init; } = "";
            /// <summary>
            /// Each choice carries its own successor beside the scene's NextSceneCd, so choices can
            /// branch the story.
            /// </summary>
            public string NextSceneCd { get; init; } = "";
            public int PositionX { get; init; }
            public int PositionY { get; init; }
        }

        /// <summary>A camera move; what the server leaves out stays NaN.</summary>
        public sealed class Zoom : IZoom
        {
            /// <summary>
            /// NaN marks a value as absent, since 0 is a usable coordinate. Test it with
            /// float.IsNaN: a comparison with == is false even for NaN itself.
            /// </summary>
            public float ZoomStartX { get; init; } = float.NaN;
            public float ZoomStartY { get; init; } = float.NaN;
            public float ZoomStartScale { get; init; } = float.NaN;
            public float ZoomTargetX { get; init; } = float.NaN;
            public float ZoomTargetY { get; init; } = float.NaN;
            public float ZoomTargetScale { get; init; } = float.NaN;
            /// <summary>
            /// Duration and effect start at 0 instead, so here a missing value and a sent 0 look
            /// the same.
            /// </summary>
            public float ZoomDuration { get; init; }
            public int ZoomEffect { get; init; }
        }
    }
}
