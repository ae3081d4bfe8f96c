/*
 * Carries the values of one entry in a scene's CharactersList, read-only and without behaviour, so
 * whoever uses them must interpret the plain strings and numbers.
 */
namespace Velora.StoryDriver;

/// <summary>A character on stage in a scene.</summary>
public interface ICharacter
{
    int PositionType { get; }
    string CharaCd { get; }
    int CharaEffect { get; }
    int SpecialEffect { get; }
    string MainCharaImg { get; }
    int MainCharaPosition { get; }
    string ChangedFaceImg { get; }
    int ZOrder { get; }
    string EyeState { get; }
    int Action { get; }
    int ProgressNumLetters { get; }
    string ProgressChangedFaceCd { get; }
    string ProgressEyeState { get; }
}
