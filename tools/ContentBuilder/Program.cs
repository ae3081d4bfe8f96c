/*
 * Defines the builder's command line. The root command runs the content steps over the source,
 * output and cache folders, prints errors to the error stream and a summary to the standard
 * output, and turns the result into the exit code. The sheets subcommand writes contact sheets
 * from the same source option instead of building.
 */
using System.CommandLine;
using System.Diagnostics;
using Velora.ContentBuilder;
using Velora.ContentBuilder.Art;

var source = new Option<string>("--source") { Description = "The sources.", DefaultValueFactory = _ => "content" };
var output = new Option<string>("--output")
{
    Description = "Where the built content goes.",
    DefaultValueFactory = _ => "artifacts/content",
};
// The option wins over the VELORA_CONTENT_CACHE variable, which wins over the folder under
// artifacts.
var cache = new Option<string>("--cache")
{
    Description = "Where finished work is kept between builds.",
    DefaultValueFactory = _ => Environment.GetEnvironmentVariable("VELORA_CONTENT_CACHE") ?? "artifacts/content-cache",
};

var command = new RootCommand("Builds the sample world's packages, tables, pages and built-in resources.") { source, output, cache };
command.SetAction(options =>
{
    string Folder(Option<string> option) => Path.GetFullPath(options.GetRequiredValue(option));

    var watch = Stopwatch.StartNew();
    var result = new ContentBuild(Folder(source), Folder(output), Folder(cache)).Run(ContentStep.FindAll());
    // Errors with the same report are printed once, though the exit code looks at the full list.
    foreach (var report in result.Errors.Select(error => error.Report).Distinct())
    {
        Console.Error.WriteLine(report);
    }

    Console.WriteLine($"Content: {result.MadeCount} made, {result.WrittenCount} written in {watch.Elapsed.TotalSeconds:0.0} s");
    return result.Errors.Count == 0 ? 0 : 1;
});

var sheetsFolder = new Argument<string>("folder") { DefaultValueFactory = _ => "artifacts/sheets" };
var sheets = new Command("sheets", "Writes contact sheets of the faces, looks, icons and composed pictures.") { sheetsFolder };
// Both folders are passed on as given, not made absolute as the build does.
sheets.SetAction(options => new ContactSheets(options.GetRequiredValue(source)).Write(options.GetRequiredValue(sheetsFolder)));
command.Add(sheets);

return command.Parse(args).Invoke();
