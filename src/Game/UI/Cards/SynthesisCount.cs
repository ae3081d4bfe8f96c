namespace App.UI;

/// <summary>The "+3" of a card that has been synthesised; hidden for one that has not.</summary>
public sealed class SynthesisCount : Node
{
    private readonly CommonText numberText = Label.Small().OneLine();

    public SynthesisCount() => this.Hidden().Add(Panel.Plate(numberText).Padded(Space.XS + 2, 2));

    public void SetCount(int count) => (Active, numberText.Value) = (count >= 1, $"{Localize.Text("PLUS_STRING")}{count}");
}
