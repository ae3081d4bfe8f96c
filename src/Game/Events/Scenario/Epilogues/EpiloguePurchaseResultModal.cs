namespace App.Events;

/// <summary>
/// What buying an epilogue cost, worked back from the gems left, with the way on: closing it shows the bonuses that the purchase
/// brought and the shop again; the other button goes straight to the epilogue among the saved stories, past those bonuses.
/// </summary>
public sealed class EpiloguePurchaseResultModal : CommonModalController
{
    public void Show(ShopBuyItem answer, long price, Action onClose, Action toCollection)
    {
        SetupBegin(ButtonLayout.TwoN1P2, Localize.Text("SCENARIO_EVENT_COMPLETE_BUY_EPILOGUE_MODAL_TITLE"));
        var gems = new UIChangeDataController();
        gems.Init(Localize.Text("GEM"), answer.Point + price, answer.Point);
        SetupViewContent(ModalSize.Middle, new Column(Space.S) { gems });
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CLOSE"), () => LeaveFor(onClose));
        SetupPositiveButton(ButtonPos.Right, Localize.Text("SCENARIO_EVENT_EPILOGUE_COMPLETE_BUY_BUTTON"), () => LeaveFor(toCollection));
        Show(isFit: true);
    }

    /// <summary>Nothing else is tapped while the modal closes; the way on takes over once it has.</summary>
    private void LeaveFor(Action next)
    {
        var hold = this.HoldInput("leaving an epilogue's purchase");
        Close(() =>
        {
            hold.Dispose();
            next();
        });
    }
}
