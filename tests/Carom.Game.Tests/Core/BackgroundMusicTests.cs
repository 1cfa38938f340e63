/*
 * Checks that a temporary music volume is a factor on the player's own setting, 0.6 * 0.5 = 0.3,
 * and that restoring brings back the 0.6 saved before it.
 */
using Carom.Game.Core;

namespace Carom.Game.Tests.Core;

public sealed class BackgroundMusicTests
{
    [Fact]
    public void AMusicVolumeLoweredForAWhileComesBackAsItWas()
    {
        var owner = new SceneObject("BGM");
        owner.Add<AudioSource>();
        var player = owner.Add<BGMPlayer>();
        UserDB.instance.SetSlideMusicVol(0.6f);

        player.SaveTempMusicVolume(0.5f);
        Assert.Equal(0.3f, UserDB.instance.musicVol, 4);
        player.RestoreTempMusicVolume();
        Assert.Equal(0.6f, UserDB.instance.musicVol, 4);
    }
}
