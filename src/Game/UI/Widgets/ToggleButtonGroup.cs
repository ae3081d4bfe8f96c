namespace App.UI;

/// <summary>Makes buttons a radio group, each with the nodes that show while it is selected. A lone button toggles on and off.</summary>
public sealed class ToggleButtonGroup
{
    private readonly List<Action> unsubscribers = [];

    public IReadOnlyList<GroupButtonItem> ButtonItemList { get; private set; } = [];

    public void Setup(IEnumerable<CommonButton> buttonList) => Setup(buttonList.Select(button => new GroupButtonItem(button)));

    /// <summary>The group listens to the buttons' <see cref="CommonButton.OnClick"/>: add to that afterwards, never assign it.</summary>
    public void Setup(IEnumerable<GroupButtonItem> buttonItemList)
    {
        unsubscribers.ForEach(unsubscribe => unsubscribe());
        unsubscribers.Clear();
        ButtonItemList = [.. buttonItemList];
        foreach (var button in ButtonItemList.Select(item => item.Button))
        {
            var select = () => SetSelect(button);
            button.IsToggleMode = true;
            button.OnClick = select + button.OnClick;
            unsubscribers.Add(() => button.OnClick -= select);
        }

        ShowLinkedObjects();
    }

    public void SetSelect(int index) => SetSelect(ButtonItemList[index].Button);

    public void SetSelect(CommonButton? button)
    {
        if (button is null)
        {
            return;
        }

        foreach (var member in ButtonItemList.Select(item => item.Button))
        {
            member.IsSelected = ButtonItemList.Count == 1 ? !member.IsSelected : member == button;
        }

        ShowLinkedObjects();
    }

    public CommonButton? GetSelect() => ButtonItemList.ElementAtOrDefault(GetSelectIndex())?.Button;

    /// <summary>-1 while nothing is selected.</summary>
    public int GetSelectIndex() => ButtonItemList.ToList().FindIndex(item => item.Button.IsSelected);

    private void ShowLinkedObjects()
    {
        var shown = ButtonItemList.ElementAtOrDefault(GetSelectIndex())?.LinkObjectList ?? [];
        foreach (var node in ButtonItemList.SelectMany(item => item.LinkObjectList))
        {
            node.Active = shown.Contains(node);
        }
    }

    /// <summary>A button of the group, and what shows while it is selected.</summary>
    public sealed record GroupButtonItem(CommonButton Button, params IReadOnlyList<Node> LinkObjectList);
}
