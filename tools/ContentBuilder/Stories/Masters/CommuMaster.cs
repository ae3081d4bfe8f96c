namespace Velora.ContentBuilder;

/// <summary>Derives a partner's row of the commu master: voices and portraits by level, and the stories that a level opens.</summary>
public sealed class CommuMaster(PartnerStory story, PartnerLines lines, StoryCatalogue catalogue)
{
    public void Add()
    {
        var closeness = catalogue.Rules["closeness"].Items;
        var gated = story.Chapters.Select(chapter => chapter.Viewpoint).OfType<Ticket>()
            .Where(pov => pov.Source.Optional("bond") is not null);
        catalogue.AddRow("commu/mst", "chara_list", catalogue.Rules["commu"].ToJson()!.AsObject().With(new
        {
            chara_cd = story.Partner.Code,
            voice_pattern_list = closeness.Select(step => Within(step, new
            {
                voice_list = lines.For(step["lines"].Text).Select(voice => new { voice_cd = voice.Code }),
            })),
            portrait_list = closeness.Select(step => Within(step, new
            {
                chara_image_cd = $"{story.Partner.Code}_{step["fashion"].Int}_1",
                bg_cd = step["place"].Text,
            })),
            bonus_list = gated.Select(pov => new
            {
                bonus_item_cd = $"bond_{pov.Code}",
                level = pov.Source["bond"].Number(),
                title_text = pov.Source.Prose("title"),
                special_story_cd = StoryCatalogue.SpecialCode(pov),
            }),
        }));
    }

    private static object Within(Yaml step, object keys) =>
        StoryJson.Of(new { lower_level = step["from"].Int, upper_level = step["to"].Int }).With(keys);
}
