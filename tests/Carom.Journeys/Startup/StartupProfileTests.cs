using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>
/// The list of the methods that a start compiled, which a worker writes as the player leaves the lobby, and which the
/// next start has compiled ahead. Each start runs in a process of its own, as the runtime records once a process.
/// </summary>
public sealed class StartupProfileTests : IDisposable
{
    private static readonly TimeSpan PlayingPatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Settled = TimeSpan.FromMilliseconds(300);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("carom-start-list-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task AGameThatEndsAsTheListIsWrittenLeavesItWholeAndTheNextStartPlaysIt()
    {
        int compiledFirst = int.Parse(await SecondProcess.Run(LeaveTheLobbyAndEnd, folder.FullName));
        Assert.True(compiledFirst > 0, "The work compiled nothing, so no list could show it was played.");
        foreach (string list in (string[])[StartupProfile.FileName, ClonePlanList.FileName])
            Assert.True(File.Exists(Path.Combine(folder.FullName, list)), $"The game ended without its {list}.");

        int compiledNext = int.Parse(await SecondProcess.Run(StartAgain, folder.FullName));
        Assert.True(
            compiledNext < compiledFirst,
            $"The next start compiled {compiledNext} of the work's {compiledFirst} methods itself: it played no list."
        );
    }

    /// <summary>Does the work, ends the recording as leaving the lobby does, and ends the process at once.</summary>
    private static void LeaveTheLobbyAndEnd(string folder)
    {
        StartupProfile.Begin(folder);
        Console.WriteLine(CompiledByTheWork());
        StartupProfile.EndRecording();
    }

    /// <summary>Lets the runtime play the list on its worker, then does the work.</summary>
    private static void StartAgain(string folder)
    {
        StartupProfile.Begin(folder);
        var waited = Stopwatch.StartNew();
        for (
            long before = -1, now;
            (now = JitInfo.GetCompiledMethodCount()) != before && waited.Elapsed < PlayingPatience;
            before = now
        )
            Thread.Sleep(Settled);
        Console.WriteLine(CompiledByTheWork());
    }

    /// <summary>The methods that this thread compiled for the work.</summary>
    private static long CompiledByTheWork()
    {
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Work.Run();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    /// <summary>Methods that nothing else in the process calls, so that only the work or the list compiles them.</summary>
    private static class Work
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static void Run()
        {
            var squares = Enumerable.Range(0, 8).Select(i => new Square(i)).Where(Square.IsEven).ToList();
            Assert.Equal(4, squares.Count);
            Assert.Equal(56, Sum(squares));
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private static int Sum(List<Square> squares) => squares.Sum(square => square.Area);

        private readonly record struct Square(int Side)
        {
            public int Area => Side * Side;

            public static bool IsEven(Square square) => square.Side % 2 == 0;
        }
    }
}
