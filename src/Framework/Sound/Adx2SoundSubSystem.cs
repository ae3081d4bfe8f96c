using static Velora.Sound.Adx2SoundSetting;

namespace Velora.Sound;

/// <summary>The game's sound channels and cue sheets.</summary>
/// <remarks>
/// A cue is decoded on another thread and starts a frame or so after it is asked for. Until then it counts as playing, so that music is
/// not started twice and a page that waits for its voice waits through the decoding too; a cue that cannot be decoded ends unheard.
/// </remarks>
public sealed class Adx2SoundSubSystem : ISoundSubSystem
{
    private const string ShippedFolder = "Sound";

    private static readonly (SoundChannelKind Kind, int Count)[] ChannelCounts =
        [(SoundChannelKind.Bgm, 1), (SoundChannelKind.Se, 2), (SoundChannelKind.Voice, 2)];

    private readonly GameHost host;
    private readonly Adx2SoundSetting sheets = new();
    private readonly Dictionary<SoundChannelKind, Adx2SoundChannel[]> channels = [];
    private readonly List<Request> requests = [];

    public Adx2SoundSubSystem(GameHost host)
    {
        this.host = host;
        Volume = new Adx2SoundVolume(this, new SoundVolumeSetting(host.Preferences));
        foreach (var (kind, count) in ChannelCounts)
        {
            channels[kind] = [.. Enumerable.Range(0, count).Select(_ => new Adx2SoundChannel(AudioMixer.Of(host), ReportCompletion))];
        }

        foreach (var status in BuildInCueSheetNames.Select(AddCueSheet).Where(status => status != AddCueSheetStatus.Success))
        {
            Log.Info($"AddCueSheet AddCueSheetStatus = {status}");
        }
    }

    /// <summary>Gives the cue's name, without its sheet, when it has played to its end, was stopped or lost its channel.</summary>
    public event Action<string>? CompletionDelegate;

    /// <summary>Each sound asked for, by its channel and source name, as it is asked for: before it has loaded.</summary>
    public event Action<SoundChannelKind, string>? Requested;

    public static IReadOnlyList<string> BuildInCueSheetNames { get; } = [BuiltInSheet.Se, BuiltInSheet.Bgm, BuiltInSheet.Voice];

    public SoundVolumeBase Volume { get; }

    /// <summary>Adds a sheet that is shipped with the game. It stays in its file, from which each cue is read when it plays.</summary>
    public AddCueSheetStatus AddCueSheet(string cueSheetName) => sheets.AddCueSheet(cueSheetName, file =>
    {
        var path = $"{ShippedFolder}/{file}";
        return host.BuiltIn.Exists(path) ? new CueSheet(host.BuiltIn.OpenRead(path)) : null;
    });

    /// <summary>
    /// Adds a sheet from a package, which must be an archive. A sheet that the package stores as it is stays in the package's file, from
    /// which each cue is read when it plays; a compressed one is read into memory.
    /// </summary>
    public AddCueSheetStatus AddCueSheet(string cueSheetName, BaseBinder? binder) =>
        sheets.AddCueSheet(cueSheetName, file => (binder as CriBinder)?.Archives is { } archives ? SheetIn(archives, file) : null);

    /// <summary>Adds the sheets S, S_2, S_3 and so on.</summary>
    public List<AddCueSheetStatus> AddCueSheets(string baseSheetName, int num, BaseBinder? binder) =>
        [.. Enumerable.Range(1, num).Select(number => AddCueSheet(NumberedSheetName(baseSheetName, number), binder))];

    private static CueSheet? SheetIn(ArchiveBinder archives, string file) => archives.OpenStored(file) is { } stored
        ? new CueSheet(stored)
        : archives.Read(file) is { } bytes ? new CueSheet(bytes) : null;

    public static string NumberedSheetName(string baseSheetName, long number) => number == 1 ? baseSheetName : $"{baseSheetName}_{number}";

    public void RemoveCueSheet(string cueSheetName) => sheets.RemoveCueSheet(cueSheetName);

    /// <summary>Puts the shipped sheet of that name in place of whichever is there.</summary>
    public void RestoreCueSheet(string cueSheetName)
    {
        RemoveCueSheet(cueSheetName);
        AddCueSheet(cueSheetName);
    }

    /// <summary>Puts a package's sheet in place of a shipped one, which stays when the package cannot supply it.</summary>
    public void ReplaceCueSheet(string cueSheetName, BaseBinder? binder)
    {
        RemoveCueSheet(cueSheetName);
        if (AddCueSheet(cueSheetName, binder) != AddCueSheetStatus.Success)
        {
            AddCueSheet(cueSheetName);
        }
    }

    public void RemoveAllCueSheet() => sheets.RemoveAllCueSheet();

    public void Play(SoundChannelKind kind, string? sourceName, bool doLoop = false, SoundFadeSetting? fadeSetting = null, float volume = 1)
    {
        if (Adx2CueInfo.Find(sourceName) is not { } cue) return;
        if (!sheets.Exists(cue))
        {
            ReportMissing(cue);
            return;
        }

        if (kind == SoundChannelKind.Bgm && IsPlaying(kind, sourceName)) return;

        Requested?.Invoke(kind, cue.Name);
        var request = new Request(kind, cue, sheets.Load(cue, host), doLoop, fadeSetting)
        {
            Volume = Volume.GetAudibleVolume(kind) * volume,
        };
        requests.Add(request);
        request.Decoding.Then(_ => StartDecoded(kind));
    }

    public void Stop(SoundChannelKind kind, bool stopImmediately = false)
    {
        Stop(channels[kind], stopImmediately);
        Cancel(RequestsOf(kind));
    }

    public void Stop(SoundChannelKind kind, string? sourceName, bool stopImmediately = false)
    {
        Stop(ChannelsPlaying(kind, sourceName), stopImmediately);
        Cancel(RequestsOf(kind, sourceName));
    }

    public void StopLoop(SoundChannelKind kind, bool stopImmediately = false)
    {
        Stop(channels[kind].Where(channel => channel.IsLooping), stopImmediately);
        Cancel(RequestsOf(kind).Where(request => request.Loop));
    }

    public void Pause(SoundChannelKind kind, bool pause)
    {
        foreach (var channel in channels[kind]) channel.Pause(pause);
        foreach (var request in RequestsOf(kind)) request.Paused = pause;
    }

    public void SetVolume(SoundChannelKind kind, float volume)
    {
        foreach (var channel in channels[kind]) channel.SetVolume(volume);
        foreach (var request in RequestsOf(kind)) request.Volume = volume;
    }

    public void Mute(bool setMute) => Volume.IsMute = setMute;

    public bool IsPlaying(SoundChannelKind kind) => channels[kind].Any(channel => channel.IsPlaying) || RequestsOf(kind).Any();

    public bool IsPlaying(SoundChannelKind kind, string? sourceName) =>
        ChannelsPlaying(kind, sourceName).Any() || RequestsOf(kind, sourceName).Any();

    public bool IsSoundAvailable(string? sourceName) => Adx2CueInfo.Find(sourceName) is { } cue && sheets.Exists(cue);

    public float GetElapsedTime(SoundChannelKind kind) => channels[kind].FirstOrDefault(channel => channel.IsPlaying)?.ElapsedTime ?? 0;

    /// <summary>Seconds until the first end of a cue that is yet to be reported, as <see cref="Adx2SoundChannel.SecondsUntilEnd"/>.</summary>
    internal double SecondsUntilACueEnds
    {
        get
        {
            var soonest = double.PositiveInfinity;
            foreach (var ofKind in channels.Values)
            {
                foreach (var channel in ofKind) soonest = Math.Min(soonest, channel.SecondsUntilEnd);
            }

            return soonest;
        }
    }

    internal void Update()
    {
        foreach (var ofKind in channels.Values)
        {
            foreach (var channel in ofKind) channel.Update();
        }
    }

    /// <summary>Releases every sheet, which closes their files once the cues that are being decoded are read.</summary>
    internal void Close()
    {
        requests.Clear();
        sheets.RemoveAllCueSheet(withBuiltIn: true);
    }

    private static void Stop(IEnumerable<Adx2SoundChannel> chosen, bool immediately)
    {
        foreach (var channel in chosen.ToList()) channel.Stop(immediately);
    }

    private static void ReportMissing(Adx2CueInfo cue)
    {
        Log.Info($"No cue named [{cue.Name}].");

        // An empty code is how callers ask for nothing, as when music is restored before any has played.
        if (cue.Cue.Length > 0) Log.Missing($"cue {cue.Name}");
    }

    /// <summary>Cues are told apart by their names alone, whatever their sheets.</summary>
    private IEnumerable<Adx2SoundChannel> ChannelsPlaying(SoundChannelKind kind, string? sourceName) =>
        Adx2CueInfo.Find(sourceName) is { } cue ? channels[kind].Where(channel => channel.IsPlaying && channel.Cue?.Cue == cue.Cue) : [];

    private IEnumerable<Request> RequestsOf(SoundChannelKind kind) => requests.Where(request => request.Kind == kind);

    private IEnumerable<Request> RequestsOf(SoundChannelKind kind, string? sourceName) =>
        Adx2CueInfo.Find(sourceName) is { } cue ? RequestsOf(kind).Where(request => request.Cue.Cue == cue.Cue) : [];

    /// <summary>
    /// Starts the decoded cues of a kind in the order in which they were asked for, as they would have started then: one decoded
    /// sooner must not take the channel from one asked for after it.
    /// </summary>
    private void StartDecoded(SoundChannelKind kind)
    {
        while (RequestsOf(kind).FirstOrDefault() is { Decoding.IsDone: true } next)
        {
            requests.Remove(next);
            if (next.Decoding.Result is not { } clip)
            {
                Log.Error($"The cue {next.Cue.Name} cannot be read: {next.Decoding.Error?.Message}");
                ReportCompletion(next.Cue.Cue);
                continue;
            }

            var channel = channels[kind].OrderBy(channel => channel.IsPlaying ? channel.LastPlayTime : double.MinValue).First();
            channel.Play(next.Cue, clip, next.Loop, next.Volume, next.Fade);
            if (next.Paused) channel.Pause(true);
        }
    }

    /// <summary>A cue stopped before it sounds ends as one stopped while it plays.</summary>
    private void Cancel(IEnumerable<Request> chosen)
    {
        foreach (var request in chosen.ToList())
        {
            requests.Remove(request);
            ReportCompletion(request.Cue.Cue);
        }
    }

    private void ReportCompletion(string cueName) => CompletionDelegate?.Invoke(cueName);

    /// <summary>A cue that is being decoded, with the changes asked of its kind meanwhile.</summary>
    private sealed class Request(SoundChannelKind kind, Adx2CueInfo cue, Job<AudioClip> decoding, bool loop, SoundFadeSetting? fade)
    {
        public SoundChannelKind Kind { get; } = kind;

        public Adx2CueInfo Cue { get; } = cue;

        public Job<AudioClip> Decoding { get; } = decoding;

        public bool Loop { get; } = loop;

        public SoundFadeSetting? Fade { get; } = fade;

        public float Volume { get; set; }

        public bool Paused { get; set; }
    }
}
