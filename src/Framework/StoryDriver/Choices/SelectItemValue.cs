namespace Velora.StoryDriver;

/// <summary>One answer of a choice.</summary>
/// <param name="Text">With mark-up; empty for a spot to touch.</param>
/// <param name="Parameter">What the provider knows the answer by.</param>
/// <param name="PositionX">Where the spot is, from the screen's centre.</param>
/// <param name="PositionY">Likewise, upwards.</param>
public sealed record SelectItemValue(string Text, ISelectItemParameter Parameter, int PositionX = 0, int PositionY = 0);
