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
}
