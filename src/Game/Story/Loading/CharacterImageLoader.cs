/*
 * Builds a character's picture from up to five files of one package. The base class's Load starts
 * LoadImage, which runs the reads side by side, each filling a local through its callback. Only
 * after Wait.All has ended are the locals looked at and Loaded set. Files pass through the cache
 * that the factory shares among its loaders.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Loads a figure named "character_fashion_pose": its body, its faces, and whatever it holds behind or in front.</summary>
public sealed class CharacterImageLoader(string assetName, PackageDataRequest? package, CacheController cache)
    : ImageLoader(assetName, package, cache)
{
    public int Distance { get; init; }

    public string SizeCd { get; init; } = "";

    public Node? CharaParent { get; init; }

    protected override IEnumerator LoadImage()
    {
        // A name of fewer than three parts ends the load with Loaded still null.
        if (AssetName.Split('_') is not [var charaCd, _, var pose, ..])
        {
            yield break;
        }

        Texture? body = null, face = null, back = null, front = null;
        byte[]? faceData = null;
        // The fashion is replaced by 0, so the fashions of one pose share their faces: "12_3_4"
        // reads "12_0_4_face".
        var faces = $"{charaCd}_0_{pose}_face";
        yield return Wait.All(
        [
            StartTask(LoadTexture($"{AssetName}.pvr", PvrTexture.Decode, texture => body = texture)),
            StartTask(LoadTexture($"{faces}.pvr", PvrTexture.Decode, texture => face = texture)),
            StartTask(LoadIfPresent($"{AssetName}_wp_b.pvr", texture => back = texture)),
            StartTask(LoadIfPresent($"{AssetName}_wp_f.pvr", texture => front = texture)),
            StartTask(LoadBytes($"{faces}.json", bytes => faceData = bytes)),
        ]);
        // Body, face and face data are all needed; back and front may still be null here.
        if (body is not null && face is not null && faceData is not null)
        {
            Loaded = InstantiateCharacterImage2DService.Instantiate(
                AssetName, Distance, SizeCd, body, face, faceData, back, front, CharaParent);
        }
    }

    private IEnumerator LoadIfPresent(string path, Action<Texture> take)
    {
        // Also false without a package or binder, in which case the layer stays null.
        if (Exists(path))
        {
            yield return LoadTexture(path, PvrTexture.Decode, take);
        }
    }
}
