/*
 * Finds the folder of shipped sources by walking up from the test's base directory, once, when
 * Root is first needed.
 */
namespace Carom.Content.Tests;

/// <summary>The repository's own content/ folder, found above the test's output.</summary>
internal static class ShippedSources
{
    public static readonly DirectoryInfo Root = Find(AppContext.BaseDirectory);

    private static DirectoryInfo Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            // A folder named "content" counts only if it holds "text"; otherwise the search goes
            // on upwards.
            var candidate = new DirectoryInfo(Path.Combine(folder.FullName, "content"));
            if (Directory.Exists(Path.Combine(candidate.FullName, "text")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There are no content sources in or above {start}.");
    }
}
