namespace App.Api;

/// <summary>The panel challenges: boards of small missions, each with a reward.</summary>
public sealed class PanelChallengeMst
{
    [JsonKey("panelmission_mst_list")] public List<PanelChallenge> PanelChallengeList { get; init; } = [];

    /// <summary>The kinds of board, named as the server names them.</summary>
    public enum PanelChallengeType
    {
        nml,
        evt,
        bsc,
    }

    /// <summary>The kinds of reward, named as the server names them.</summary>
    public enum PresentType
    {
        item,
        avatar,
        card,
        story,
    }

    /// <summary>One board.</summary>
    public sealed class PanelChallenge
    {
        public string PanelmissionCd { get; init; } = "";
        public string Type { get; init; } = "";
        public string NoticeText { get; init; } = "";
        public int OrderNo { get; init; }
        public long Start { get; init; }
        public long End { get; init; }
        [JsonKey("comp_present_info")] public PresentInfo CompPresent { get; init; } = new();
        public List<Panel> Panels { get; init; } = [];
    }

    /// <summary>One panel.</summary>
    public sealed class Panel
    {
        public string PanelmissionPanelCd { get; init; } = "";
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public string ImageFilename { get; init; } = "";
        public int OrderNo { get; init; }
        [JsonKey("present_info")] public PresentInfo Present { get; init; } = new();
        [JsonKey("action_runner_info")] public Scene SceneInfo { get; init; } = new();
        public Condition ConditionInfo { get; init; } = new();
    }

    /// <summary>The reward of a panel or a whole board; its type says which code applies.</summary>
    public sealed class PresentInfo
    {
        public string PresentCd { get; init; } = "";
        public string Type { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string CardCd { get; init; } = "";
        public string AvatarItemCd { get; init; } = "";
        public string SpecialStoryCd { get; init; } = "";
    }

    /// <summary>Where a panel's button leads.</summary>
    public sealed class Scene
    {
        [JsonKey("scene_name")] public string Name { get; init; } = "";
        [JsonKey("scene_params")] public ActionRunnerInfo.Params Params { get; init; } = new();
        public string ButtonName { get; init; } = "";
    }

    /// <summary>The count that clears a panel.</summary>
    public sealed class Condition
    {
        public int NeedCount { get; init; }
    }
}
