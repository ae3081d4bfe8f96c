using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;
using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.Art;

/// <summary>
/// Derives the avatar master from content/avatar/avatar.yaml and draws every item: a garment's pieces cut into an atlas with its
/// description, keyed by the slots they fill; a room item's picture; an animated item's bundle, whose top layers are slots; and
/// each thumbnail. Every partner gets a figure and first clothes of their own, dressed as the wardrobe dresses them.
/// </summary>
public sealed class AvatarItemsStep : ContentStep
{
    private const string Textures = "PackageTextureAvatar";
    private const string Bundles = "PackagePrefabAvatar";

    public override void Declare(ContentPlan plan)
    {
        var studio = new Studio(plan.Sources);
        var source = plan.Sources.Get("avatar/avatar.yaml");
        var table = source.ReadYaml();
        var looks = new AvatarLooks(plan.Sources, studio, table["me"]);
        var items = table["items"].Items.Select(AvatarItem.Read)
            .Concat(new CastTables(plan.Sources).Partners.SelectMany(partner => AvatarItem.ForPartner(partner["code"].Text, partner["name"].Text)))
            .ToList();
        var inputs = new object[] { studio.Inputs, source };
        var painter = new AvatarPainter(studio, looks);

        plan.AddJson(Output.Master("avatar/mst"), new JsonObject { ["avatar_mst_list"] = new JsonArray([.. items.Select(item => item.Row())]) });
        foreach (var item in items)
        {
            plan.Define("avatar", item.Code);
            if (item.Place is not null)
            {
                continue;
            }

            void Add(string path, Func<byte[]> make) => plan.Add(Output.Package(Textures, path), plan.Recipe(path, inputs, make), item.At);
            Add($"/thumbnail/{item.Code}.png", () => painter.Thumbnail(item));
            if (item.Pieces.Count > 0)
            {
                var atlas = new Lazy<AvatarPainter.Atlas>(() => painter.Cut(item));
                Add($"/material/{item.Code}.png", () => atlas.Value.Png);
                Add($"/json/{item.Code}.json", () => System.Text.Encoding.UTF8.GetBytes(atlas.Value.Json));
            }
            else if (item.Icon is not null)
            {
                Add($"/material/{item.Code}.png", () => painter.RoomItem(item));
            }

            if (item.IsAnimated)
            {
                plan.Add(Output.Package(Bundles, $"/{item.Code}"), Recipe.Zip(painter.Bundle(item)
                    .Select(entry => (entry.Name, plan.Recipe($"{item.Code}:{entry.Name}", inputs, entry.Make)))), item.At);
            }
        }
    }
}
