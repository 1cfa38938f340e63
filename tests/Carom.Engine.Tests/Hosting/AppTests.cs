namespace Carom.Engine.Tests.Hosting;

public sealed class AppTests : EngineTest
{
    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileIsSetAside()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "preferences.json");
        App.DataFolder = folder.FullName;
        DevicePrefs.SetFloat("volume", 0.25f);
        App.Shutdown();

        App.DataFolder = folder.FullName;
        Assert.Equal(0.25f, DevicePrefs.GetFloat("volume"));

        File.WriteAllText(file, "{\"volume\":");
        App.DataFolder = folder.FullName;
        Assert.False(DevicePrefs.HasKey("volume"));
        Assert.True(File.Exists(file + ".damaged"));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened)
    {
        var host = new HeadlessHost();
        App.Host = host;
        App.OpenAddress(address);
        Assert.Equal(opened ? 1 : 0, host.OpenedAddresses.Count);
    }
}
