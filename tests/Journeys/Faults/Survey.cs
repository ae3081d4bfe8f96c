using System.Collections.Concurrent;
using App.Api;

namespace Velora.Journeys;

/// <summary>
/// Plays the first journey undisturbed, saving the game before each leg and noting every request on the way. Then it plays each leg
/// again from its save and on home, for the account that a disturbed leg must end with.
/// </summary>
internal sealed class Survey : IDisposable
{
    private readonly Dictionary<Leg, SavedGame> saves = [];
    private readonly List<Sighting> sightings = [];
    private readonly Dictionary<string, HashSet<string>> listedStatuses = [];
    private readonly ConcurrentDictionary<Leg, Ledger> ledgersAtHome = [];

    public Survey()
    {
        var save = new SavedGame();
        foreach (var leg in Leg.All)
        {
            saves[leg] = save;
            save = Play(leg, save);
        }

        save.Dispose();
        Parallel.ForEach(Leg.All, leg => ledgersAtHome[leg] = PlayHome(saves[leg], leg));
    }

    /// <summary>Each kind of request once for every scene that sends it; one that can be refused, once for every leg.</summary>
    public IEnumerable<Sighting> Requests =>
        sightings.DistinctBy(seen => (seen.Scene, seen.Kind, StatusesListedFor(seen.Request).Any() ? seen.Leg : null));

    public IEnumerable<string> StatusesListedFor(string batch) => listedStatuses.GetValueOrDefault(batch) ?? [];

    /// <summary>What the server holds once the leg has been played undisturbed from its save, and on home.</summary>
    public Ledger LedgerAtHome(Leg leg) => ledgersAtHome[leg];

    /// <summary>Plays a leg and on home, from a copy of its save, and gives what the server holds then.</summary>
    public static Ledger PlayHome(SavedGame save, Leg leg, Action<Playthrough>? disturb = null)
    {
        using var copy = save.Copy();
        using (var game = copy.Start())
        {
            disturb?.Invoke(game);
            leg.PlayHome(game, new Traveller(game));
        }

        return new Ledger(copy.Folder);
    }

    public void Dispose()
    {
        // A copy shares the archives of the save that it was made from, so the first save goes last.
        foreach (var save in saves.Values.Reverse()) save.Dispose();
    }

    /// <summary>Plays a leg from a copy of the save before it, which it gives back as the save after it.</summary>
    private SavedGame Play(Leg leg, SavedGame before)
    {
        var after = before.Copy();
        using var game = after.Start(_ => ApiRequestManager.Instance.BatchSent += NoteStatuses);
        game.Server.Faults.Chooser = request =>
        {
            var earlier = sightings.Count(seen => seen.Leg == leg && seen.Request == request);
            sightings.Add(new Sighting(leg, before, game.Scene, request, earlier));
            return null;
        };
        leg.Play(game, new Traveller(game));
        after.PlayedUntil = game.Host.Clock.UtcNow;
        return after;
    }

    private void NoteStatuses(Http.RequestData batch, IReadOnlyList<string> statuses)
    {
        var request = string.Join(' ', batch.RequestParams.Select(param => param.ActionName));
        listedStatuses[request] = [.. StatusesListedFor(request), .. statuses];
    }

    /// <summary>A request that comes up when a leg is played from its save, after so many like it.</summary>
    public sealed record Sighting(Leg Leg, SavedGame Save, string Scene, string Request, int Earlier)
    {
        public bool IsBatch => !Request.StartsWith('/');

        /// <summary>A batch's actions, or the first name and the extension of a path.</summary>
        public string Kind => IsBatch ? Request : Request.Split('/')[1] + Path.GetExtension(Request);
    }
}
