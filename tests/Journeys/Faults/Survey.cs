using App.Api;

namespace Velora.Journeys;

/// <summary>Plays the first journey undisturbed, saving the game before each leg and noting every request on the way.</summary>
internal sealed class Survey : IDisposable
{
    private readonly List<SavedGame> saves = [new()];
    private readonly List<Sighting> sightings = [];
    private readonly Dictionary<string, HashSet<string>> listedStatuses = [];
    private readonly Dictionary<Leg, Ledger> ledgers = [];

    public Survey()
    {
        foreach (var leg in Leg.All)
        {
            Play(leg, saves[^1]);
        }
    }

    /// <summary>Each kind of request once for every scene that sends it; one that can be refused, once for every leg.</summary>
    public IEnumerable<Sighting> Requests =>
        sightings.DistinctBy(seen => (seen.Scene, seen.Kind, StatusesListedFor(seen.Request).Any() ? seen.Leg : null));

    public IEnumerable<string> StatusesListedFor(string batch) => listedStatuses.GetValueOrDefault(batch) ?? [];

    public Ledger LedgerAfter(Leg leg) => ledgers[leg];

    public void Dispose() => saves.ForEach(save => save.Dispose());

    private void Play(Leg leg, SavedGame before)
    {
        var after = before.Copy();
        saves.Add(after);
        using (var game = after.Start(_ => ApiRequestManager.Instance.BatchSent += NoteStatuses))
        {
            game.Server.Faults.Chooser = request =>
            {
                var earlier = sightings.Count(seen => seen.Leg == leg && seen.Request == request);
                sightings.Add(new Sighting(leg, before, game.Scene, request, earlier));
                return null;
            };
            leg.Play(game, new Traveller(game));
            after.PlayedUntil = game.Host.Clock.UtcNow;
        }

        ledgers[leg] = new Ledger(after.Folder);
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
