namespace Velora.Engine;

/// <summary>A switch that a click turns on and off.</summary>
public class Toggle : Pressable
{
    private bool isOn;

    public Toggle() => Clicked += () => IsOn = !IsOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetIsOnWithoutNotify(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>A part of the toggle, such as a check mark, that is visible only while it is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Visible = isOn;
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Mark?.Visible = value;
        OnStateChanged();
    }
}
