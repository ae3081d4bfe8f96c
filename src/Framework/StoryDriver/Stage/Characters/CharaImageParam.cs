namespace Velora.StoryDriver;

/// <summary>One character of a scene: which picture goes on which layer, and how it looks there.</summary>
/// <param name="zIndex">Smaller is in front.</param>
/// <param name="numLetters">After so many letters of the page the face changes to the two values that follow; 0 for no change.</param>
public sealed class CharaImageParam(
    string layerName,
    string imgName,
    string firstExpression,
    int zIndex,
    ImagePosition pos,
    float bright,
    EyeBlinkState firstEyeBlinkState,
    int firstDistance,
    string size,
    int numLetters = 0,
    string? prgExpressionName = null,
    EyeBlinkState prgEyeBlinkState = EyeBlinkState.None)
{
    private IImageLayer? layer;
    private IAsyncLoader<INovelImage>? loader;

    /// <summary>A character already on the layer, which takes its distance and face when the scene is set up.</summary>
    private CharacterImage2D? reused;

    internal bool IsLoading => loader?.IsLoading == true;

    /// <summary>A character not yet on the layer is loaded; one on it is kept, and set up with the others.</summary>
    internal void Load(NovelContext context)
    {
        layer = context.LayerManager.GetLayer<IImageLayer>(layerName);
        if (layer?.HasImage(imgName) == false)
        {
            loader = context.CharacterImageLoader?.Create(imgName, firstDistance, size);
            loader?.Load();
        }
        else
        {
            reused = layer?.GetImage() as CharacterImage2D;
        }
    }

    /// <summary>Whether the character is still being readied for the place or the distance that it will take on its layer.</summary>
    internal bool IsPreparing => (loader?.Loaded ?? reused) is CharacterImage2D { IsPreparingToShow: true };

    /// <summary>
    /// Readies a loaded character for its first showing, before it is put on the layer, and one on show for its distance.
    /// </summary>
    internal void Prepare()
    {
        if (loader?.Loaded is CharacterImage2D character && layer is ImageLayer { PictureParent: var parent })
        {
            character.PrepareToShow(parent.ScreenMatrix);
        }

        reused?.PrepareDistance(firstDistance);
    }

    internal void SetUp(NovelContext context)
    {
        if (reused is { } again)
        {
            again.SetCharacterDistance(firstDistance);
            again.SetUpRect();
        }

        var image = layer?.HasImage(imgName) == true ? layer.GetImage() : loader?.Loaded;
        if (layer is not null && image is CharacterImage2D character)
        {
            layer.SetImage(character);
            Face(character);
            character.SetNumLettersInterruptActionParameter(numLetters, prgExpressionName, prgEyeBlinkState);
            layer.ResetColor();
            layer.SetPosition(pos.Locate(layer, context.LayerManager.MasterLayer, zIndex));
            layer.SetBrightness(bright);
        }

        loader?.DestroySelf();
        (loader, reused) = (null, null);
    }

    private void Face(CharacterImage2D character)
    {
        character.SetExpression(firstExpression);
        character.SetEyeBlinkState(firstEyeBlinkState);
    }
}
