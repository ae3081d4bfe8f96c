/*
 * Builds the question about one entry in steps for the caller to run in turn: SetupBegin,
 * SetupViewContent, SetupButton, then Show. SetupViewContent keeps the entry in Model and chooses
 * its lines by present type, with RarityLines serving cards and dress-up items alike.
 */
namespace App.Shop;

/// <summary>Asks before one present or reward is received.</summary>
public sealed class ConfirmReceiptModalController : PresentBoxModal
{
    public PresentBoxListCellData? Model { get; private set; }

    public void SetupBegin() => Frame.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("PRESENT_CONFIRM_RECEIPT"));

    /// <summary>A title that names the count, "Gem × 10", leaves it out of the lines below.</summary>
    public void SetupViewContent(PresentBoxListCellData present)
    {
        Model = present;
        // A card without master data shows a value of 0, and its null story count compares as
        // false, so it gets no story icon. Other types get the number line only when Title() is
        // null: a Parameter of 10 then shows as the label and 10 above the description, under
        // ItemName.
        var (description, hasStories) = present.PresentType switch
        {
            PresentMst.TypeCode.Card => (RarityLines(present, "PRESENT_LABEL_PARAMETER", present.MasterModel.Card?.CharmParameter ?? 0),
                present.MasterModel.Card?.CardStoryList.Count > 0),
            PresentMst.TypeCode.Avatar => (RarityLines(present, "PRESENT_CHARM_VALUE", present.MasterModel.Avatar?.CharmValue ?? 0), false),
            _ => (present.Title() is null ? $"{Localize.Text("PRESENT_NUMBER")}{present.Parameter}\n{present.Description}" : present.Description, false),
        };
        var cardStoryIcon = hasStories ? CardMark.Story() : null;
        var title = present.Title() ?? present.ItemName;
        Frame.SetupViewContent(ModalSize.Middle, Described(present.Texture, title, description, cardStoryIcon));
    }

    /// <summary>The receive button plays the caller's sound, not the frame's.</summary>
    public void SetupButton(Action clickAction)
    {
        Frame.SetupPositiveButton(ButtonPos.Right, Localize.Text("PRESENT_RECEIVE"), clickAction, isPlaySe: false);
        Frame.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
    }

    public void Show() => Frame.Show(isFit: true);

    private static string RarityLines(PresentBoxListCellData present, string valueKey, long value) =>
        $"{Localize.Text("PRESENT_LABEL_RARITY")}{ParameterConst.GetRarityMarkNum(present.Rarity)}\n"
        + $"{Localize.Text(valueKey)}{value}\n{present.Description}";
}
