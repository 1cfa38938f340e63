namespace Carom.Game.Core;

/// <summary>
/// Plays every sound effect, by clip or by name. A sound that has only just started is not started again, so that a
/// burst of identical events is heard once.
/// </summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private const float RepeatGuardSeconds = 0.1f;

    private readonly Dictionary<string, AudioClip> clipDic = [];
    private readonly List<_SOUNDREF> _soundref = [];
    private AudioSource audioSource = null!;

    /// <summary>The player's effect volume; 0 while effects are switched off.</summary>
    public static float Volume => UserDB.instance.soundEnable ? UserDB.instance.soundVol : 0;

    /// <summary>Plays a built-in effect, or else the one of that name in the music bundle.</summary>
    public void Play(string? soundName)
    {
        if (IsNewSoundRef(soundName))
            _playOneShot(
                clipDic.TryGetValue(soundName, out var clip) ? clip : AssetBundleManager.instance.LoadBGM(soundName)
            );
    }

    public void Play(AudioClip? clip)
    {
        if (clip != null && IsNewSoundRef(clip.Name))
            _playOneShot(clip);
    }

    public void PlayBossSound(string? soundName)
    {
        if (!IsNewSoundRef(soundName))
            return;
        CommonTools.Log("PlayBossSound - " + soundName);
        _playOneShot(AssetBundleManager.instance.LoadBossSoundAsset(soundName));
    }

    /// <summary>Plays the clip once on a source of its own, whether or not it has just been played.</summary>
    public void PlayLoop(AudioClip? clip)
    {
        if (clip == null || audioSource == null)
            return;
        audioSource.Volume = Volume;
        var speaker = new SceneObject(clip.Name).Add<AudioSource>();
        speaker.PlayOneShot(clip, Volume);
        speaker.Owner.Destroy(clip.Length);
    }

    public void Stop() => audioSource.OrNull()?.Stop();

    public bool IsNewSoundRef([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name) && !_soundref.Exists(recent => recent.soundname == name);

    protected override void OnWake()
    {
        audioSource = Owner.Add<AudioSource>();
        foreach (var clip in Resources.LoadAll<AudioClip>("SoundClip"))
            clipDic[clip.Name] = clip;
    }

    protected override void OnFrame()
    {
        foreach (var recent in _soundref)
        {
            recent.remove = recent.playtime >= RepeatGuardSeconds;
            recent.playtime += CommonTools.GetFixedDeltaTime();
        }
        _soundref.RemoveAll(static recent => recent.remove);
    }

    private void _playOneShot(AudioClip? clip)
    {
        if (clip == null)
            return;
        if (audioSource != null)
        {
            audioSource.Volume = Volume;
            audioSource.PlayOneShot(clip);
        }
        _soundref.Add(new _SOUNDREF(clip.Name));
    }

    /// <summary>An effect that started recently.</summary>
    private sealed class _SOUNDREF(string name)
    {
        public readonly string soundname = name;
        public float playtime;
        public bool remove;
    }
}
