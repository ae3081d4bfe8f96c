/*
 * Plans one zip per animated card, holding a still picture, a decor picture and a JSON description
 * of how they move. Declare finds the card's detail picture in the catalogue and splits it in two,
 * and Describe names the same two files that the zip entries use.
 */
using System.Text.Json;
using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.Art;

/// <summary>Bundles each animated card: its picture slowly breathing, under a sheet of decor that falls without end.</summary>
public sealed class AnimatedCardsStep : ContentStep
{
    private const string CardFile = "card.jpg";
    private const string DecorFile = "decor.png";

    public override void Declare(ContentPlan plan)
    {
        var studio = new Studio(plan.Sources);
        var pictures = new PictureCatalogue(plan.Sources, studio).Read(plan.Sources.Get("cast/pictures.yaml")).ToList();
        (string, Recipe) Entry(string name, Picture picture) =>
            (name, plan.Recipe(name, [studio.Inputs, picture], () => new Composition(studio, picture).Encode(name)));

        foreach (var card in new CastTables(plan.Sources).Cards.Where(card => card.IsAnimated))
        {
            // Single stops the build unless exactly one picture has this path. Over is cleared
            // because the decor moves in a layer of its own.
            var still = pictures.Single(entry => entry.Output.Path == $"/detail/{card.Code}.jpg").Picture with { Over = "" };
            var decor = new Picture(still.Width, still.Height) { Over = card.Own["animation"].Text };
            var bundle = Recipe.Zip([($"{card.Code}.json", Recipe.Of(Describe(still))), Entry(CardFile, still), Entry(DecorFile, decor)]);
            plan.Add(Output.Package("PackagePrefabCard", $"/{card.Code}"), bundle, card.Own.At);
        }
    }

    private static string Describe(Picture card)
    {
        object Layer(string picture, string property, float[] values, int seconds, bool smooth) =>
            new { picture, clips = new[] { new { property, values, seconds, loop = true, smooth } } };

        // Two copies of the decor move in step, one card height apart. For a height of 1000 they
        // start at 1000 and 0 and end at 0 and -1000, so when the clips loop, the second copy
        // takes the place the first has just reached.
        return JsonSerializer.Serialize(new
        {
            size = new[] { card.Width, card.Height },
            layers = new[]
            {
                Layer(CardFile, "scale", [1, 1.03f, 1], seconds: 8, smooth: true),
                Layer(DecorFile, "y", [card.Height, 0], seconds: 12, smooth: false),
                Layer(DecorFile, "y", [0, -card.Height], seconds: 12, smooth: false),
            },
        });
    }
}
