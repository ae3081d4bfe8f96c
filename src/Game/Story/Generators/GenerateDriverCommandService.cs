using Velora.StoryDriver;

namespace App.Story;

/// <summary>Turns a scene into the driver's commands. Their order is what makes a page look right.</summary>
public static class GenerateDriverCommandService
{
    /// <summary>Commands are made as they are asked for. A null among them means "ask again in the next frame".</summary>
    /// <param name="forcePause">Asked once, before the first command.</param>
    public static IEnumerable<INovelCommand?> GetCommands(StorySceneData scene, int reservedSelectionId, Func<bool> forcePause) =>
        Steps(scene, reservedSelectionId, forcePause).SelectMany(step => step);

    private static IEnumerable<IEnumerable<INovelCommand?>> Steps(StorySceneData scene, int reservedSelectionId, Func<bool> forcePause)
    {
        yield return forcePause() ? [new PauseCommand()] : [];
        yield return TextCommandGenerator.GenerateHideWindowCommand(scene);
        yield return [TitleCommandGenerator.Generate(scene)];
        yield return AnimationCommandGenerator.Generate(scene.AnimationEffects, scene.Popups);
        yield return [new WaitAsyncCommand()];

        yield return SoundCommandGenerator.GenerateBgm(scene.BgmData);
        yield return CharaCommandGenerator.GenerateLoadCommands(scene);
        yield return BackgroundCommandGenerator.GenerateBackgoundCommands(scene);
        yield return ParticleCommandGenerator.Generate(scene);
        yield return BackgroundCommandGenerator.GenerateEffects(scene);
        yield return ScreenEffectCommandGenerator.Generate(scene);
        yield return CharaCommandGenerator.GenerateEffects(scene);
        yield return CutinCommandGenerator.Generate(scene);
        yield return [TextCommandGenerator.GenerateWindow(scene)];
        yield return SoundCommandGenerator.GenerateSe(scene.SeData);
        yield return TextCommandGenerator.GenerateText(scene);
        yield return [MovieCommandGenerator.Generate(scene)];

        yield return [new WaitAsyncCommand(), new WaitUserInteractionCommand(scene.AutoPlayWaitSeconds)];
        yield return SelectCommandGenerator.Generate(scene, reservedSelectionId);
    }
}
