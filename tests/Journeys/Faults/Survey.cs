using System.Collections.Concurrent;
using App.Api;
using Velora.Http;

namespace Velora.Journeys;

/// <summary>
/// Plays a road undisturbed, saving the game before each stretch and noting every request on the way. Then it plays each stretch
/// again from its save and on home, for the account that a disturbed stretch must end with.
/// </summary>
internal sealed class Survey : IDisposable
{
    private readonly Dictionary<IStretch, SavedGame> saves = [];
    private readonly List<Sighting> sightings = [];
    private readonly Dictionary<string, HashSet<string>> listedStatuses = [];
    private readonly ConcurrentDictionary<IStretch, Ledger> ledgersAtHome = [];

    /// <summary>Surveys the first journey of a new player.</summary>
    public Survey()
        : this(Leg.All, new SavedGame())
    {
    }

    /// <param name="road">The stretches in the order in which they are played.</param>
    /// <param name="start">The game before the first stretch, which the survey owns from now on.</param>
    public Survey(IReadOnlyList<IStretch> road, SavedGame start)
    {
        var save = start;
        foreach (var stretch in road)
        {
            saves[stretch] = save;
            save = Play(stretch, save);
        }

        save.Dispose();
        Parallel.ForEach(road, stretch => ledgersAtHome[stretch] = PlayHome(saves[stretch], stretch));
    }

    /// <summary>Each kind of request once for every scene that sends it; one that can be refused, once for every leg.</summary>
    public IEnumerable<Sighting> Requests =>
        sightings.DistinctBy(seen => (seen.Scene, seen.Kind, StatusesListedFor(seen.Request).Any() ? seen.Leg : null));

    public IEnumerable<string> StatusesListedFor(string batch) => listedStatuses.GetValueOrDefault(batch) ?? [];

    /// <summary>What the server holds once the stretch has been played undisturbed from its save, and on home.</summary>
    public Ledger LedgerAtHome(IStretch stretch) => ledgersAtHome[stretch];

    /// <summary>Plays a stretch and on home, from a copy of its save, and gives what the server holds then.</summary>
    public static Ledger PlayHome(SavedGame save, IStretch stretch, Action<Playthrough>? disturb = null)
    {
        using var copy = save.Copy();
        using (var game = Start(copy))
        {
            stretch.Arrive(game);
            disturb?.Invoke(game);
            stretch.PlayHome(game);
        }

        return new Ledger(copy.Folder);
    }

    public void Dispose()
    {
        // A copy shares the archives of the save that it was made from, so the first save goes last.
        foreach (var save in saves.Values.Reverse()) save.Dispose();
    }

    /// <summary>Plays a stretch from a copy of the save before it, which it gives back as the save after it.</summary>
    private SavedGame Play(IStretch leg, SavedGame before)
    {
        var after = before.Copy();
        using var game = Start(after, () => ApiRequestManager.Instance.BatchSent += NoteStatuses);
        leg.Arrive(game);
        game.Server.Faults.Chooser = request =>
        {
            var earlier = sightings.Count(seen => seen.Leg == leg && seen.Request == request);
            sightings.Add(new Sighting(leg, before, game.Scene, request, earlier));
            return null;
        };
        leg.Play(game);
        after.PlayedUntil = game.Host.Clock.UtcNow;
        return after;
    }

    /// <summary>
    /// Starts the game on the save with its masters out of date, so that every leg asks for the masters it needs, as the first start
    /// of the journey did. Kept valid, as a server on the same content and the same day keeps them, they would be sent by some legs
    /// and not by others, and a case would miss its request.
    /// </summary>
    private static Playthrough Start(SavedGame save, Action? prepare = null) => save.Start(_ =>
    {
        ResponseCacheManager.DeleteCacheAll();
        prepare?.Invoke();
    });

    private void NoteStatuses(Http.RequestData batch, IReadOnlyList<string> statuses)
    {
        var request = string.Join(' ', batch.RequestParams.Select(param => param.ActionName));
        listedStatuses[request] = [.. StatusesListedFor(request), .. statuses];
    }

    /// <summary>A request that comes up when a stretch is played from its save, after so many like it.</summary>
    public sealed record Sighting(IStretch Leg, SavedGame Save, string Scene, string Request, int Earlier)
    {
        public bool IsBatch => !Request.StartsWith('/');

        /// <summary>A batch's actions, or the first name and the extension of a path.</summary>
        public string Kind => IsBatch ? Request : Request.Split('/')[1] + Path.GetExtension(Request);
    }
}
