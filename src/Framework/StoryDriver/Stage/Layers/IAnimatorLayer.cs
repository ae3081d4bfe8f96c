namespace Velora.StoryDriver;

/// <summary>A layer that may have named clips to play.</summary>
public interface IAnimatorLayer : IRelocatableLayer
{
    Animator? GetAnimator();
}
