/*
 * Lists the daily prizes recorded in the pass's status, in a modal opened from the popup's history
 * button. SetupHistoryModal builds the rows on each call, resolving entries through the present
 * and item masters, and HistoryRow lays out one of them. Both depend on Run having fetched the
 * status and masters and cached the pictures.
 */
namespace App.Shop;

/// <summary>The history of the daily prizes, and the popup's frames.</summary>
public sealed partial class SubscriptionLoginBonusController
{
    /// <summary>
    /// The history opens while the popup is still showing, so it is given a layer order of its own.
    /// </summary>
    private const int HistoryOrderInLayer = 11;

    private readonly CommonPopupController popup = new();
    private readonly CommonModalController historyModal = [];

    public SubscriptionLoginBonusController() => Add(popup, historyModal);

    /// <summary>Filled anew at every opening.</summary>
    public void SetupHistoryModal()
    {
        var title = Localize.Text(LocalizeKey.HistoryTitle);
        historyModal.SetupBegin(ButtonLayout.None, title, showCloseButton: true, orderInLayer: HistoryOrderInLayer);
        var entries = subscriptionStatus.Daily.PresentHistoryList;
        var rows = new Column(Space.S);
        foreach (var entry in entries)
        {
            // An entry whose present is missing from the master still gets a row, with its dates
            // but a blank name and a count of 0.
            var present = presentMaster.PresentMstList.Find(row => row.PresentCd == entry.PresentItemCd);
            var item = present is null ? null : itemMaster.GetByItemCd(present.ItemCd);
            rows.Add(HistoryRow(entry, present, item));
        }

        // Both nodes go into the modal and the entry count decides which is active, so an empty
        // history shows the message.
        var empty = Label.Body("DAILY_SUBSCRIPTION_HISTORY_EMPTY").Centered();
        (rows.Active, empty.Active) = (entries.Count > 0, entries.Count == 0);
        historyModal.SetupViewContent(ModalSize.Large, new Column(Space.S) { rows, empty });
        historyModal.Show();
    }

    private Node HistoryRow(SubscriptionStatus.PresentHistory entry, PresentMst.Present? present, ItemMst.Item? item)
    {
        var name = Localize.Format("NUM_VALUE_WITH_ITEM_NAME", item?.ItemName ?? "", present?.ItemCount ?? 0);
        var created = UnixTime.DateTimeToFormat(entry.AddPresentTime, Localize.Text(LocalizeKey.CreateDate));
        // A receive time of 0 or less means no date to show, and the blank text hides its line
        // below.
        var received = entry.GetPresentTime > 0
            ? UnixTime.DateTimeToFormat(entry.GetPresentTime, Localize.Text(LocalizeKey.ReceiveDate))
            : "";
        // A picture that CacheImages did not load comes back as null, which leaves the frame
        // empty.
        var picture = new Picture(PictureFit.Contain) { Texture = panelDataCache.GetValueOrDefault(item?.ItemCd ?? "") };
        return Panel.Card(new Row(Space.M)
        {
            Panel.Frame(picture.Fill(Space.XS)).Sized(96),
            new Column(2)
            {
                Label.Strong().OneLine().Saying(name),
                Label.Caption().OneLine().Saying(created),
                Label.Caption().OneLine().Saying(received).With(text => text.Active = received != ""),
                Label.Caption().OneLine().Saying(present?.Description ?? ""),
            }.Grow(),
        }).Padded(Space.S);
    }
}
