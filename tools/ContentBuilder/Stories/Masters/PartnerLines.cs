/*
 * Reads the "lines" block of a partner's folder, where each line begins with its situation, and
 * gives each one a voice code and a sheet. The lines stay in written order, and that order decides
 * the number in the voice code, the number of a home message and which line counts as the first of
 * its situation. Other builders ask by situation through For, while Select and Messages shape the
 * lines for the character master and for the cards.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>What a partner says outside the story: on the home screen, at the partner choice, in the commu room and at a task.</summary>
public sealed class PartnerLines
{
    /// <summary>
    /// These three groups decide the sheet of a line and whether it is a home message. A new
    /// situation has to join one of them, or Add refuses it.
    /// </summary>
    private static readonly string[] HomeSituations = ["normal", "morning", "afternoon", "evening", "night", "birthday", "unlock"];
    private static readonly string[] CommuSituations = ["close", "closer"];
    private static readonly string[] OtherSituations = ["greeting", "chosen", "task-done", "task-short", "outfit-done"];
    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay below the three
    /// that it joins.
    /// </summary>
    private static readonly string[] Situations = [.. HomeSituations, .. CommuSituations, .. OtherSituations];

    private readonly PartnerFolder folder;
    private readonly List<(string Situation, VoiceLine Voice)> lines = [];

    public PartnerLines(PartnerFolder folder)
    {
        this.folder = folder;
        foreach (var line in folder["lines"].Body)
        {
            Add(line);
        }
    }

    public IEnumerable<VoiceLine> Voices => lines.Select(line => line.Voice);

    /// <summary>The lines that screens look up in the voice master.</summary>
    public IEnumerable<VoiceLine> ListedVoices =>
        lines.Where(line => !HomeSituations.Contains(line.Situation)).Select(line => line.Voice);

    /// <summary>By character code.</summary>
    public static IReadOnlyDictionary<string, PartnerLines> ReadAll(SourceTree sources) =>
        PartnerFolder.ReadAll(sources, Stagecraft.Read(sources))
            .ToDictionary(folder => folder.Partner.Code, folder => new PartnerLines(folder));

    /// <summary>
    /// The list pattern matches only when something was found, so callers may take [0] without a
    /// check. An unused but known situation throws here, when it is asked for, and not while
    /// reading.
    /// </summary>
    public IReadOnlyList<VoiceLine> For(string situation) =>
        lines.Where(line => line.Situation == situation).Select(line => line.Voice).ToList() is [_, ..] found
            ? found
            : throw folder["lines"].At.Error($"expected a line \"{situation}: ...\"");

    /// <summary>The partner-choice data of the character master.</summary>
    public JsonObject Select() => StoryJson.Of(new
    {
        voice_list = For("greeting").Select(SelectVoice),
        selected_voice = SelectVoice(For("chosen")[0]),
        outline = new { text = folder["story"].Prose("outline") },
        peeping = new
        {
            chara_cd = folder.Partner.Code,
            ticket_cd = folder.Optional("outline") is null ? "" : PartnerStory.OutlineCode(folder.Partner),
        },
    });

    /// <summary>The home-screen lines of one of the partner's cards.</summary>
    public JsonArray Messages(string cardCode) =>
    [
        .. lines.Where(line => HomeSituations.Contains(line.Situation)).Select((line, index) =>
        {
            // Only the first " / " splits, so "Hi / there / you" gives "Hi" and "there / you";
            // without one the second half is empty. The index counts home lines across situations,
            // so the codes of card0203 run card0203_1, card0203_2 and on.
            var halves = line.Voice.Text.Split(" / ", 2);
            return StoryJson.Of(new
            {
                card_message_cd = $"{cardCode}_{index + 1}",
                voice_cd = line.Voice.Code,
                voice_sheet = line.Voice.Sheet,
                message_text = halves[0],
                message_text_over = halves.ElementAtOrDefault(1) ?? "",
                situation_type = line.Situation,
                birthday_chara_cd = "",
            });
        }),
    ];

    private static object SelectVoice(VoiceLine voice) => new { sheet = voice.Sheet, voice_cd = voice.Code, text = voice.Text };

    /// <summary>
    /// Checks the situation before anything is stored.
    /// </summary>
    private void Add(ScriptLine line)
    {
        // The colon is part of the first word, so "morning:" is read as "morning".
        var situation = line.Word(0).TrimEnd(':');
        if (!Situations.Contains(situation)) throw line.ExpectedOneOf("a situation", Situations, situation);

        var partner = folder.Partner.Code;
        // Counts the lines of this situation stored so far, so the third morning line of partner 2
        // gets 2_morning_3. Moving or inserting a line renumbers the later ones of its situation.
        var code = $"{partner}_{situation}_{lines.Count(other => other.Situation == situation) + 1}";
        lines.Add((situation, new VoiceLine(SheetFor(situation), code, partner, Typography.Polish(line.Rest.Text))));
    }

    private string SheetFor(string situation)
    {
        // Situations outside the first two groups are home lines, as Add has let no unknown one
        // through. Partner 1 uses the sheet name without a number, and partner 2 uses
        // VOICE_MYPAGE_2.
        if (CommuSituations.Contains(situation)) return "VOICE_COMMU";
        if (OtherSituations.Contains(situation)) return Ticket.VoiceSheet;

        // Each partner's home voices are a download of their own, in the partition of the partner's number.
        return folder.Partner.Code == "1" ? "VOICE_MYPAGE" : $"VOICE_MYPAGE_{folder.Partner.Code}";
    }
}
