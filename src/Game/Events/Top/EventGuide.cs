namespace App.Events;

/// <summary>
/// An event's illustrated how-to, read from "{event}/common/guides/meta.json" of its kind's picture package: sections of pages, each
/// a picture with an optional caption. A section, a text or a list that the file lacks reads as empty.
/// </summary>
public sealed class EventGuide
{
    /// <summary>The section that tells what the event is about, on the partner choice of the scenario and party kinds.</summary>
    public const string EventDescription = "event_description";

    /// <summary>The love-point missions, on the event's mission screen.</summary>
    public const string LoveMission = "love_mission";

    /// <summary>The event's mini game, on the mini game's top.</summary>
    public const string Minigame = "minigame";

    /// <summary>The partner (route) choice of a collect event.</summary>
    public const string ChangePartner = "change_partner";

    /// <summary>The touch game of a collect event.</summary>
    public const string TouchGame = "touch_game";

    private readonly IReadOnlyDictionary<string, object?> guides;

    public EventGuide(IReadOnlyDictionary<string, object?> file) => guides = file.GetAsDictionary("guides");

    public EventGuideSection EventInfo => Section(EventDescription);

    public EventGuideSection MissionInfo => Section(LoveMission);

    public EventGuideSection MinigameInfo => Section(Minigame);

    public EventGuideSection Section(string name)
    {
        var section = guides.GetAsDictionary(name);
        var pages = section.GetAsArray<object?>("images").OfType<IReadOnlyDictionary<string, object?>>().Select(image => new EventGuidePage(
            image.GetAsString("id", ""), image.GetAsString("text", ""), image.GetValueOrDefault("common") is true));
        return new(section.GetAsString("title", ""), [.. pages]);
    }

    /// <summary>Reads the event's guide from its kind's picture package, loading that if need be; null when the event has none.</summary>
    public static IEnumerator Load(EventRef target, Action<EventGuide?> callback, Node host)
    {
        var packages = PackageDataManager.Instance;
        var package = target.Row.Pictures;
        var wasLoaded = packages.IsLoadPackage(package);
        if (!wasLoaded) yield return packages.LoadPackageCoroutine([package], isAutoUnload: false);

        Dictionary<string, object?>? file = null;
        if (packages.FindPackage(package) is PackageTextureEventBase pictures)
        {
            yield return pictures.LoadGuideJson(loaded => file = loaded, target.EventCd, host);
        }

        if (!wasLoaded) packages.UnloadPackage([package]);
        callback(file is null ? null : new EventGuide(file));
    }
}

/// <summary>One section of a guide: the modal's title and its pages in order.</summary>
public sealed record EventGuideSection(string Title, IReadOnlyList<EventGuidePage> Pages);

/// <summary>One page of a guide.</summary>
/// <param name="Cd">The picture's code.</param>
/// <param name="Common">The picture is one that every event of the kind shares, rather than the event's own.</param>
public sealed record EventGuidePage(string Cd, string Text, bool Common);
