namespace Velora.StoryDriver;

/// <summary>Assembles a character from the files of its package.</summary>
public static class InstantiateCharacterImage2DService
{
    private const string NeutralExpression = "no";

    /// <summary>
    /// An inactive character with a neutral, blinking face; null, with an error in the log, when the face frames are malformed.
    /// </summary>
    public static INovelImage? Instantiate(
        string imageName,
        int distance,
        string sizeCd,
        Texture body,
        Texture face,
        byte[] faceFrames,
        Texture? back,
        Texture? front,
        Node? parent)
    {
        try
        {
            var character = new CharacterImage2D(imageName, body, face, back, front, FaceExpression.ReadAll(faceFrames), sizeCd, distance);
            character.SetParent(parent);
            character.SetExpression(NeutralExpression);
            character.SetEyeBlinkState(EyeBlinkState.Blink);
            return character;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The character {imageName} cannot be shown: {error.Message}");
            return null;
        }
    }
}
