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

    internal bool IsLoading => loader?.IsLoading == true;

    /// <summary>A character already on the layer takes its distance and face at once; another is loaded.</summary>
    internal void Load(NovelContext context)
    {
        layer = context.LayerManager.GetLayer<IImageLayer>(layerName);
        if (layer?.HasImage(imgName) == false)
        {
            loader = context.CharacterImageLoader?.Create(imgName, firstDistance, size);
            loader?.Load();
        }
        else if (layer?.GetImage() is CharacterImage2D character)
        {
            Reuse(character);
        }
    }

    /// <summary>Whether a loaded character is still being readied for the place that it will take on its layer.</summary>
    internal bool IsPreparing => loader?.Loaded is CharacterImage2D { IsPreparingToShow: true };

    /// <summary>Readies a loaded character for its first showing, before it is put on the layer.</summary>
    internal void Prepare()
    {
        if (loader?.Loaded is CharacterImage2D character && layer is ImageLayer { PictureParent: var parent })
        {
            character.PrepareToShow(parent.ScreenMatrix);
        }
    }

    internal void SetUp(NovelContext context)
    {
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
        loader = null;
    }

    private void Reuse(CharacterImage2D character)
    {
        character.SetCharacterDistance(firstDistance);
        character.SetUpRect();
        Face(character);
    }

    private void Face(CharacterImage2D character)
    {
        character.SetExpression(firstExpression);
        character.SetEyeBlinkState(firstEyeBlinkState);
    }
}
