using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the commands that start and stop a scene's animation and the ticket's popups.</summary>
public static class AnimationCommandGenerator
{
    public static IEnumerable<INovelCommand> Generate(IEnumerable<AnimationEffect> animations, IEnumerable<Popup> popups) =>
        animations.Take(AnimationEffect.MaxAnimations).Concat<StageAnimation>(popups).Select(CreateCommand);

    private static AnimationCommand CreateCommand(StageAnimation animation) => animation.Stops
        ? new AnimationCommand(animation.Channel)
        : new AnimationCommand(animation.Channel, animation.Effect, new Vector3(animation.Position, 0));
}
