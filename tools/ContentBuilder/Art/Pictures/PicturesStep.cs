/*
 * Declares an output for each listed picture. Composing waits in the lambda, while the plan gets
 * the picture and one fingerprint of the shared drawings and palettes as the inputs that the
 * result depends on.
 */
namespace Velora.ContentBuilder.Art;

/// <summary>Composes the pictures that the features list in their pictures.yaml.</summary>
public sealed class PicturesStep : ContentStep
{
    public override void Declare(ContentPlan plan)
    {
        var studio = new Studio(plan.Sources);
        var catalogue = new PictureCatalogue(plan.Sources, studio);
        var drawings = Fingerprint.Of(studio.Inputs);
        plan.ForEach(PictureCatalogue.Files, file =>
        {
            foreach (var (output, picture, at) in catalogue.Read(file))
            {
                plan.Add(output, [drawings, picture], () => new Composition(studio, picture).Encode(output.Path), at);
            }
        });
    }
}
