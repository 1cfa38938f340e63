namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Plays a clip of the music bundle once, as an effect. False when there is no such clip.</summary>
    public static bool PlayBGM(string clipName)
    {
        var clip = AssetBundleManager.instance.LoadBGM(clipName);
        if (clip == null)
            return false;
        SoundManager.instance.Play(clip);
        return true;
    }
}
