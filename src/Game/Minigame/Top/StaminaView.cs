namespace App.Minigame;

/// <summary>
/// The stamina for the mini game against its cost, which counts up to a new value over half a second and falls at once. The
/// recovery button can be tapped only below 100. The gauge is filled whenever a value is set, so that it is right from the first.
/// </summary>
public sealed class StaminaView : Row
{
    public const int RecoverButtonActiveStaminaNum = 100;
    private const float FinishTime = 0.5f;

    private readonly Gauge gaugeBar = new(14) { From = Palette.Lantern, To = Palette.Brass };
    private readonly CommonText staminaText = Label.Strong().OneLine();
    private readonly CommonText staminaLavel = Label.Small("STAMINA_POINT").OneLine();

    // Below the gauge, where it has the panel's width to itself rather than the room left beside the recovery button.
    private readonly CommonText costText = Label.Small().OneLine().RightAligned().Hidden();
    private float currentValue = -1;
    private float desiredValue;
    private float speed;
    private string localizeKey = "MINIGAME_STAMINA_FORMAT";

    public StaminaView()
        : base(Space.S, Align.Center) => Add(
        new AtlasImage("cup", 40),
        new Column(4) { new Row(Space.S) { staminaLavel, new Spacer(), staminaText }, gaugeBar, costText }.Grow(),
        RecoverButton);

    public CommonButton RecoverButton { get; } = Button.Icon("plus").Named("recover stamina");

    public int ShownValue => (int)currentValue;

    public void SetStaminaPoint(UserStatus userStatus, int requireStaminaP) => Set(userStatus.StaminaPoint, requireStaminaP, "STAMINA_POINT");

    public void SetPartyStaminaPoint(int partyStamina, int requireStaminaP) => Set(partyStamina, requireStaminaP, "PARTY_STAMINA_POINT");

    protected override void OnUpdate()
    {
        var direction = Math.Sign(desiredValue - currentValue);
        if (direction == 0) return;

        currentValue = direction > 0 ? Math.Min(desiredValue, currentValue + (speed * Time.DeltaTime)) : desiredValue;
        Show();
    }

    private void Set(int stamina, int require, string labelKey)
    {
        desiredValue = Math.Max(stamina, 0);
        if (currentValue < 0) currentValue = desiredValue;

        speed = (desiredValue - currentValue) / FinishTime;
        var isShort = (int)desiredValue < require;
        localizeKey = isShort ? "MINIGAME_STAMINA_FORMAT_LOW_VALUE" : "MINIGAME_STAMINA_FORMAT";
        costText.Active = isShort;
        if (isShort) costText.Format("MINIGAME_STAMINA_WALK_COST", require);
        RecoverButton.Interactable = desiredValue < RecoverButtonActiveStaminaNum;
        staminaLavel.Key = labelKey;
        Show();
    }

    private void Show()
    {
        staminaText.Format(localizeKey, (int)currentValue, Const.MaxStaminaPoint);
        gaugeBar.FillAmount = Math.Clamp(currentValue / Const.MaxStaminaPoint, 0, 1);
    }
}
