/*
 * Builds the JSON masters for characters, cards, stills, items and card skills from the cast
 * tables and the partners' lines. Declare pairs each table with a row method, and AddMaster writes
 * the rows and defines their codes in the plan. Cards and their skills go to separate masters,
 * joined by the skill code. Card rows also require the special stories they unlock, so building
 * them affects the plan and not just the output.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder.Cast;

/// <summary>Derives the character, card, still and item masters from the tables of content/cast.</summary>
public sealed class CastStep : ContentStep
{
    private const int SynthesisLimit = 4;
    private const int SynthesesForSecondPicture = 2;
    private const int FullSizeThumbnail = 10000;
    /// <summary>
    /// A card's skill list marks the kind of event by this number, while the skill master says
    /// "collect".
    /// </summary>
    private const int CollectEventSkill = 2;

    public override void Declare(ContentPlan plan)
    {
        var cast = new CastTables(plan.Sources);
        var lines = PartnerLines.ReadAll(plan.Sources);
        // Nothing is built yet: the rows, and the requirements they register, arise when AddMaster
        // spreads the sequence. The index runs over the cards of all partners, so order_no does
        // not restart with each partner.
        var cards = cast.Cards.Select((card, index) => CardRow(plan, card, index, lines[card.Partner["code"].Text]));
        // Characters may lack lines and then get null, whereas the indexer above treats lines as
        // mandatory for a card's partner.
        AddMaster(plan, "chara", "chara_cd", cast.Characters.Select(row => CharacterRow(row, lines.GetValueOrDefault(row["code"].Text))));
        AddMaster(plan, "card", "card_cd", cards);
        AddMaster(plan, "still", "still_cd", cast.Stills.Select(StillRow));
        AddMaster(plan, "item", "item_cd", cast.Items.Select(ItemRow));
        plan.AddJson(Output.Master("card/skill"), new JsonObject { ["card_skill_list"] = new JsonArray([.. SkillRows(cast.Cards)]) });
    }

    /// <summary>Also defines each row's code, so that other sources can write !ref/card and the like.</summary>
    private static void AddMaster(ContentPlan plan, string kind, string codeKey, IEnumerable<JsonObject> rows)
    {
        // The rows are lazy, so they are spread just once; a second pass would build them anew and
        // repeat their calls to Require.
        var list = new JsonArray([.. rows]);
        plan.AddJson(Output.Master($"{kind}/mst"), new JsonObject { [$"{kind}_mst_list"] = list });
        foreach (var row in list)
        {
            plan.Define(kind, row![codeKey]!.GetValue<string>());
        }
    }

    /// <summary>
    /// The code is used both as text and as a number for sort_order, so it has to read as a whole
    /// number.
    /// </summary>
    private static JsonObject CharacterRow(Yaml character, PartnerLines? lines)
    {
        var row = new JsonObject
        {
            ["chara_cd"] = character["code"].Text,
            ["chara_name"] = character["name"].Text,
            ["chara_fullname"] = character["fullname"].Text,
            ["description"] = character["profile"].Text,
            ["attribute"] = character["role"].Text,
            ["type"] = CastTables.IsPartner(character) ? "main" : "etc",
            ["size"] = "s",
            ["birthday"] = character.Optional("birthday")?.Text ?? "",
            ["chara_chapter_no"] = character.Optional("chapter")?.Int ?? 1,
            ["new_disp_flg"] = character.Optional("new")?.Int ?? 0,
            ["sort_order"] = character["code"].Int,
            ["story_start"] = character.Optional("opens")?.ToJson() ?? 0,
            ["chara_group_cd"] = character.Optional("group")?.Text ?? "",
        };
        // Without lines the "select" property is left out altogether, rather than written as null.
        if (lines is not null)
        {
            row["select"] = lines.Select();
        }

        return row;
    }

    /// <summary>
    /// Holds only what a skill adds; the event it counts in stands in the card's skill_list.
    /// Partner 3 at rarity 4 links the two through "skill_card0304".
    /// </summary>
    private static IEnumerable<JsonObject> SkillRows(IEnumerable<Card> cards) => cards.Where(card => card.Skill is not null)
        .Select(card => new JsonObject
        {
            ["card_skill_cd"] = card.SkillCode,
            ["skill_parameter_info"] = new JsonArray(new JsonObject { ["change_value"] = card.Skill!["value"].Int, ["type"] = "collect" }),
        });

    /// <summary>A skill counts for as long as its event is held, so the server gives it its period for each player.</summary>
    private static JsonArray SkillList(Card card) => card.Skill is { } skill
        ? new JsonArray(new JsonObject
        {
            ["event_cd"] = skill["event"].Text,
            ["event_type"] = CollectEventSkill,
            ["card_skill_cd"] = card.SkillCode,
            ["start"] = 0,
            ["end"] = 0,
        })
        : [];

    private static JsonObject CardRow(ContentPlan plan, Card card, int index, PartnerLines lines) => new()
    {
        ["skill_list"] = SkillList(card),
        ["card_cd"] = card.Code,
        ["item_cd"] = card.ItemCode,
        ["name"] = $"{card.Partner["name"].Text}: {card.Own["card_name"].Text}",
        ["get_situation"] = card.Rarity["source"].Text,
        ["animation_flg"] = card.IsAnimated ? 1 : 0,
        ["rarity"] = card.Rarity["rarity"].Int,
        ["chara_cd"] = card.Partner["code"].Text,
        ["order_no"] = index + 1,
        ["slim_scaling"] = FullSizeThumbnail,
        ["messages"] = lines.Messages(card.Code),
        ["synthesis_count_max"] = SynthesisLimit,
        ["parameter"] = card.Rarity["charm"].Int,
        ["illust_change_flg"] = card.HasSecondPicture ? 1 : 0,
        ["illust_change_count"] = card.HasSecondPicture ? SynthesesForSecondPicture : 0,
        ["voice_unlock_count"] = 1,
        ["card_story_list"] = CardStoryList(plan, card),
    };

    /// <summary>
    /// The card's stories in the order written, each opening at the card's experience that its "needs" gives; the stories themselves
    /// are the partner's card-story blocks.
    /// </summary>
    private static JsonArray CardStoryList(ContentPlan plan, Card card) => new([.. StoryNeeds(card).Select((needs, index) =>
    {
        // Numbered by position, as in "sp_card0304_story_1", so inserting or moving an entry
        // renames the stories after it, and the story blocks have to follow.
        var code = $"sp_{card.Code}_story_{index + 1}";
        plan.Require("special", code, needs.At);
        return new JsonObject
        {
            ["order_no"] = index + 1,
            ["unlock_experience_point"] = needs.Int,
            ["special_story_cd"] = code,
            ["present_item_cd"] = "",
            ["letter_cd"] = "",
        };
    })]);

    /// <summary>
    /// A card without stories gets an empty list, so its card_story_list is still written.
    /// </summary>
    private static IReadOnlyList<Yaml> StoryNeeds(Card card) => card.Own.Optional("stories")?.Items ?? [];

    /// <summary>
    /// In this table "still" is the picture's own code and "code" is the character's. The order
    /// runs over the whole table, not per character.
    /// </summary>
    private static JsonObject StillRow(Yaml still, int index) => new()
    {
        ["still_cd"] = still["still"].Text,
        ["chara_cd"] = still["code"].Text,
        ["still_name"] = still["name"].Text,
        ["get_situation"] = "Seen in a story",
        ["description"] = still["description"].Text,
        ["order_no"] = index + 1,
    };

    /// <summary>
    /// One category fills both the category and its parent, and the item's code doubles as its
    /// image name, so renaming an item means renaming its picture.
    /// </summary>
    private static JsonObject ItemRow(Yaml item) => new()
    {
        ["item_cd"] = item["item"].Text,
        ["item_name"] = item["name"].Text,
        ["category_cd"] = item["category"].Text,
        ["parent_category_cd"] = item["category"].Text,
        ["category_type"] = item.Optional("type")?.Text ?? "nml",
        ["category_name"] = item["kind"].Text,
        ["description"] = item["description"].Text,
        ["item_target"] = item.Optional("target")?.Text ?? "",
        ["item_effect"] = item.Optional("effect")?.Int ?? 0,
        ["use_limit"] = item.Optional("use_limit")?.Int ?? 0,
        ["start"] = Moment(item.Optional("start")),
        ["end"] = Moment(item.Optional("end")),
        ["use_start"] = Moment(item.Optional("use_start")),
        ["use_end"] = Moment(item.Optional("use_end")),
        ["image_filename"] = item["item"].Text,
    };

    /// <summary>A time such as "today-1d" stays a text, for the server to read against its clock; none is 0.</summary>
    private static JsonNode Moment(Yaml? value) => value is null ? 0 : value.Text;
}
