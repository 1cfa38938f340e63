/*
 * Picks a command by the shape of the arguments, bakes content or saves a contact sheet, and exits
 * with 0 on success, 1 when the work reports a failure and 2 after printing the usage.
 */
using System.Diagnostics;

switch (args)
{
    case ["build", string sources, string output, string cache]:
        return Build(sources, output, cache);
    // The options are read by position, so a largest side can only follow a name pattern.
    case ["sheet", string bundle, string picture, .. var options]:
        return ContactSheet.SaveOrTell(
            bundle,
            options.FirstOrDefault() ?? "",
            picture,
            float.Parse(options.ElementAtOrDefault(1) ?? "640"),
            Console.Error
        );
    default:
        Console.Error.WriteLine(
            "Usage: build <sources> <output> <cache> | sheet <bundle> <picture.png> [name pattern] [largest side]"
        );
        return 2;
}

static int Build(string sources, string output, string cache)
{
    var clock = Stopwatch.StartNew();
    BuildResult result = new ContentBuild(sources, output, cache) { Plugins = Plugins.Discover() }.Run();
    foreach (Problem problem in result.Problems)
        Console.Error.WriteLine(problem.AsCompilerError(sources));
    // Checked after the loop, so one run reports all its problems before it fails.
    if (result.Problems.Count > 0)
        return 1;

    Console.WriteLine(
        $"Content: {result.Baked} baked, {result.Packed} bundles packed in {clock.ElapsedMilliseconds} ms"
    );
    return 0;
}
