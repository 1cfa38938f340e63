namespace Carom.Game.Core;

/// <summary>
/// Plays the background music. On every scene load it switches to that scene's row of the music table; screens with
/// music of their own call it directly.
/// </summary>
public sealed class BGMPlayer : Behaviour
{
    private const string TemplatePath = "Prefabs/Common/BGM";
    private const string NoMusic = "None";

    private static BGMPlayer? _instance;
    private static bool isShuttingDown;

    [Transient]
    private AudioSource _audiosource = null!;
    private float fTempMusicVol = 1;
    private string lastPlayedBGM = NoMusic;

    /// <summary>Null once the application quits.</summary>
    public static BGMPlayer instance
    {
        get
        {
            if (isShuttingDown)
                return null!;
            if (_instance == null)
                _instance = CommonTools.CreatePersistent<BGMPlayer>(TemplatePath);
            return _instance;
        }
    }

    /// <summary>Whether the player was made and the application is not quitting; asking never makes one.</summary>
    public static bool HasInstance => !isShuttingDown && _instance != null;

    private AudioSource? Source => isShuttingDown ? null : _audiosource.OrNull();

    /// <summary>Starts the named music, unless it is the one playing.</summary>
    public void Play(string clipName, bool loop = true)
    {
        if (Source == null)
            return;
        var clip =
            Resources.Load<AudioClip>("SoundClip/" + clipName).OrNull()
            ?? AssetBundleManager.instance.LoadBGM(clipName);
        if (clip == null)
        {
            CommonTools.LogError("Cant fount BGM : " + clipName);
            return;
        }

        if (!Holds(clipName) || !Source.IsPlaying)
        {
            Source.Loop = loop;
            if (!Holds(clipName))
                Source.Clip = clip;
            Source.Play();
        }
        CheckMusicEnable();
    }

    public void PlayCommon() => Play(GameDB.instance.GetCommonBGM());

    /// <summary>Returns to the scene's own music after a screen has played another.</summary>
    public void PlayCurrentSceneBGM()
    {
        if (FirstWithMusic(RowsOf(SceneMgr.CurrentLevelName)) is { } row)
            PlayRow(row);
    }

    public void StopMusic() => Source.OrNull()?.Stop();

    public void PauseMusic() => Source.OrNull()?.Pause();

    public void ResumePlayMusic()
    {
        if (Source != null && !Source.IsPlaying)
            Source.Play();
    }

    /// <summary>Applies the player's settings. Music that is switched off plays on in silence.</summary>
    public void CheckMusicEnable() =>
        Source.OrNull()?.Volume = UserDB.instance.musicEnable ? UserDB.instance.musicVol : 0;

    /// <summary>Sets the volume for a fade, without touching the player's setting.</summary>
    public void SetVolume(float volume)
    {
        if (Source != null && UserDB.instance.musicEnable)
            Source.Volume = volume;
    }

    // Departure: both store the volume as it is, past the setter's ceiling scale. The volume read here is scaled
    // already; scaled again, it came back each time a quarter lower than it was put away.
    /// <summary>Lowers the music by a factor for a while; <see cref="RestoreTempMusicVolume"/> gives it back.</summary>
    public void SaveTempMusicVolume(float fTempValue)
    {
        fTempMusicVol = UserDB.instance.musicVol;
        UserDB.instance.SetSlideMusicVol(fTempMusicVol * fTempValue);
        CheckMusicEnable();
    }

    public void RestoreTempMusicVolume()
    {
        UserDB.instance.SetSlideMusicVol(fTempMusicVol);
        CheckMusicEnable();
    }

    protected override void OnWake() => _audiosource = Owner.Get<AudioSource>()!;

    protected override void OnStarted() => SceneLoader.SceneLoaded += OnSceneLoaded;

    protected override void OnTeardown() => SceneLoader.SceneLoaded -= OnSceneLoaded;

    protected override void OnQuit() => isShuttingDown = true;

    [Template(TemplatePath)]
    private static SceneObject Build()
    {
        var player = new SceneObject("BGM");
        player.Add<AudioSource>();
        player.Add<BGMPlayer>();
        return player;
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name is SceneNames.AsyncLoadingScene or SceneNames.Relaunch)
            StopMusic();
        else if (scene.Name is not (SceneNames.Init or SceneNames.Init_JAPAN or SceneNames.BattleTestScene))
            FollowTable(RowsOf(scene.Name));
    }

    private void FollowTable(List<GameDB.BGMInfo> rows)
    {
        if (rows.Count == 0)
        {
            PlayCommon();
            CommonTools.Log("Common BGM Player !!");
        }
        else if (rows is [{ bgm_name: NoMusic }] && _audiosource.Clip != null && !_audiosource.IsPlaying)
        {
            Play(lastPlayedBGM == NoMusic ? GameDB.instance.GetCommonBGM() : lastPlayedBGM);
        }
        else if (FirstWithMusic(rows) is { } row)
        {
            PlayRow(row);
            lastPlayedBGM = row.bgm_name;
        }
    }

    private void PlayRow(GameDB.BGMInfo row)
    {
        if (!Holds(row.bgm_name))
            StopMusic();
        Play(row.bgm_name, row.loop == 1);
    }

    private bool Holds(string clipName) => _audiosource.Clip != null && _audiosource.Clip.Name == clipName;

    private static List<GameDB.BGMInfo> RowsOf(string scene) =>
        GameDB.instance.GetBGMInfoList(scene.ToLowerInvariant());

    private static GameDB.BGMInfo? FirstWithMusic(List<GameDB.BGMInfo> rows) =>
        rows.Find(row => row.bgm_name != NoMusic);
}
