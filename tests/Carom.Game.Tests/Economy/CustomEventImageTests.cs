namespace Carom.Game.Tests.Economy;

public sealed class CustomEventImageTests
{
    [Theory]
    [InlineData("banner.png", "banner.png")]
    [InlineData("../../escape.png", "_.._escape.png")]
    [InlineData("..\\up\\x.png", "_up_x.png")]
    [InlineData("/etc/passwd", "_etc_passwd")]
    [InlineData("", "")]
    public void AServersNameStaysAPlainFileName(string name, string plain)
    {
        Assert.Equal(plain, CustomEventImages.PlainName(name));
        Assert.DoesNotContain('/', CustomEventImages.PlainName(name));
        Assert.DoesNotContain('\\', CustomEventImages.PlainName(name));
    }

    // A kept file that does not decode is dropped; a picture's address that ended in the name of the device's settings
    // had them deleted the first time a banner or the notice's picture was looked for.
    [Theory]
    [InlineData("http://cdn.example/preferences.json")]
    [InlineData("images/preferences.json")]
    public void APicturesAddressNeverNamesAFileOfTheGamesOwn(string address)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            App.DataFolder = folder.FullName;
            var settings = Path.Combine(folder.FullName, "preferences.json");
            File.WriteAllText(settings, "{}");
            var path = WebImageCache.PathOf(address);
            Assert.NotEqual(settings, Path.GetFullPath(path));
            Assert.Null(WebImageCache.Load(path));
            var notice = new SceneObject("Notice").Add<OpenEventNotice>();
            notice.imageUrl = address;
            Assert.NotEqual(settings, Path.GetFullPath(notice.datapath));
            Assert.True(File.Exists(settings));
        }
        finally
        {
            App.DataFolder = Path.GetTempPath();
            folder.Delete(recursive: true);
        }
    }
}
