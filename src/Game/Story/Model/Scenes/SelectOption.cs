using Velora.StoryDriver;

namespace App.Story;

/// <summary>One answer of a choice; the position is for a spot to touch.</summary>
public sealed record SelectOption(int Id, string Text, string NextScene, int PositionX, int PositionY)
{
    public static SelectOption Create(IAnswer master) =>
        new(master.AnswerNo, master.AnswerWord, master.NextSceneCd, master.PositionX, master.PositionY);
}
