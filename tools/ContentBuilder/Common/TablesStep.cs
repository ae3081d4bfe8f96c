namespace Velora.ContentBuilder;

/// <summary>Turns every feature's masters and server tables from YAML into JSON.</summary>
public sealed class TablesStep : ContentStep
{
    public override void Declare(ContentPlan plan)
    {
        plan.ForEach("*/masters/**.yaml", file => plan.AddJson(Output.Master(NameOf(file)), file.ReadYaml()));
        plan.ForEach("*/tables/**.yaml", file => plan.AddJson(Output.Table(NameOf(file)), file.ReadYaml()));
    }

    private static string NameOf(SourceFile file) => Path.ChangeExtension(file.PathBelow(2), null);
}
