using System.Globalization;

namespace App.Gacha;

// The shortage: how much is missing for a draw, and the way to more: the gem shop, or the mini game for gold.
public sealed partial class GachaDrawModal
{
    /// <summary>The message of each <see cref="LackType"/>.</summary>
    private static readonly string[] ContentLabels =
        ["GACHA_SEL_CAUTION_CONTENT1", "GACHA_SEL_CAUTION_CONTENT2", "GACHA_SEL_CAUTION_CONTENT3"];

    private Column cautionBody = [];

    public void SetupCaution(int contentLabelType, long needCount, long takeCount, bool isCoin)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(isCoin ? "GACHA_COIN_CAUTION" : "GACHA_GOTO_SHOP_HEADE"));
        cautionBody = new Column(Space.S)
        {
            Label.Body().Centered().Saying(Localize.Format(ContentLabels[contentLabelType], needCount - takeCount)),
            Count("GACHA_SEL_CAUTION_NEED", needCount),
            Count("GACHA_SEL_CAUTION_TAKE", takeCount),
        };
    }

    public void SetupCautionContent() => SetupViewContent(ModalSize.Middle, cautionBody);

    /// <summary>"GACHA_GOTO_SHOP" runs the action; "NO" only closes, or runs its own action.</summary>
    public void SetupCautionButton(Action clickAction, Action? negativeAction = null) =>
        SetupCautionButtons("GACHA_GOTO_SHOP", clickAction, negativeAction);

    public void SetupCautionButtonForCoin(Action clickAction) => SetupCautionButtons("GACHA_GOTO_MINIGAME", clickAction, null);

    private static Surface Count(string key, long count) => Panel.Well(new Row(Space.S)
    {
        Label.Body(key).OneLine().Grow(),
        Label.Title().OneLine().Saying(count.ToString("N0", CultureInfo.InvariantCulture)),
    });

    private void SetupCautionButtons(string positiveKey, Action clickAction, Action? negativeAction)
    {
        SetupPositiveButton(ButtonPos.Right, Localize.Text(positiveKey), CloseThen(clickAction));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), negativeAction is null ? null : CloseThen(negativeAction));
    }
}
