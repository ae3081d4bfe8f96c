/*
 * Builds the package and path of a picture or movie that a story names and passes them to
 * plan.Require, together with the script location that named it.
 */
namespace Velora.ContentBuilder;

/// <summary>Where the client looks for the pictures that stories name; the build fails when one is not there.</summary>
internal static class StoryPictures
{
    public static void RequireBackground(ContentPlan plan, string file, Location at) =>
        Require(plan, "PackageTextureStoryBg", $"/{file}", at);

    public static void RequireCutIn(ContentPlan plan, string file, Location at) =>
        Require(plan, "PackageTextureStoryCutin", $"/cutin/{file}", at);

    public static void RequireFigure(ContentPlan plan, string name, Location at) =>
        Require(plan, "PackageTextureStoryChara", $"{name}.pvr", at);

    public static void RequireMovie(ContentPlan plan, string name, Location at) =>
        Require(plan, "PackageCommonData", $"/movie/{name}.usm", at);

    /// <summary>
    /// The code alone decides the package: what Reward.IsCardCode accepts is looked up among the
    /// cards and the rest among the stills, under the same path.
    /// </summary>
    public static void RequireStillOrCard(ContentPlan plan, string code, Location at) =>
        Require(plan, Reward.IsCardCode(code) ? "PackageTextureCard" : "PackageTextureStill", $"/detail/{code}.jpg", at);

    private static void Require(ContentPlan plan, string package, string path, Location at) =>
        plan.Require(Output.Package(package, path), at);
}
