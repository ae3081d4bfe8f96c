namespace Velora.StoryDriver;

/// <summary>
/// Loads all characters of a scene, readies their first showing, then puts them on their layers together. A tap cannot complete it.
/// </summary>
public sealed class CharaImageCommand : NovelCommand
{
    // Readying takes a frame; a machine too busy for that shows the characters without it sooner than hold the story up.
    private const int MostFramesReadying = 3;

    private readonly List<CharaImageParam> imageParams;
    private int? framesReadying;

    public CharaImageCommand(IEnumerable<CharaImageParam> infos)
    {
        imageParams = [.. infos];
        IsFlushable = false;
    }

    public override void Start(NovelContext context)
    {
        imageParams.ForEach(character => character.Load(context));
        IsBusy = true;
    }

    public override void Update(NovelContext context)
    {
        if (!IsBusy || imageParams.Exists(character => character.IsLoading))
        {
            return;
        }

        if (framesReadying is null)
        {
            imageParams.ForEach(character => character.Prepare());
            framesReadying = 0;
        }

        if (imageParams.Exists(character => character.IsPreparing) && framesReadying++ < MostFramesReadying)
        {
            return;
        }

        IsBusy = false;
        imageParams.ForEach(character => character.SetUp(context));
    }
}
