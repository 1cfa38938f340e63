namespace Carom.Engine.Tests.Rendering;

public class HeapObjectsTests
{
    private static object? kept;

    // The reader walks the heap by the runtime's own layout of objects, which a new runtime could change.
    [Fact]
    public void TheObjectsAllocatedBetweenTwoMarksAreNamedWithTheirBytes()
    {
        var objects = new HeapObjects();
        for (int key = 0; key < 3; key++)
        {
            using var before = new HeapMark();
            long from = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            kept = new List<int>(3);
            kept = new string('x', 5);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - from;
            using var after = new HeapMark();
            objects.Read(key, before, after, bytes, collections);
        }

        // A collection between two marks leaves that reading out, so three are made.
        var named = Enumerable
            .Range(0, 3)
            .Select(objects.Of)
            .Where(text => !text.StartsWith("moved", StringComparison.Ordinal));
        Assert.Contains("1 Int32[] (40), 1 List<Int32> (32), 1 String (32)", named);
    }
}
