namespace Velora.StoryDriver;

/// <summary>A picture that an image layer holds, places, colours and finally destroys.</summary>
public interface INovelImage
{
    string Name { get; }

    /// <summary>For <see cref="ImagePosition"/>: (0, -h/2, w, h), although the picture is drawn around its position.</summary>
    Rect Rect { get; }

    Vector3 GetPosition();

    /// <summary>A smaller z is in front.</summary>
    void SetPosition(Vector3 position);

    Vector3 GetScale();

    void SetScale(Vector3 scale);

    Vector3 GetRotation();

    void SetRotation(Vector3 rotation);

    /// <summary>In picture widths and heights a second.</summary>
    void SetUvScrollVelocity(float dx, float dy);

    void SetParent(Node? parent);

    void SetColorProperty(ColorProperty property);

    void Show();

    void Hide();

    /// <summary>Destroys the picture.</summary>
    void Clear();

    /// <summary>Whether colour changes other than opacity and brightness apply.</summary>
    void EnableColorConversion(bool isEnable);

    /// <summary>Tells the picture how many letters of the page are shown.</summary>
    void LettersProgressionAction(int numLetters);
}
