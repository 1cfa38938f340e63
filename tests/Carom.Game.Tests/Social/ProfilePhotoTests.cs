/*
 * Checks that a photo's file name is 64 hex digits and ".png", so that no path from the URL
 * reaches the disk.
 */
namespace Carom.Game.Tests.Social;

public sealed class ProfilePhotoTests
{
    [Theory]
    [InlineData(@"http://127.0.0.1/a\..\..\secret")]
    [InlineData("http://127.0.0.1/photo/../../../etc/passwd")]
    [InlineData("http://127.0.0.1/")]
    public void AStoredPhotoAlwaysLiesInThePhotoFolder(string url) =>
        Assert.Matches("^[0-9a-f]{64}\\.png$", ProfilePhotoManager.FileNameOf(url));

    /// <summary>
    /// Both URLs end in face.png, so the name must depend on more than the last segment.
    /// </summary>
    [Fact]
    public void TwoPlayersWhosePicturesShareAFileNameKeepTwoFiles() =>
        Assert.NotEqual(
            ProfilePhotoManager.FileNameOf("http://127.0.0.1/players/1/face.png"),
            ProfilePhotoManager.FileNameOf("http://127.0.0.1/players/2/face.png")
        );
}
