namespace App.Api;

/// <summary>An action that a banner, a panel or a web page names, with its arguments, as the server or the page sends it.</summary>
public sealed class ActionRunnerInfo
{
    public ActionRunnerInfo()
    {
    }

    public ActionRunnerInfo(string name, Params param) => (Name, Param) = (name, param);

    [JsonKey("scene_name")] public string Name { get; init; } = "";
    [JsonKey("scene_params")] public Params Param { get; init; } = new();

    /// <summary>In a web page's message: 1 keeps the sending view shown, anything else hides it.</summary>
    public int Visible { get; init; }

    /// <summary>Set by the birthday sale's top screen before it runs a banner's action.</summary>
    [JsonKey("IsBirthday")] public bool IsBirthday { get; set; }

    /// <summary>Whether the action belongs to this event, or to none in particular.</summary>
    public bool IsViewEvent(string? eventCd) => Param.EventCd == "" || Param.EventCd == eventCd;

    /// <summary>The arguments of every action; each action reads its own few.</summary>
    public sealed class Params
    {
        public string Code { get; init; } = "";
        public string Sheet { get; init; } = "";
        public int Loop { get; init; }
        public int BackId { get; init; }
        public string Title { get; init; } = "";
        public int EndId { get; init; }
        public long Tab { get; init; }
        public int Index { get; init; } = -1;
        public string Name { get; init; } = "";
        public string Url { get; init; } = "";
        public Storages Storage { get; init; } = new();
        public string GachaCd { get; init; } = "";
        public int ParamExists { get; init; }
        public long TabIndex { get; init; }
        public string CharaCd { get; init; } = "";
        public string PanelmissionCd { get; init; } = "";
        public int GlId { get; init; }
        public int AppId { get; init; }
        public string EventCd { get; init; } = "";
        public List<UserApi> UserApiList { get; init; } = [];
        public string Version { get; init; } = "";
        public string Callback { get; init; } = "";

        /// <summary>An item for a web page's local storage.</summary>
        public sealed class Storages
        {
            [JsonKey("_key")] public string Key { get; init; } = "";
            [JsonKey("_value")] public string Value { get; init; } = "";
        }

        /// <summary>A server action that a page asks for, with the page's function that takes the answer.</summary>
        public sealed class UserApi
        {
            public string ApiName { get; init; } = "";
            public List<Param> ParamList { get; init; } = [];
            public string Callback { get; init; } = "";

            /// <summary>One parameter of the action.</summary>
            public sealed class Param
            {
                public string ParamName { get; init; } = "";
                public string ParamValue { get; init; } = "";
            }
        }
    }
}
