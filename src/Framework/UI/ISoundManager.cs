namespace Velora.UI;

/// <summary>Plays the sound of a tapped button.</summary>
public interface ISoundManager
{
    void PlayButtonSE(bool isPositive);
}
