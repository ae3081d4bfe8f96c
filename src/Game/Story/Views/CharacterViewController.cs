/*
 * Loads a character's picture from the story texture package and swaps it in for the one on show.
 * Show picks a character's usual picture and ShowCustom a given one; both end in the longest
 * ShowCustom, which starts a task that waits for Replace and then sets expression, blinking and
 * height. Replace keeps the picture and its loader in two fields, which UnloadCharacterImage
 * clears as a pair. Callers learn that the task is done from IsReady or completeCb.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A character's standing picture outside a story, centred on this node, whose own alpha is the picture's opacity.</summary>
public sealed class CharacterViewController : Node
{
    private const int ImageNameParts = 3;

    private readonly CharacterImageLoaderFactory loaderFactory = [];
    private readonly Node characterImageParent = [];
    private IAsyncLoader<INovelImage>? imageLoader;
    private CharacterImage2D? characterImage;

    public CharacterViewController() => Add(loaderFactory, characterImageParent);

    /// <summary>False from a request for a picture until it is shown, or has turned out to be missing.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Shows the character's usual picture; null hides the one on show.</summary>
    public void Show(string? charaCd, EyeBlinkState eyeBlinkState = EyeBlinkState.Blink)
    {
        // Null only deactivates the parent, so the picture stays loaded; IsReady is true at once
        // because no load was started.
        if (charaCd is null)
        {
            (characterImageParent.Active, IsReady) = (false, true);
            return;
        }

        var info = CharaImageName.GetInfo(charaCd);
        ShowCustom(charaCd, info.ImageName, info.Expression, eyeBlinkState);
    }

    /// <summary>Shows a picture whose code ends in the expression, as "1_1_2_smile" does.</summary>
    public void ShowCustom(
        string charaCd, string charaImageCd, EyeBlinkState eyeBlinkState, int distance = 0, string size = "", Action? completeCb = null)
    {
        // "1_1_2_smile" gives the image "1_1_2" and the expression "smile". Joining the rest again
        // keeps an expression that has an underscore itself, and a code of three parts or fewer
        // gives an empty expression.
        var parts = charaImageCd.Split('_');
        var (imageName, expression) = (string.Join('_', parts.Take(ImageNameParts)), string.Join('_', parts.Skip(ImageNameParts)));
        ShowCustom(charaCd, imageName, expression, eyeBlinkState, distance, size, completeCb);
    }

    public void ShowCustom(
        string charaCd,
        string imageName,
        string expression,
        EyeBlinkState eyeBlinkState,
        int distance = 0,
        string size = "",
        Action? completeCb = null)
    {
        (characterImageParent.Active, IsReady) = (true, false);
        StartTask(Load());

        IEnumerator Load()
        {
            yield return Replace(charaCd, imageName, distance, size);
            // These setters act on characterImage, which is the previous picture until Replace has
            // ended, so they must come after it.
            SetExpression(expression);
            SetEyeBlinkState(eyeBlinkState);
            // Only the default size takes the character's own offset; any other size stands at 0.
            characterImageParent.Y = size == "" ? CharaImageName.GetInfo(charaCd).OffsetY : 0;
            characterImage?.Show();
            IsReady = true;
            completeCb?.Invoke();
        }
    }

    public void SetExpression(string expressionName) => characterImage?.SetExpression(expressionName);

    public void SetEyeBlinkState(EyeBlinkState eyeBlinkState) => characterImage?.SetEyeBlinkState(eyeBlinkState);

    public void SetDistance(int distance)
    {
        characterImage?.SetCharacterDistance(distance);
        characterImage?.SetUpRect();
    }

    public void UnloadCharacterImage()
    {
        characterImage?.Clear();
        imageLoader?.DestroySelf();
        (characterImage, imageLoader) = (null, null);
    }

    private IEnumerator Replace(string charaCd, string imageName, int distance, string size)
    {
        var packages = PackageDataManager.Instance;
        yield return packages.LoadPackageCoroutine(Package.TextureStoryChara, packages.GetTextureStoryCharaPartitionList(charaCd));
        loaderFactory.SetPackageDataRequest(packages.FindPackage(Package.TextureStoryChara));
        var loader = loaderFactory.Create(imageName, distance, size, characterImageParent);
        loader.Load();
        yield return Wait.While(() => loader.IsLoading);
        // The package is let go only once the loader has finished reading from it.
        packages.UnloadPackage([Package.TextureStoryChara]);
        // The old picture goes only now, so it stays in place while the new one loads.
        UnloadCharacterImage();
        (imageLoader, characterImage) = (loader, loader.Loaded as CharacterImage2D);
    }
}
