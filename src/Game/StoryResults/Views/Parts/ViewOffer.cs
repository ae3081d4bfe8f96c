namespace App.StoryResults;

/// <summary>The label and the action of a result screen's second button.</summary>
public sealed record ViewOffer(string LabelKey, Action Action);
