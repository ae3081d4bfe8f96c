namespace App.Events;

/// <summary>
/// The event of a screen that may be opened straight from home, before the kind's master was answered: the master first when it is
/// missing, then the event. A refusal goes to the kind's manager, whose notice leads on; so does an event that the master no longer
/// lists, which would otherwise leave the screen covered with nothing to say why.
/// </summary>
/// <typeparam name="TSession">The session of the kind's events.</typeparam>
public sealed class EventSessionLoad<TSession>(EventRef target)
    where TSession : EventSession
{
    /// <summary>Null until loaded, and after a refusal, a failure or an event that the master lacks.</summary>
    public TSession? Session { get; private set; }

    /// <summary>The manager's notice has the screen: the screen should be left uncovered under it, not abandoned covered.</summary>
    public bool HasNotice { get; private set; }

    public IEnumerator Run()
    {
        var manager = target.Row.Manager;
        if (!manager.HasMaster)
        {
            var master = manager.RequestMaster();
            yield return master;
            if (!master.Request.IsSucceeded) yield break;
        }

        var load = manager.Load(target.EventCd);
        yield return load;
        Session = load.Loaded as TSession;
        if (Session is not null) yield break;

        HasNotice = load.IsSucceeded || load.RecoverableError is not null;
        if (load.IsSucceeded) manager.ShowEndedNotice(null);
        else manager.OnLoadRefused(target, load.RecoverableError);
    }
}
