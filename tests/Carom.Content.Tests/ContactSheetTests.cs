using Carom.Content.Preview;

namespace Carom.Content.Tests;

public class ContactSheetTests
{
    /// <summary>A sheet of a bundle that is not there says so in words and fails, and leaves no picture behind.</summary>
    [Fact]
    public void AMissingBundleIsToldPlainlyAndTheToolFails()
    {
        string picture = Path.Combine(Path.GetTempPath(), $"sheet-{Guid.NewGuid():N}.png");
        var told = new StringWriter();

        int exit = (int)
            typeof(ContactSheet).Assembly.EntryPoint!.Invoke(null, [new[] { "sheet", "nosuchbundle", picture }])!;
        int direct = ContactSheet.SaveOrTell("nosuchbundle", "", picture, 640, told);

        Assert.Equal(1, exit);
        Assert.Equal(1, direct);
        Assert.Contains("No built bundle \"nosuchbundle\"", told.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(picture));
    }
}
