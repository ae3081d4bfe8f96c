namespace App.Social;

/// <summary>How the nickname and the self-introduction differ in their edit modal.</summary>
public abstract record ProfileText(string TitleKey, string ConfirmTitleKey, string FinishTitleKey, string ErrorTitleKey)
{
    public const int SelfIntroUnicodeMaxLength = 80;
    public const int SelfIntroUnicodeMinLength = 1;

    public static ProfileText Nickname { get; } = new NicknameText { Size = ModalSize.Large, IsFitted = true, HasDefault = true };

    public static ProfileText SelfIntroduction { get; } = new SelfIntroductionText { IsMultiline = true, KeepsNoBreakSpaces = true };

    public abstract string PlaceholderKey { get; }

    /// <summary>Says what the text may hold, under the input.</summary>
    public abstract string RuleKey { get; }

    public ModalSize Size { get; init; } = ModalSize.Middle;

    public bool IsFitted { get; init; }

    public bool HasDefault { get; init; }

    public bool IsMultiline { get; init; }

    /// <summary>Spaces turn into no-break spaces as they are typed, which keeps the text from being wrapped at them.</summary>
    public bool KeepsNoBreakSpaces { get; init; }

    /// <summary>Null when the text may be sent.</summary>
    public abstract Caution? FindCaution(string text);

    public abstract RequestTask Save(string text);

    public virtual void OnSaved(string text)
    {
    }

    /// <summary>Why a text is refused, and whether it comes back emptied.</summary>
    public sealed record Caution(string Key, bool ClearsText = false);

    private sealed record NicknameText() : ProfileText(
        "MY_PROFILE_NICKNAME_EDIT_MODAL_TITLE", "MY_PROFILE_NICKNAME_EDIT_CONFIRM_MODAL_TITLE", "MY_PROFILE_NICKNAME_EDIT_FINISH_MODAL_TITLE",
        "MY_PROFILE_NICKNAME_EDIT_ERROR_MODAL_TITLE")
    {
        private static readonly Dictionary<string, Caution> Cautions = new()
        {
            ["NAME_ENTRY_NICKNAME_CAUTION1"] = new("MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_01", ClearsText: true),
            ["NAME_ENTRY_NICKNAME_CAUTION2"] = new("MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_02"),
            [PlayerNameRule.TooLongKey] = new("MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_02"),
        };

        public override string PlaceholderKey => "NAME_ENTRY_PLACEHOLDER";

        public override string RuleKey => "MY_PROFILE_NICKNAME_EDIT_MODAL_RULE";

        /// <summary>The rule of the name entry: no letter outside the basic plane, and 1 to 6 units that are not all blank.</summary>
        public override Caution? FindCaution(string text) =>
            PlayerNameRule.FindCaution(text) is { } key ? Cautions[key] : null;

        public override RequestTask Save(string text) => new UserSaveNameRequest().Request(text);

        public override void OnSaved(string text) => UserConfig.SetPlayerName(text);
    }

    private sealed record SelfIntroductionText() : ProfileText(
        "MY_PROFILE_SELF_INTORO_EDIT_MODAL_TITLE", "MY_PROFILE_SELF_INTORO_EDIT_CONFIRM_MODAL_TITLE",
        "MY_PROFILE_SELF_INTORO_EDIT_FINISH_MODAL_TITLE", "MY_PROFILE_SELF_INTORO_EDIT_ERROR_MODAL_TITLE")
    {
        private static readonly Caution TooLongOrEmpty = new("MY_PROFILE_SELF_INTORO_EDIT_MODAL_CAUTION_01");

        public override string PlaceholderKey => "MY_PROFILE_SELF_INTORO_PLACEHOLDER";

        public override string RuleKey => "MY_PROFILE_SELF_INTORO_EDIT_MODAL_RULE";

        /// <summary>By display width, in which a line break counts nothing and a wide letter two; blanks alone do not count.</summary>
        public override Caution? FindCaution(string text)
        {
            var width = new UnicodeUtil(text).Width;
            var isInRange = width is >= SelfIntroUnicodeMinLength and <= SelfIntroUnicodeMaxLength;
            return isInRange && text.Trim().Length >= 1 ? null : TooLongOrEmpty;
        }

        public override RequestTask Save(string text) => new UserSaveIntroductionRequest().Request(text);
    }
}
