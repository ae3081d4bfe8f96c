/*
 * Builds one partner's commu row from the shared rules, the partner's lines and the viewpoints
 * that ask for a bond level. Voices and portraits follow the closeness steps of the rules. The
 * bonus list joins the gated viewpoints with the template bonuses, and Bonus adds the present,
 * letter or story that each template names to its own master before returning the row that points
 * to it. One code, filled in from the template, links the two.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>
/// Derives a partner's row of the commu master: voices and portraits by level, the stories that a level opens, and the bonuses that
/// every room gives, with the presents, letter and commu story that they name.
/// </summary>
public sealed class CommuMaster(PartnerStory story, PartnerLines lines, StoryCatalogue catalogue)
{
    private string Code => story.Partner.Code;

    public void Add()
    {
        var closeness = catalogue.Rules["closeness"].Items;
        // OfType drops the nulls of chapters without a viewpoint; a viewpoint without a bond level
        // is no bonus here.
        var gated = story.Chapters.Select(chapter => chapter.Viewpoint).OfType<Ticket>()
            .Where(pov => pov.Source.Optional("bond") is not null);
        // Bonuses for this partner alone are optional and come on top of the shared ones.
        var own = catalogue.Rules["commu-bonuses-of"].Optional(Code)?.Items ?? [];
        var bonuses = catalogue.Rules["commu-bonuses"].Items.Concat(own);
        // The lists in this row are lazy queries, and Bonus adds rows to other masters as
        // bonus_list is read, so each further reading would add them again. OrderBy is stable: at
        // equal levels viewpoints stay ahead of template bonuses.
        catalogue.AddRow("commu/mst", "chara_list", catalogue.Rules["commu"].ToJson()!.AsObject().With(new
        {
            chara_cd = Code,
            voice_pattern_list = closeness.Select(step => Within(step, new
            {
                voice_list = lines.For(step["lines"].Text).Select(voice => new { voice_cd = voice.Code }),
            })),
            portrait_list = closeness.Select(step => Within(step, new
            {
                chara_image_cd = $"{Code}_{step["fashion"].Int}_1",
                bg_cd = step["place"].Text,
            })),
            bonus_list = gated
                .Select(pov => new BonusRow($"bond_{pov.Code}", (int)pov.Source["bond"].Number(), pov.Source.Prose("title"))
                {
                    special_story_cd = StoryCatalogue.SpecialCode(pov),
                })
                .Concat(bonuses.Select(Bonus))
                .OrderBy(bonus => bonus.level),
        }));
    }

    /// <summary>
    /// Puts the level range of a closeness step in front of the given keys, from "from" and "to".
    /// </summary>
    private static object Within(Yaml step, object keys) =>
        StoryJson.Of(new { lower_level = step["from"].Int, upper_level = step["to"].Int }).With(keys);

    /// <summary>
    /// For partner 3, "room_{pp}_{p}" becomes "room_03_3"; a code of two digits is the same in both
    /// forms.
    /// </summary>
    private string Fill(string text) => text
        .Replace("{pp}", Code.PadLeft(2, '0'), StringComparison.Ordinal)
        .Replace("{p}", Code, StringComparison.Ordinal)
        .Replace("{name}", story.Partner.Name, StringComparison.Ordinal);

    /// <summary>A bonus of the template, and what it names.</summary>
    private BonusRow Bonus(Yaml template)
    {
        var code = Fill(template["code"].Text);
        var row = new BonusRow(code, template["level"].Int, template["title"].Text);
        if (template.Optional("present") is { } present)
        {
            // Filling in the serialized text reaches the placeholders at any depth of the
            // present's keys; parsing then turns it back into an object.
            var keys = JsonNode.Parse(Fill(present.ToJson()!.ToJsonString()))!.AsObject();
            var presentRow = StoryJson.Of(new { present_cd = code, description = row.title_text }).With(keys);
            catalogue.AddRow("present/mst", "present_mst_list", presentRow);
            return row with { present_item_cd = code };
        }

        if (template.Optional("letter") is { } letter)
        {
            // The letter's text is the partner's first "closer" line. For throws when there is
            // none, so a letter bonus requires such a line.
            var text = lines.For("closer").Select(line => line.Text).FirstOrDefault() ?? "";
            catalogue.AddRow("letter/mst", "letter_mst_list", new
            {
                cd = code,
                chara_cd = Code,
                title = Fill(letter.Text),
                text,
                get_situation = row.title_text,
                event_flg = 0,
                start = 0,
                end = 0,
            });
            return row with { letter_cd = code };
        }

        // A template with neither a present nor a letter must have a "story" key, which is read
        // below as the type. The order number is 900 plus the partner's number, 903 for partner 3,
        // so the partner's code has to be a whole number.
        var special = $"sp_{code}";
        catalogue.AddRow("story/special", "story_special_list", new
        {
            special_story_cd = special,
            chapter_cd = code,
            route = Chapter.CommonRoute,
            ticket_cd = code,
            chara_cd = Code,
            present_list = Array.Empty<object>(),
            type = template["story"].Text,
            title = row.title_text,
            order_no = 900 + int.Parse(Code, System.Globalization.CultureInfo.InvariantCulture),
            get_situation = row.title_text,
            how_to_get = $"Reach commu level {row.level} with {story.Partner.Name}.",
            voice = new { visible = 0, sheet = "", voice_cd = "", voice_text = "" },
            started_at = 0,
            ended_at = 0,
        });
        return row with { special_story_cd = special };
    }

    /// <summary>A row of a room's bonus list; the codes it does not use are empty.</summary>
    private sealed record BonusRow(string bonus_item_cd, int level, string title_text)
    {
        public string present_item_cd { get; init; } = "";

        public string letter_cd { get; init; } = "";

        public string special_story_cd { get; init; } = "";
    }
}
