/*
 * Runs one film scene from start to exit. OnStarted adds the film, starts the music, and sets two
 * things going, both measured from startTime: the IntroStart routine, which shows captions, and
 * CheckAniLenAndCallNextLevel, which schedules IntroEnd and the music's fade once the clip's
 * length is known. A caption that outlasts the film pushes IntroEnd back. IntroEnd and IntroSkip
 * leave for another scene, while OnSkipAnimation ends just the film and stays. With autoEnd off,
 * the film schedules no IntroEnd, and in Intro02 caption lengths go to Intro02Scene instead.
 */
using Flow = System.Collections.Generic.KeyValuePair<string, string>;

namespace Carom.Game.Startup;

/// <summary>
/// Plays one film of the opening: its animation, the captions of the scene at their times, and its music, which fades
/// before the end. The player may skip it; then, or at the end, the next scene follows.
/// </summary>
public sealed partial class IntroManager : Behaviour
{
    /// <summary>
    /// IntroSkip stores this when the dragon film is skipped, and OnStarted takes a value other
    /// than 0 as an order to pass over its own film, so one press skips both.
    /// </summary>
    public const string SkipAnimationKey = "Intro02_Skip_Animation";
    private const string LoadTypeSceneKey = "LoadTypeScene";
    private const string LoadTextOverrideKey = "LoadTextOverride";
    private const int AfterFirstFilm = 2;
    private const float CaptionCheckSeconds = 0.1f;
    private const float LengthRetrySeconds = 0.5f;
    /// <summary>
    /// Seconds beyond the longest film, which lasts 13, so that one value passes the end of each.
    /// </summary>
    private const float PastTheEnd = 30;
    private const float EndFadeSeconds = 2;

    // Settings of the scene.
    public string descPrefab = CaptionTemplate;
    public SceneObject objDescPanel = null!;
    public float descPosY = 100;
    public bool autoEnd = true;
    public bool hideSkipBtn;
    public SceneObject? skipBtn;
    public string animationPrefabname = "";
    public string bgmName = "";
    public bool bgmLoop = true;
    public string nextSceneName = "";
    /// <summary>
    /// Empty means that a skip goes to nextSceneName. It is ignored when nextSceneName is
    /// IntroMap01, which has its own way in.
    /// </summary>
    public string skipSceneName = "";
    /// <summary>
    /// Takes effect only if PreloadNextscene has begun a load by the time IntroEnd runs; otherwise
    /// IntroEnd loads the scene in the ordinary way.
    /// </summary>
    public bool preloadNextscene;

    [Transient]
    private List<GameDB.IntroDesc> introDescs = [];
    private float startTime;
    /// <summary>
    /// When IntroEnd is due, on the clock of Time.Now.
    /// </summary>
    private float endTime;
    private SceneObject? aniObj;
    private Animator? ani;
    private SceneLoad? async;
    private bool skipAnimation;
    private Routine? captions;

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        var template = AssetBundleManager.instance.LoadAnimationPrefabAsset(animationPrefabname);
        if (template != null)
        {
            aniObj = CommonTools.AddChild(Owner, template);
            CameraScaler.Instance.ScaleCameraAll(aniObj);
            aniObj.Transform.LocalPosition = Vector3.Zero;
            ani = aniObj.GetInChildren<Animator>();
        }
        else
            Log.Error($"The film '{animationPrefabname}' is missing from its bundle.");

        if (bgmName.Length > 0)
        {
            if (!bgmLoop)
                BGMPlayer.instance.StopMusic();
            BGMPlayer.instance.Play(bgmName, bgmLoop);
        }
        // The delay lets startTime be set below before the check reads it.
        Invoke(nameof(CheckAniLenAndCallNextLevel), 0.1f);
        if (hideSkipBtn && skipBtn != null)
            skipBtn.SetActive(false);
        startTime = Time.Now;
        // Comes after the Invoke above, because OnSkipAnimation has to cancel that pending check.
        if (Session.GetInt(SkipAnimationKey) != 0)
            OnSkipAnimation();
        else
            captions = StartRoutine(IntroStart());
    }

    public void SetBackButtonOnOff(bool on) => skipBtn.OrNull()?.SetActive(on);

    /// <summary>
    /// Walks the captions in table order, so they need rising start times: one that starts before
    /// its predecessor waits for it. A scene without captions in the table shows none.
    /// </summary>
    public IEnumerator IntroStart()
    {
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_SYSNOPSIS_START);
        introDescs = GameDB.instance.GetIntroDesc(Owner.Scene?.Name ?? "") ?? [];
        foreach (var caption in introDescs)
        {
            while (Time.Now - startTime < caption.start_time)
            {
                if (skipAnimation)
                    yield break;
                yield return WaitFor.Seconds(CaptionCheckSeconds);
            }
            // The wait loop can end on time without looking at the flag again, and a caption
            // already due never enters it.
            if (skipAnimation)
                yield break;
            ShowCaption(caption);
        }
    }

    /// <summary>
    /// Keeps the scene open for a caption that runs past the film. With the end due at 9 s, a
    /// caption shown at 7 for 1 s changes nothing, while one of 4 s moves the end to 11.
    /// </summary>
    public void UpdateIntroCaptionEndTime(float length)
    {
        if (length != 0 && autoEnd)
        {
            if (endTime >= Time.Now + length)
                return;
            endTime = Time.Now + length;
            // Without this the earlier IntroEnd would still fire and cut the caption off.
            CancelInvoke(nameof(IntroEnd));
            Invoke(nameof(IntroEnd), length);
        }
        else if (SceneMgr.CurrentLevelName == SceneNames.Intro02)
            Get<Intro02Scene>()?.UpdateIntro02CaptionEnd(length);
    }

    /// <summary>
    /// Reached from the village film's skip button and from OnStarted. The message goes out last,
    /// when captions and music are already gone; its receiver is found by name, so rename both
    /// together.
    /// </summary>
    public void OnSkipAnimation()
    {
        skipAnimation = true;
        if (captions != null)
            StopRoutine(captions);
        CancelInvoke(nameof(CheckAniLenAndCallNextLevel));
        CancelInvoke(nameof(IntroEnd));
        ani.OrNull()?.Seek(PastTheEnd);
        BGMPlayer.instance.StopMusic();
        objDescPanel.SetActive(false);
        Owner.Send("OnAfterSkipAnimation");
    }

    public void IntroSkip()
    {
        BGMPlayer.instance.StopMusic();
        UserDB.instance.SetCurrentTutorialID(AfterFirstFilm);
        if (nextSceneName == SceneNames.IntroMap01)
        {
            ExternalSDKManager.OnNewUserFlow(new Flow("INTRO_01", "SKIP"));
            LoadPrologue();
            return;
        }
        var target = skipSceneName.Length > 0 ? skipSceneName : nextSceneName;
        // The dragon film's case. The key is stored before the load, so that the next scene's
        // manager finds it on starting.
        if (target == SceneNames.Intro02 && skipSceneName.Length > 0)
        {
            Session.SetInt(SkipAnimationKey, (int)LoginManager.IntroEntry.FromAccountCreation);
            ExternalSDKManager.OnNewUserFlow(new Flow("INTRO_DRAGON", "SKIP"));
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_MORVATH_TUTORIAL_END);
        }
        SceneMgr.instance.LoadLevel(target, push: false, clearStack: true);
    }

    public IEnumerator PreloadNextscene()
    {
        yield return WaitFor.Seconds(1);
        async = SceneMgr.instance.LoadLevelAsync(nextSceneName);
        if (async != null)
        {
            // Holds the loaded scene back until IntroEnd lets it in; otherwise it could replace
            // the film midway.
            async.AllowActivation = false;
            yield return async;
        }
    }

    private void CheckAniLenAndCallNextLevel()
    {
        var length = ani.OrNull()?.Current?.Clip.Length ?? 0;
        // No animator, or no current clip yet: ask again later. If the film is missing this goes
        // on, and the scene then ends by a caption's length or a skip.
        if (length == 0)
        {
            Invoke(nameof(CheckAniLenAndCallNextLevel), LengthRetrySeconds);
            return;
        }
        // Takes off the time already played: a 13 s film checked at 0.1 s has 12.9 left. With a
        // fade of 1.5 s the music starts to sink 11.4 s from now and falls silent as the film
        // ends.
        var remaining = length - (Time.Now - startTime);
        if (autoEnd)
        {
            endTime = Time.Now + remaining;
            Invoke(nameof(IntroEnd), remaining);
        }
        if (Get<IntroBGMManager>() is { } fade)
            Invoke(nameof(FadeoutBGM), remaining - fade.Duration);
    }

    private void FadeoutBGM() => Get<IntroBGMManager>()?.Play(forward: true);

    private void IntroEnd()
    {
        UserDB.instance.SetCurrentTutorialID(AfterFirstFilm);
        ScreenFade.To(Theme.Blackout, EndFadeSeconds, hold: true);
        if (preloadNextscene && async != null)
        {
            async.AllowActivation = true;
            return;
        }
        if (nextSceneName == SceneNames.IntroMap01)
        {
            ExternalSDKManager.OnNewUserFlow(new Flow("INTRO_01", "COMPLETE"));
            LoadPrologue();
            return;
        }
        if (nextSceneName == SceneNames.Intro02)
        {
            ExternalSDKManager.OnNewUserFlow(new Flow("INTRO_DRAGON", "COMPLETE"));
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_MORVATH_TUTORIAL_END);
        }
        SceneMgr.instance.LoadLevel(nextSceneName, push: false, clearStack: true);
    }

    private static void LoadPrologue()
    {
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_TUTORIAL_BATTLE_LOADING);
        // Destination and loading text are stored first, as the level loaded here is the loading
        // scene and not the prologue itself.
        Session.SetString(LoadTypeSceneKey, SceneNames.IntroMap01);
        Session.SetString(LoadTextOverrideKey, Localization.Localize("LOADING_TEXT_NO_CHARGE"));
        SceneMgr.instance.LoadLevel(SceneNames.AsyncLoadingScene, push: false);
    }

    private void ShowCaption(GameDB.IntroDesc caption)
    {
        var length = caption.end_time - caption.start_time;
        var shown = CommonTools.AddChild(
            objDescPanel,
            Resources.Require<SceneObject>(descPrefab),
            new Vector3(0, descPosY, 0) + caption.pos
        );
        // Replaces the template's 3.5 s with the caption's own time. The fade's curve is in
        // fractions, so a caption of 4 s is fully visible from 0.6 to 3.4 s.
        foreach (var tween in (Tween?[])[shown.GetInChildren<TweenAlpha>(), shown.GetInChildren<TweenPosition>()])
            tween.OrNull()?.Duration = length;
        shown.GetInChildren<Label>()!.Text = caption.text;
        UpdateIntroCaptionEndTime(length);
    }
}
