namespace Velora.StoryDriver;

/// <summary>Loads all characters of a scene, then puts them on their layers together. A tap cannot complete it.</summary>
public sealed class CharaImageCommand : NovelCommand
{
    private readonly List<CharaImageParam> imageParams;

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
        if (IsBusy && !imageParams.Exists(character => character.IsLoading))
        {
            IsBusy = false;
            imageParams.ForEach(character => character.SetUp(context));
        }
    }
}
