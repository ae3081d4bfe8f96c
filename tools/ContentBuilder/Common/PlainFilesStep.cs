namespace Velora.ContentBuilder;

/// <summary>Takes over every feature's built-in resources, server files and package files as they are; only YAML becomes JSON.</summary>
public sealed class PlainFilesStep : ContentStep
{
    public override void Declare(ContentPlan plan)
    {
        plan.ForEach("*/builtin/**", file => Add(plan, Output.BuiltIn(file.PathBelow(2)), file));
        plan.ForEach("*/files/**", file => Add(plan, Output.File(file.PathBelow(2)), file));
        plan.ForEach("*/packages/*/**", file => Add(plan, Output.Package(file.Path.Split('/')[2], $"/{file.PathBelow(3)}"), file));

        // The event packages name their files by the event's folder, without a leading slash.
        plan.ForEach("*/package-files/*/**", file => Add(plan, Output.Package(file.Path.Split('/')[2], file.PathBelow(3)), file));
    }

    private static void Add(ContentPlan plan, Output output, SourceFile file)
    {
        if (file.Extension == ".yaml")
        {
            plan.AddJson(output with { Path = Path.ChangeExtension(output.Path, ".json") }, file.ReadYaml());
        }
        else
        {
            plan.Copy(output, file);
        }
    }
}
