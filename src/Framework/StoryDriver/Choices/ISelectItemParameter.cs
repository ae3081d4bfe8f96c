namespace Velora.StoryDriver;

/// <summary>An answer's identity. The driver only hands it back to the provider.</summary>
public interface ISelectItemParameter
{
    int Id { get; }
}
