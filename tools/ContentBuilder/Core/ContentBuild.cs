/*
 * Drives a build from sources to served files while holding the output folder's lock. A matching
 * stamp ends the run at once; otherwise the steps declare plans, PlanLinker joins them, and Write
 * makes the files. Errors stop the run between these stages, so nothing is written from plans with
 * known mistakes.
 */
using System.Collections.Concurrent;

namespace Velora.ContentBuilder;

/// <summary>One run of the builder: declares, checks, then makes whatever is not up to date.</summary>
public sealed class ContentBuild(string sourceFolder, string outputFolder, string cacheFolder)
{
    public BuildResult Run(IReadOnlyList<ContentStep> steps)
    {
        using var output = new OutputFolder(outputFolder);
        var sources = new SourceTree(sourceFolder);
        var stamp = StampOf(sources, steps);
        if (output.IsBuiltFrom(stamp))
        {
            return new BuildResult([]);
        }

        var cache = new ContentCache(cacheFolder);
        // Steps run in parallel, but their plans keep the order of the steps, on which merged JSON
        // lists and the choice of the blamed source depend.
        var plans = steps.AsParallel().AsOrdered().Select(step => Declare(step, sources, cache)).ToList();
        var errors = plans.SelectMany(plan => plan.Errors).ToList();
        if (errors.Count > 0)
        {
            return new BuildResult(errors);
        }

        var files = PlanLinker.Link(plans, errors);
        if (errors.Count == 0)
        {
            errors = Write(files, output, stamp);
        }

        return new BuildResult(errors, cache.MadeCount, output.WrittenCount);
    }

    /// <summary>
    /// Covers paths, contents and the steps' compiled modules, so renaming a source or changing the
    /// builder's code also leads to a new build.
    /// </summary>
    private static string StampOf(SourceTree sources, IReadOnlyList<ContentStep> steps) => Fingerprint.Of(
        sources.All.Select(file => file.Path + file.Hash)
            .Concat(steps.Select(step => $"{step.GetType().Name} {step.GetType().Module.ModuleVersionId}")));

    private static ContentPlan Declare(ContentStep step, SourceTree sources, ContentCache cache)
    {
        var plan = new ContentPlan(step, sources, cache);
        plan.Guard(plan.Origin, () => step.Declare(plan));
        return plan;
    }

    private List<ContentException> Write(List<PlannedFile> files, OutputFolder output, string stamp)
    {
        var packages = new PackageLayout(files);
        var errors = new ConcurrentQueue<ContentException>();
        // Files inside a partition are not written singly here; the layout turns them into the
        // files that are served.
        var served = files.Where(file => file.Output.Partition is null).Concat(packages.ServedFiles);
        output.Begin();
        Parallel.ForEach(
            Partitioner.Create(served, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            file =>
            {
                try
                {
                    output.Write(file.Output.Path, file.Recipe);
                }
                catch (Exception failure)
                {
                    errors.Enqueue(ContentException.From(failure, file.At));
                }
            });
        // The manifest comes after the loop because Describe reads the written files back. It must
        // precede Finish, which deletes files that were not written through this output.
        if (errors.IsEmpty)
        {
            output.Write("server/manifest.json", Recipe.Of(packages.Describe(outputFolder).ToJsonString()));
            output.Finish(stamp);
        }

        return [.. errors];
    }
}
