namespace Velora.StoryDriver;

/// <summary>A choice offered in a scene, as a button or a touch point.</summary>
public interface IAnswer
{
    int AnswerNo { get; }
    string AnswerWord { get; }
    string NextSceneCd { get; }
    int PositionX { get; }
    int PositionY { get; }
}
