namespace App.StoryResults;

/// <summary>The one button of the outfit mission that leads on, in the face of what it will do, or the way to buy the item.</summary>
public sealed class AvatarMissionButtonController : Node
{
    private readonly CommonButton applyButtonNormal = Button.Positive("", null, "dress").Named("apply normal");
    private readonly CommonButton applyButtonPremium = Button.Positive("", null, "crown").Named("apply premium");
    private readonly CommonButton buyButton = Button.Positive("STORY_MISSION_AVATAR_BUY", null, "gem").Named("buy");

    public AvatarMissionButtonController(Action onApply)
    {
        applyButtonNormal.OnClick = applyButtonPremium.OnClick = buyButton.OnClick = onApply;
        Add(new Node { applyButtonNormal.Fill(), applyButtonPremium.Fill(), buyButton.Fill() }.Fill());
        Initialize();
    }

    /// <summary>What a press of the button does.</summary>
    public enum ApplyState
    {
        Disabled,
        Try,
        PutOn,
        Challenge,
        Buy,
        SelectPremium,
        SelectNormal,
    }

    /// <summary>Of the item that the button stands for.</summary>
    public bool IsPremium { get; private set; }

    public ApplyState State { get; private set; }

    /// <summary>The face of the apply button shown, for a reader of the screen.</summary>
    public string ApplyText => (IsPremium ? applyButtonPremium : applyButtonNormal).ButtonText.Value;

    public void Initialize()
    {
        State = ApplyState.Disabled;
        (applyButtonNormal.Active, applyButtonPremium.Active, buyButton.Active) = (false, false, false);
    }

    public void TryAvatar(bool isPremium) => ShowApply(isPremium, ApplyState.Try, "STORY_MISSION_AVATAR_TRY_BUY");

    /// <summary>An owned item is chosen by the same press that tries one on; only the face differs.</summary>
    public void Select(bool isPremium)
    {
        TryAvatar(isPremium);
        SetButtonFace(Apply(isPremium), isPremium ? "STORY_MISSION_AVATAR_PREMIUM_SELECT" : "STORY_MISSION_AVATAR_NORMAL_SELECT");
    }

    public void PutOnAvatar(bool isPremium) => ShowApply(isPremium, ApplyState.PutOn, "STORY_MISSION_AVATAR_FINISH_OUTFIT");

    public void Challenge(bool isPremium) => ShowApply(isPremium, ApplyState.Challenge, "STORY_MISSION_AVATAR_CHALLENGE");

    public void BuyAvatar(bool isPremium)
    {
        (IsPremium, State) = (isPremium, ApplyState.Buy);
        (applyButtonNormal.Active, applyButtonPremium.Active, buyButton.Active) = (false, false, true);
    }

    private static void SetButtonFace(CommonButton button, string key) => button.ButtonText.Value = Localize.Text(key);

    private CommonButton Apply(bool isPremium) => isPremium ? applyButtonPremium : applyButtonNormal;

    private void ShowApply(bool isPremium, ApplyState state, string face)
    {
        (IsPremium, State) = (isPremium, state);
        var (shown, other) = (Apply(isPremium), Apply(!isPremium));
        (shown.Active, shown.Interactable) = (true, true);
        (other.Active, other.Interactable) = (false, false);
        buyButton.Active = false;
        SetButtonFace(shown, face);
    }
}
