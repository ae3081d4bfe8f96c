/*
 * Makes one TouchSelectItem for each answer and shows a hint near the bottom. A touch reports its
 * answer and closes the dialog, with no step to confirm.
 */
namespace Velora.StoryDriver;

/// <summary>Spots that glimmer over the picture. The first one touched is the answer.</summary>
public sealed class TouchSelectItemController : SystemDialogBase
{
    public TouchSelectItemController(DefaultSelectItemData data, Action<SelectItemValue> onItemSelected)
    {
        SelectItems = [.. data.Values.Select(value => new TouchSelectItem(value, () => Take(value)))];
        var hint = new Row(Space.S) { new AtlasImage("sparkle", 36), Label.Strong("STORY_TOUCH_HINT") };
        Add(Panel.Plate(hint).Padded(Space.L, Space.S).At(Anchor.Bottom, y: 120));
        Add(SelectItems);

        void Take(SelectItemValue value)
        {
            // The answer is handed over before Close destroys this node.
            onItemSelected(value);
            Close();
        }
    }

    public IReadOnlyList<CommonButton> SelectItems { get; }
}
