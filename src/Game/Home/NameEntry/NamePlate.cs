namespace App.Home;

/// <summary>A name or an id, set large under its heading for the player to check.</summary>
public sealed class NamePlate : Node
{
    private readonly CommonText valueText = Label.Display().Centered().OneLine().Literal();

    public NamePlate(string headingKey, string value = "")
    {
        Value = value;
        Add(Panel.Well(new Column { Label.Eyebrow(headingKey).Centered(), valueText }).Padded(Space.M));
    }

    public string Value { get => valueText.Value; set => valueText.Value = value; }
}
