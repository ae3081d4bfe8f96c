namespace Velora.StoryDriver;

/// <summary>What a character's eyes do.</summary>
public enum EyeBlinkState
{
    /// <summary>Leaves them as they are.</summary>
    None = -1,
    AlwaysOpened,
    Blink,
    AlwaysClosed,
    AlwaysHalfed,
}

/// <summary>A picture with a face.</summary>
public interface ICharacterImage
{
    /// <summary>An unknown name changes nothing. A new expression keeps its eyes open until an eye state is set.</summary>
    void SetExpression(string expressionName);

    void SetEyeBlinkState(EyeBlinkState eyeBlinkState);

    /// <summary>Sets the change of face that is due once so many letters are shown; without a count or a name, none is.</summary>
    void SetNumLettersInterruptActionParameter(int numLetters, string? expressionName, EyeBlinkState eyeBlinkState);
}
