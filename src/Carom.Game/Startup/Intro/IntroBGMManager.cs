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
        if (BGMPlayer.instance != null)
            mBGMVolume = 1;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (mBGMVolume != NoMusicPlayer && BGMPlayer.instance != null)
            BGMPlayer.instance.SetVolume(mBGMVolume * float.Lerp(from, to, factor));
    }
}
