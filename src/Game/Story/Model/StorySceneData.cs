using Velora.StoryDriver;

namespace App.Story;

/// <summary>One page of a ticket, with everything that is seen and heard on it. A missing record leaves things as they are.</summary>
public sealed class StorySceneData
{
    private StorySceneData(IScenes master, IReadOnlyDictionary<string, object?> masterDict, ICharaMst charaMaster)
    {
        Code = master.SceneCd;
        NextSceneCode = master.NextSceneCd;
        AutoPlayWaitSeconds = master.AutoPlay;
        Effect = ScreenEffect.CreateScreenEffect(master);
        WindowShake = new TextWindowShake((TextWindowShake.ShakeType)master.TextWindowShakeFlg);
        Speech = Speech.Create(master);
        Characters = [.. master.CharactersList.Select(character => Character.Create(character, charaMaster)).OfType<Character>()];
        Background = Background.Create(master.BackgroundData);
        BgmData = Bgm.Create(master);
        SeData = Se.Create(master);
        AnimationEffects = AnimationEffect.Create(master) is { } animation ? [animation] : [];
        Popups = [.. Enumerable.Range(1, Popup.NumPopups).Select(id => Popup.Create(id, masterDict)).OfType<Popup>()];
        Choice = Choices.Create(master);
        CutInData = CutIn.Create(master);
        TitleData = Title.Create(master);
        Particle = master.Particle;
        Weather = master.Weather;
        MovieFileData = MovieFile.Create(master.BackgroundData);
    }

    public string Code { get; }

    /// <summary>Empty on the last page.</summary>
    public string NextSceneCode { get; }

    /// <summary>Above 0, the page turns by itself this long after its voice.</summary>
    public float AutoPlayWaitSeconds { get; }

    public ScreenEffect Effect { get; }

    public TextWindowShake WindowShake { get; }

    public Speech Speech { get; }

    public IReadOnlyList<Character> Characters { get; }

    public Background? Background { get; }

    public Bgm? BgmData { get; }

    public Se? SeData { get; }

    public IReadOnlyList<AnimationEffect> AnimationEffects { get; }

    /// <summary>They belong to the ticket, so every page has the same.</summary>
    public IReadOnlyList<Popup> Popups { get; }

    public Choices? Choice { get; }

    public CutIn? CutInData { get; }

    public Title? TitleData { get; }

    public string Particle { get; }

    public string Weather { get; }

    public MovieFile? MovieFileData { get; }

    public static StorySceneData Create(IScenes master, IReadOnlyDictionary<string, object?> masterDict, ICharaMst charaMaster) =>
        new(master, masterDict, charaMaster);
}
