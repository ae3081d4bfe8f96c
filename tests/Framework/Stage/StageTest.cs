using Velora.Engine;
using Velora.Playtest;
using Velora.StoryDriver;
using Driver = Velora.StoryDriver.StoryDriver;

namespace Velora.Framework.Tests;

/// <summary>A test on a story stage that can load the sample world's pictures.</summary>
public abstract class StageTest : IDisposable
{
    protected const string Center = LayerNames.Images.Center;

    protected StageTest() => Driver = Game.SetStoryStage();

    protected Playthrough Game { get; } = Playthrough.Stage();

    protected Driver Driver { get; }

    protected NovelContext Context => Driver.Context;

    protected CharacterImage2D Character => (CharacterImage2D)Layer(Center).GetImage()!;

    public void Dispose() => Game.Dispose();

    protected IImageLayer Layer(string name) => Context.LayerManager.GetLayer<IImageLayer>(name)!;

    protected void Direct(params IEnumerable<INovelCommand> commands) => Game.Direct(Driver, commands);

    /// <summary>Runs an effect to its end, and gives what was observed after each of its steps.</summary>
    protected List<T> Trace<T>(IEffect effect, Func<T> observe)
    {
        var seen = new List<T>();
        for (effect.Start(Context); effect.IsBusy; Game.Step())
        {
            effect.Update(Context);
            seen.Add(observe());
            Assert.True(seen.Count < 300, "The effect never ends.");
        }

        return seen;
    }

    protected List<string> NamesOf<T>()
        where T : Node => [.. Context.Stage.SelfAndDescendants().OfType<T>().Where(node => node.IsShown).Select(node => node.Name)];
}
