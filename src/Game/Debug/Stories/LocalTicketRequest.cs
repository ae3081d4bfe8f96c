/*
 * Reads a recorded answer from the built-in files and turns it into the ticket and effects a story
 * player needs. Request first loads the character master, which the ticket is built with, then
 * finds the ticket's data by action name and sets both properties. If a step before that fails it
 * stops quietly, leaving them as they were.
 */
using System.Text.Json;
using App.Story;

namespace App.Debug;

/// <summary>Takes a ticket from a recorded server answer that is kept with the game, in place of asking the server.</summary>
public sealed class LocalTicketRequest : IStoryTicketRequest
{
    private const string BasePath = "App/Dummy/Resources";
    private const string TicketFolder = $"{BasePath}/Story/story_ticket";
    private const string EffectFilePath = $"{BasePath}/Story/story_effect/story_effect.json";

    public StoryTicket? Ticket { get; private set; }

    public IReadOnlyList<StoryEffect> Effects { get; private set; } = [];

    private static FileStore Files => GameHost.Current.BuiltIn;

    public static IEnumerable<string> FileNames() => Files.GetFiles(TicketFolder)
        .Where(path => Path.GetExtension(path) == ".json")
        .Select(path => Path.GetFileNameWithoutExtension(path));

    /// <param name="ticketCode">One of <see cref="FileNames"/>.</param>
    public IEnumerator Request(string ticketCode)
    {
        var request = new CharaMstRequest();
        yield return request.Request();
        if (!request.IsSucceeded || !FileNames().Contains(ticketCode)) yield break;

        var path = $"{TicketFolder}/{ticketCode}.json";
        // Tries one action name, then the other, as a file may hold its ticket under either.
        if ((GetData(path, "story/ticketgmt") ?? GetData(path, "story/ticket")) is not Dictionary<string, object?> data) yield break;

        var master = RecordMapper.Instance.Read<StoryTicketMst>(LooseJson.Serialize(data));
        Ticket = StoryTicket.Create(master, data, ApiRequestManager.Instance.GetMasterClassData<CharaMst>());
        Effects = CreateEffectModel();
    }

    /// <summary>All of the effects, or none when one cannot be read.</summary>
    private static List<StoryEffect> CreateEffectModel()
    {
        var records = GetData(EffectFilePath, "story/effect") as List<object?> ?? [];
        var effects = records.Select(record => StoryEffect.Create(record as Dictionary<string, object?>)).OfType<StoryEffect>().ToList();
        // Unreadable records come out as null and are dropped by OfType, so a shorter list betrays
        // them: 10 records and 9 effects give none.
        return effects.Count == records.Count ? effects : [];
    }

    private static object? GetData(string path, string action)
    {
        try
        {
            // A missing file is read as "{}", which has no response, so the result is null, just
            // as for an absent action.
            var entries = LooseJson.ParseObject(Files.TryReadAllText(path) ?? "{}").GetValueOrDefault("response") as List<object?>;
            return entries?.OfType<Dictionary<string, object?>>()
                .FirstOrDefault(entry => entry.GetAsString("action") == action)?.GetValueOrDefault("data");
        }
        catch (JsonException error)
        {
            Log.Error($"{path} is not JSON: {error.Message}");
            return null;
        }
    }
}
