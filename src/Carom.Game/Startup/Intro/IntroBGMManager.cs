namespace Carom.Game.Startup;

/// <summary>Fades the music of a film towards its end.</summary>
public sealed class IntroBGMManager : Tween
{
    private const float NoMusicPlayer = -1;

    public float from;
    public float to = 1;
    public float mBGMVolume = NoMusicPlayer;

    protected override void OnWake()
    {
        base.OnWake();
        // From the player's own volume rather than from full, or a player who turned the music down would hear it
        // jump up as the fade began.
        if (BGMPlayer.instance != null)
            mBGMVolume = UserDB.instance.musicVol;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (mBGMVolume != NoMusicPlayer && BGMPlayer.instance != null)
            BGMPlayer.instance.SetVolume(mBGMVolume * float.Lerp(from, to, factor));
    }
}
