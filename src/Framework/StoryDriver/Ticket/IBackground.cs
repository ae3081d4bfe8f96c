namespace Velora.StoryDriver;

/// <summary>The background of a scene; one without a picture changes nothing.</summary>
public interface IBackground
{
    string ImgHash { get; }
    int Effect { get; }
    string InitPosition { get; }
    string BaseColor { get; }
    string MoveDirection { get; }
    float MoveDuration { get; }
    float ScrollY { get; }
}
