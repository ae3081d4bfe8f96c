namespace App.Events;

/// <summary>
/// The frame of a screen that an event opens besides its top page, such as its bonuses or its ranking. It loads the event that the
/// screen was opened with; without one, the screen is left uncovered under the manager's notice, which leads on, or its entry ends
/// under the cover where the request layer has said why. The session is bound in the scene's scope, so that the screen's cells and
/// dialogs resolve it, and the kind fills the screen from it in <see cref="Fill"/>.
/// </summary>
/// <typeparam name="TSession">The session of the kind's events.</typeparam>
public abstract class EventSubScene<TSession> : FeatureScene
    where TSession : EventSession
{
    /// <summary>The event that the screen shows, as it was opened with.</summary>
    protected abstract EventRef Target { get; }

    protected sealed override IEnumerator Load()
    {
        var load = new EventSessionLoad<TSession>(Target);
        yield return load.Run();
        if (load.Session is not { } loaded)
        {
            if (load.HasNotice) LeaveAsItStands();
            else AbandonEntry();
            yield break;
        }

        Scope.Bind(loaded);
        yield return Fill(loaded);
    }

    /// <summary>Fills the screen from its event, under the cover.</summary>
    protected abstract IEnumerator Fill(TSession loaded);
}
