namespace Velora.UI;

/// <summary>The height of a modal's content area.</summary>
public enum ModalSize
{
    Small,
    Middle,
    Large,
    LargePlus,
    Full,
}

/// <summary>Read from top to bottom: One or Two buttons in a row, Positive or Negative, with 1 or 2 lines of text.</summary>
public enum ButtonLayout
{
    None,
    TwoP2OneN1,
    TwoN1P1TextOneP2,
    TwoN1P1,
    TwoN1P2,
    TextOneP1,
    OneP1,
    TwoP2,
    TextOneP1TwoP2OneN1,
    OneP1TwoN1P1,
    TextOneP1TwoN1P1,
    OneP1TwoN1P2,
    TextOneP1TwoN1P2,
    OneP1TwoN1P1TextOneP2,
    TextOneP1TwoN1P1TextOneP2,
    TextOneP1TwoN1P1OneP2,
    Line0TextOneP1,
}

/// <summary>Where a button stands in the modal frame.</summary>
public enum ButtonPos
{
    Left,
    Right,
    Center,
    Line0Center,
}
