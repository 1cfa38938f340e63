namespace Carom.Engine.Tests.Hosting;

public class DescriptorTableTests
{
    /// <summary>The table grows by powers of two and never shrinks, so each size asked for is beyond the last.</summary>
    [Fact]
    public void TheTableHoldsWhatWasAskedForAndNoFileStaysOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(DescriptorTable.Widen(1024));
            return;
        }
        int size = Size();
        foreach (int wanted in new[] { 2 * size, 4 * size + 1 })
        {
            Assert.True(DescriptorTable.Widen(wanted));
            Assert.InRange(Size(), wanted, 2 * wanted);
            // Nothing else in the process opens that many files, so the copy that widened the table would sit there.
            Assert.False(File.Exists($"/proc/self/fd/{wanted - 1}"));
        }
    }

    private static int Size() =>
        int.Parse(
            File.ReadLines("/proc/self/status").First(line => line.StartsWith("FDSize:", StringComparison.Ordinal))[
                7..
            ],
            System.Globalization.CultureInfo.InvariantCulture
        );
}
