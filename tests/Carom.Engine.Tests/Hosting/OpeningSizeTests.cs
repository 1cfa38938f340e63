namespace Carom.Engine.Tests.Hosting;

public class OpeningSizeTests
{
    /// <summary>
    /// The layout's size at the desktop's scale where the room holds it, shrunk to the room's width or height where
    /// only a scaled-up one does not fit, the whole room where even the layout's own size does not, and the least size
    /// on a desktop smaller than that.
    /// </summary>
    [Theory]
    [InlineData(1f, 1920, 1080, 1280, 720, false)]
    [InlineData(1f, 1280, 720, 1280, 720, false)]
    [InlineData(0.75f, 1920, 1080, 1280, 720, false)]
    [InlineData(2f, 3840, 2160, 2560, 1440, false)]
    [InlineData(2f, 1920, 1040, 1848, 1040, false)]
    [InlineData(1f, 1024, 768, 1024, 768, true)]
    [InlineData(1f, 1200, 900, 1200, 900, true)]
    [InlineData(2f, 1366, 700, 1366, 700, true)]
    [InlineData(1f, 600, 400, 640, 360, false)]
    public void OpensAtTheLayoutsSizeOrFillsASmallerRoom(
        float contentScale,
        int roomWidth,
        int roomHeight,
        int width,
        int height,
        bool fillsRoom
    ) => Assert.Equal((width, height, fillsRoom), WindowSurface.OpeningSize(contentScale, (roomWidth, roomHeight)));

    [Fact]
    public void WithoutTheRoomOpensAtTheLayoutsSizeAtTheDesktopsScale() =>
        Assert.Equal((1920, 1080, false), WindowSurface.OpeningSize(1.5f, null));
}
