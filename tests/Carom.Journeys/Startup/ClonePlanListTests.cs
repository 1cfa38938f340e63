/*
 * Gives ClonePlanList.Prepare a saved list whose first name is damaged or stale, and checks that
 * the good name after it still ends up in ClonePlans.Made and that Save writes it out again.
 */
using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>The list of types that a start had cloning make, read back by the next start.</summary>
public sealed class ClonePlanListTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("carom-clone-plans-");

    private string ListPath => Path.Combine(folder.FullName, ClonePlanList.FileName);

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("Carom.Nowhere.Gone, Carom.Game")]
    [InlineData("Carom.Nowhere.Gone, Carom.Nowhere")]
    [InlineData("System.Collections.Generic.List`1[[")]
    [InlineData("\u0001\u0002 ,, [[]] , Version=x")]
    public void ADamagedOrStaleNameIsPassedOverAndTheRestMadeAndSavedAgain(string damaged)
    {
        // The bad name stands first, so a Prepare that stopped at it would never reach Listed.
        File.WriteAllLines(ListPath, [damaged, typeof(Listed).AssemblyQualifiedName!]);
        ClonePlanList.Prepare(ListPath);
        Assert.Contains(typeof(Listed), ClonePlans.Made);

        // Save takes the folder where Prepare takes the file's path; ListPath joins the folder
        // with ClonePlanList.FileName, so both meet in one file.
        ClonePlanList.Save(folder.FullName);
        Assert.Contains(typeof(Listed).AssemblyQualifiedName, File.ReadAllLines(ListPath));
    }

    private sealed class Listed
    {
        public List<int> Items = [];
    }
}
