/*
 * Plans the story files of each character: one body texture per story look, and one face atlas
 * with its JSON frame table per pose. It also defines the expressions and figures by name.
 * Pictures are drawn by StoryFigure inside recipes, while the frame tables are built at once,
 * during Declare.
 */
namespace Velora.ContentBuilder.Art;

/// <summary>Packs each character's story looks into a partition of their own, and defines the names that stories may use.</summary>
public sealed class StoryFiguresStep : ContentStep
{
    private const string Package = "PackageTextureStoryChara";
    private const int PartitionsPerCharacter = 1000;

    public override void Declare(ContentPlan plan)
    {
        var studio = new Studio(plan.Sources);
        var figure = new StoryFigure(studio.Rig);
        foreach (var expression in studio.Rig.Expressions)
        {
            plan.Define("expression", expression);
        }

        foreach (var code in studio.Rig.Codes)
        {
            // The code must be a whole number: code 2 goes to partition 2001.
            Output File(string name) => Output.Package(Package, name, (int.Parse(code) * PartitionsPerCharacter) + 1);
            void AddTexture(string name, Func<byte[]> draw) =>
                plan.Add(File(name), plan.Recipe(name, studio.Inputs, draw).Then(RawTexture.FromPng));

            foreach (var look in studio.Rig.StoryLooks(code))
            {
                plan.Define("figure", $"{code}_{look}");
                AddTexture($"{code}_{look}.pvr", () => figure.Body(new Figure(code, look)));
            }

            // Looks 1_2 and 2_2 share pose 2, so Distinct keeps the same atlas from being added
            // twice.
            foreach (var pose in studio.Rig.StoryLooks(code).Select(look => look.Split('_')[1]).Distinct())
            {
                AddTexture($"{code}_0_{pose}_face.pvr", () => figure.FaceAtlas(code, pose));
                plan.Add(File($"{code}_0_{pose}_face.json"), Recipe.Of(figure.FaceFrames(code, pose)));
            }
        }
    }
}
