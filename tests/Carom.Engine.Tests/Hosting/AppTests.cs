/*
 * Checks the application's static services: stored preferences, opening web addresses, releasing
 * pictures and the request to quit. The tests drive App directly and use its shutdown as the end
 * of a run. Setting the data folder again makes the preferences be read afresh, which stands for a
 * restart.
 */
namespace Carom.Engine.Tests.Hosting;

public sealed class AppTests : EngineTest
{
    [Fact]
    public void PreferencesSurviveARestartAValueOfTheWrongTypeReadsAsAbsentAndADamagedFileIsSetAside()
    {
        var folder = Directory.CreateTempSubdirectory();
        string file = Path.Combine(folder.FullName, "preferences.json");
        App.DataFolder = folder.FullName;
        DevicePrefs.SetFloat("volume", 0.25f);
        // The shutdown must write the preferences out, as nothing else here saves them before they
        // are read again.
        App.Shutdown();

        App.DataFolder = folder.FullName;
        Assert.Equal(0.25f, DevicePrefs.GetFloat("volume"));

        File.WriteAllText(file, "{\"volume\":0.5,\"name\":\"Wren\",\"muted\":[true]}");
        App.DataFolder = folder.FullName;
        // A bare number or an array does not count as a stored value, yet the string beside them
        // is still read.
        Assert.Equal(
            (false, false, "Wren"),
            (DevicePrefs.HasKey("volume"), DevicePrefs.HasKey("muted"), DevicePrefs.GetString("name"))
        );

        // JSON cut short cannot be parsed at all, so no key is left and the file is kept under
        // another name.
        File.WriteAllText(file, "{\"volume\":");
        App.DataFolder = folder.FullName;
        Assert.False(DevicePrefs.HasKey("volume"));
        Assert.True(File.Exists(file + ".damaged"));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://example.org/news", true, true)]
    [InlineData("https://example.org/news", false, false)]
    [InlineData("file:///bin/sh", true, false)]
    [InlineData("/bin/sh", true, false)]
    [InlineData("calc.exe", true, false)]
    public void OnlyWebAddressesAreOpenedAndOnlyAnOpenedOneCounts(string address, bool hasBrowser, bool opened)
    {
        // The headless host records addresses instead of opening them, so a refused one can be
        // shown never to have reached it.
        var host = new HeadlessHost { HasBrowser = hasBrowser };
        App.Host = host;
        Assert.Equal(opened, App.OpenAddress(address));
        Assert.Equal(opened ? 1 : 0, host.OpenedAddresses.Count);
    }

    [Fact]
    public void AGameThatEndsBeforeItsProcessLetsGoOfEveryPicture()
    {
        var painted = Texture.Solid(Color.Red, 8, 8);
        var decoded = Texture.Decode(painted.EncodePng())!;
        _ = decoded.GetPixel(0, 0);
        var page = TextImages.Get(Font.Regular, "Farewell", size: 40, outline: 0).Page;
        int generation = TextImages.Generation;

        App.Shutdown();
        App.ReleasePictures();

        Assert.True(painted.IsDestroyed && decoded.IsDestroyed && page.IsDestroyed);
        // A changed generation tells holders of text images that theirs are gone.
        Assert.NotEqual(generation, TextImages.Generation);
        // The shared white texture must outlive the release and stay readable.
        Assert.False(Texture.White.IsDestroyed);
        Assert.Equal(Color.White, Texture.White.GetPixel(0, 0));
    }

    [Fact]
    public void TheFirstCauseToEndTheGameIsTheOneLoggedAndKeptUntilTheShutdown()
    {
        List<string> lines = [];
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.Written += Listen;
        try
        {
            App.Quit("the system sent SIGTERM");
            App.Quit("the window was closed");
            Assert.Equal((true, "the system sent SIGTERM"), (App.IsQuitRequested, App.QuitCause));
            App.Shutdown();
            Assert.Equal((false, null), (App.IsQuitRequested, App.QuitCause));
        }
        finally
        {
            // The log is static, so a listener left attached would go on receiving lines from
            // later tests.
            Log.Written -= Listen;
        }
        // Lines of every level are collected, so this also shows that the second request logged
        // nothing.
        Assert.Equal(["Asked to end: the system sent SIGTERM."], lines);
    }
}
