/*
 * Wraps each HTML fragment in the shared template and copies everything else unchanged.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Sets every feature's web pages into the shared template. Whole documents and other files are copied.</summary>
public sealed partial class PagesStep : ContentStep
{
    private const string Template = "common/page.html";

    public override void Declare(ContentPlan plan) => plan.ForEach("*/pages/**", file =>
    {
        var output = Output.Page(file.PathBelow(2));
        // The doctype must be the very first text, in any case; even a blank before it makes the
        // file a fragment.
        if (file.Extension != ".html" || file.Text.StartsWith("<!doctype", StringComparison.OrdinalIgnoreCase))
        {
            plan.Copy(output, file);
            return;
        }

        // Takes the first h1 that holds plain text only; a heading with tags inside does not
        // match, and without a match the fixed title is used.
        var title = Heading().Match(file.Text) is { Success: true } heading ? heading.Groups[1].Value : "Velora";
        var page = plan.Sources.Get(Template).Text.Replace("{{title}}", title).Replace("{{body}}", file.Text.TrimEnd());
        plan.Add(output, Recipe.Of(page), file.At());
    });

    [GeneratedRegex("<h1[^>]*>([^<]+)</h1>")]
    private static partial Regex Heading();
}
