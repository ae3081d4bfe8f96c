using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>What all stories add to together: the tickets, the special stories, the presents and the voices.</summary>
public sealed partial class StoryCatalogue(ContentPlan plan)
{
    private const string TalkType = "mngspe";

    /// <summary>The kinds of story that the saved stories list in parts: "spe" on their second tab, "his" on their first.</summary>
    private static readonly string[] SavedStoryKinds = ["spe", "his"];

    private readonly HashSet<string> ticketCodes = [];
    private readonly HashSet<Reward> presents = [];
    private readonly HashSet<VoiceLine> voices = [];
    private int specialCount;

    public Yaml Rules { get; } = plan.Sources.Get("stories/rules.yaml").ReadYaml();

    /// <summary>The love points of a ticket without a choice.</summary>
    public (int A, int B) PlainLove => (Rules["love"].Int, Rules["love"].Int);

    public static string SpecialCode(Ticket ticket) => $"sp_{ticket.Code}";

    public void AddRow(string master, string list, object row) =>
        plan.AddJson(Output.Master(master), StoryJson.Of(new Dictionary<string, object[]> { [list] = [row] }));

    public void AddMaster(string master, object keys) => plan.AddJson(Output.Master(master), StoryJson.Of(keys));

    public void AddToTable(object keys) => plan.AddJson(Output.Table("story"), StoryJson.Of(keys));

    public void AddTicket(Ticket ticket, string storyCode, string chapterCode, Ticket? next = null, bool opensMission = false)
    {
        if (!ticketCodes.Add(ticket.Code)) throw ticket.Source.At.Error($"expected only one ticket with the code {ticket.Code}");

        voices.UnionWith(ticket.Voices);
        AddMaster($"story/ticket/{ticket.Code}", new
        {
            story_cd = storyCode,
            story_chapter_cd = chapterCode,
            ticket_cd = ticket.Code,

            // The client refuses a ticket without a successor, so a last one names itself.
            next_ticket_cd = (next ?? ticket).Code,
            mission_flg = StoryJson.Flag(opensMission),
            scenes = ticket.Scenes,
        });
    }

    public void AddSpecial(Ticket ticket, string type, string title, CastMember? partner = null, Chapter? chapter = null)
    {
        var line = partner is null || ticket.Source.Optional("line") is null ? null : LineOf(ticket.Source, ticket.Code, partner);
        AddRow("story/special", "story_special_list", new
        {
            special_story_cd = SpecialCode(ticket),
            chapter_cd = chapter is null || chapter.Side == ticket ? ticket.Code : chapter.Code,
            route = chapter?.Route ?? Chapter.CommonRoute,
            ticket_cd = ticket.Code,
            chara_cd = partner?.Code ?? "1001",
            present_list = RewardsOf(ticket.Source.Optional("gift")).Select(reward => new { present_cd = PresentOf(reward) }).ToList(),
            type,
            title,
            order_no = ++specialCount,
            get_situation = chapter?.Source.Prose("title") ?? title,
            how_to_get = HowToGet(type, partner, chapter),
            voice = new
            {
                visible = StoryJson.Flag(line is not null),
                sheet = line?.Sheet ?? "",
                voice_cd = line?.Code ?? "",
                voice_text = line?.Text ?? "",
            },
            started_at = 0,
            ended_at = 0,
        });
    }

    /// <summary>What a locked row of the saved stories tells the player to do: a chapter's story comes with reading the chapter.</summary>
    private static string HowToGet(string type, CastMember? partner, Chapter? chapter) => (type, chapter) switch
    {
        (_, { } read) => $"Read “{read.Source.Prose("title")}”.",
        ("prl", _) => "Read the prologue as the journey begins.",
        ("ending", _) => $"Reach the end of {partner?.Name}’s route.",
        ("extra", _) => $"Choose {partner?.Name} as your partner.",
        ("card", _) => "Hold this story’s card, and raise its experience in the mini game.",
        _ => "",
    };

    /// <summary>A card's story, which the cast's card row lists by its special story code.</summary>
    public void AddCardStory(Ticket ticket, CastMember partner)
    {
        AddTicket(ticket, partner.Code, ticket.Code);
        AddSpecial(ticket, "card", ticket.Source.Prose("title"), partner);
        plan.Define("special", SpecialCode(ticket));
    }

    /// <summary>A talk heads the rows of its parts and has no ticket of its own: only its parts are read.</summary>
    public void AddTalk(Talk talk, CastMember partner)
    {
        var title = talk.Source.Prose("title");
        var kind = KindOf(talk.Source);
        var parts = talk.Parts.Select((part, index) =>
        {
            AddTicket(part, partner.Code, part.Code);
            var partTitle = part.Source.Optional("title") is null ? $"{title} ({index + 1})" : part.Source.Prose("title");
            return TalkRow($"sp_{part.Code}", part.Code, partner, partTitle, kind, []);
        });
        var period = new { started_at = MomentOf(talk.Source.Optional("from")), ended_at = MomentOf(talk.Source.Optional("until")) };
        var row = TalkRow($"sp_{talk.Code}", "", partner, title, kind, [.. parts]);
        AddRow("story/special", "story_special_list", StoryJson.Of(row).With(period));
    }

    /// <summary>
    /// A talk is read from the special talks. With a @kind of a saved story it is a saved story in parts instead, and then says
    /// by its @how what opens them.
    /// </summary>
    private static (string Type, string HowToGet) KindOf(Block talk)
    {
        if (talk.Optional("kind") is not { } kind) return (TalkType, "");
        if (!SavedStoryKinds.Contains(kind.Text)) throw kind.ExpectedOneOf("a kind of saved story", SavedStoryKinds, kind.Text);

        return (kind.Text, talk.Prose("how"));
    }

    /// <summary>
    /// A time such as "today+10d" stays a text, for the server to read against its clock, so that a sample can lie ahead or behind
    /// whenever it is played; none is 0.
    /// </summary>
    public static JsonNode MomentOf(ScriptLine? time)
    {
        if (time is null) return 0;
        if (!MomentPattern().IsMatch(time.Text)) throw time.Expected("a time such as \"today+10d\" or \"today-3d\"");
        return time.Text;
    }

    /// <summary>The voice of a block's @line.</summary>
    public VoiceLine LineOf(Block block, string code, CastMember partner)
    {
        var line = new VoiceLine(Ticket.VoiceSheet, $"{code}_line", partner.Code, block.Prose("line"));
        if (voices.Add(line)) VoiceSheets.AddToMaster(plan, [line]);
        return line;
    }

    public void AddVoices(PartnerLines lines)
    {
        voices.UnionWith(lines.Voices);
        VoiceSheets.AddToMaster(plan, lines.ListedVoices);
    }

    /// <summary>Reads "gem 100, card0105"; none for a property that is absent.</summary>
    public IReadOnlyList<Reward> RewardsOf(ScriptLine? list) => [.. (list?.Split(',') ?? []).Select(RewardOf)];

    public Reward RewardOf(ScriptLine words)
    {
        var reward = new Reward(words.Word(0), Reward.IsCardCode(words.Word(0)) ? 1 : words.Number(1));
        plan.Require(reward.IsCard ? "card" : "item", reward.Code, words.At);
        return reward;
    }

    public string StillOf(ScriptLine? code)
    {
        if (code is not null) StoryPictures.RequireStillOrCard(plan, code.Text, code.At);
        return code?.Text ?? "";
    }

    public string PresentOf(Reward reward)
    {
        if (presents.Add(reward))
        {
            var present = new { present_cd = reward.PresentCode, description = "A keepsake of the journey", start = 0, end = 0 };
            AddRow("present/mst", "present_mst_list", StoryJson.Of(present).With(reward.ToJson()));
        }

        return reward.PresentCode;
    }

    private object TalkRow(
        string code, string ticketCd, CastMember partner, string title, (string Type, string HowToGet) kind, List<object> parts) => new
        {
            special_story_cd = code,
            chapter_cd = code,
            route = Chapter.CommonRoute,
            ticket_cd = ticketCd,
            chara_cd = partner.Code,
            present_list = Array.Empty<object>(),
            type = kind.Type,
            title,
            order_no = ++specialCount,
            get_situation = title,
            how_to_get = kind.HowToGet,
            voice = new { visible = 0, sheet = "", voice_cd = "", voice_text = "" },
            started_at = 0,
            ended_at = 0,
            special_story_list = parts,
        };

    public void RecordVoices() => VoiceSheets.Add(plan, voices);

    [GeneratedRegex(@"^today[+-][0-9]+d$")]
    private static partial Regex MomentPattern();
}
