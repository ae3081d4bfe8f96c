namespace App.Avatar;

/// <summary>
/// The base of the screens that dress from a sheet of compartments: the player's clothes, the partner's, the room's and the shop's.
/// A category chosen lists its thumbnails in the sheet.
/// </summary>
public abstract class DressingSceneController : AvatarSceneBaseController
{
    protected readonly CompartmentList compartments;

    protected DressingSceneController()
    {
        compartments = new CompartmentList(this, AvatarDataManager, AvatarResourceLoadManager);
        Add(compartments.Dialogs);
    }

    /// <summary>A category button was pressed.</summary>
    public virtual void OnSelectCategory(string itemCategoryCd, bool isScrollKeep)
    {
        compartments.Category = itemCategoryCd;
        compartments.SortButton.Active = true;
        StartTask(compartments.ShowThumbnails(itemCategoryCd, null, isScrollKeep));
    }

    /// <summary>The sheet under a figure: the categories or a category's items above the screen's own buttons.</summary>
    protected Node DressingSheet(params Node[] buttons) => Panel.Card(new Column(Space.S)
    {
        new Node { compartments.CategoryPanel.Fill(), compartments.ItemPanel.Fill() }.Tall(330),
        new Row(Space.S, justify: Align.Center).Holding(buttons),
    }).Padded(Space.M, Space.S).DockBottom(new Insets(Space.S, 0, Space.S, Space.Footer + Space.XS));
}
