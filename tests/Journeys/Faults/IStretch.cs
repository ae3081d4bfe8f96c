namespace Velora.Journeys;

/// <summary>A stretch of a road that the fault table plays again and again, each time from a save of the game just before it.</summary>
internal interface IStretch
{
    string Name { get; }

    /// <summary>Plays from the start of the game to where the stretch begins. Its requests are not the stretch's own.</summary>
    void Arrive(Playthrough game);

    /// <summary>Plays the stretch undisturbed. Where it ends, the next stretch begins.</summary>
    void Play(Playthrough game);

    /// <summary>Plays the stretch whatever befalls it, and on to the home screen, where accounts can be compared.</summary>
    void PlayHome(Playthrough game);
}
