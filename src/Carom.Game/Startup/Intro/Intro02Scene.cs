/*
 * Leads from the film to the tutorial and on to the first hero. If the film plays, a timer calls
 * StartTutorial, and longer captions push it back; if it is skipped, OnAfterSkipAnimation cancels
 * the timer. Both ways download the asset bundle and meet in BeginTutorial. RequestSelectCharacter
 * is a separate entry, whose reply leads to the reveal scene.
 */
using Flow = System.Collections.Generic.KeyValuePair<string, string>;

namespace Carom.Game.Startup;

/// <summary>
/// The film after the prologue: when it and its captions are over, or at once when it is skipped, it starts the
/// front-end tutorial, and it asks for the first hero when the tutorial says so, then opens the reveal.
/// </summary>
public sealed class Intro02Scene : Behaviour
{
    private const int ServerChooses = 0;

    public float tutorialStartTime = 24.5f;
    public SceneObject? goSkip;
    /// <summary>
    /// A point on the Time.Now clock, not a length; it holds the moment for which StartTutorial is
    /// scheduled.
    /// </summary>
    public float captionEndTime;

    private IntroManager? Film => Get<IntroManager>();

    protected override void OnStarted()
    {
        // When the film is skipped no timer is set, since OnAfterSkipAnimation starts the
        // tutorial.
        if (MemPlayerPrefs.instance.GetInt(IntroManager.SkipAnimationKey) != 0)
            return;
        captionEndTime = Time.Now + tutorialStartTime;
        Invoke(nameof(StartTutorial), tutorialStartTime);
    }

    public void UpdateIntro02CaptionEnd(float length)
    {
        // The start is only ever moved later. With the film begun at 100 it is due at 124.5: a
        // caption of 10 seconds at 110 ends at 120 and changes nothing, while one at 120 moves the
        // start to 130.
        if (captionEndTime >= Time.Now + length)
            return;
        captionEndTime = Time.Now + length;
        CancelInvoke(nameof(StartTutorial));
        Invoke(nameof(StartTutorial), length);
    }

    public void StartTutorial()
    {
        // The back button stays off during the download; BeginTutorial turns it on again.
        Film.OrNull()?.SetBackButtonOnOff(false);
        Preview.instance.DownloadAssetBundle(Owner, downloaded => BeginTutorial(downloaded, "COMPLETE"));
    }

    public void OnAfterSkipAnimation()
    {
        // Without this the timer could start the tutorial a second time.
        CancelInvoke(nameof(StartTutorial));
        Film.OrNull()?.SetBackButtonOnOff(false);
        var fromTitle =
            MemPlayerPrefs.instance.GetInt(IntroManager.SkipAnimationKey) == (int)LoginManager.IntroEntry.FromTitle;
        // An entry from the title reports no step, so null is passed and BeginTutorial leaves the
        // event out.
        Preview.instance.DownloadAssetBundle(Owner, downloaded => BeginTutorial(downloaded, fromTitle ? null : "SKIP"));
    }

    /// <summary>Asks the server for the first hero, which it chooses, and shows it in the reveal.</summary>
    public void RequestSelectCharacter() =>
        StartRoutine(
            NetworkManager.instance.RequestSelectCharacter(UserDB.instance.gsn, ServerChooses, OnSelectCharacter)
        );

    private void BeginTutorial(bool downloaded, string? funnel)
    {
        Film.OrNull()?.SetBackButtonOnOff(true);
        if (funnel != null)
            ExternalSDKManager.OnNewUserFlow(new Flow("INTRO_02", funnel));
        if (downloaded)
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_DOWNLOAD_END);
        goSkip.OrNull()?.SetActive(false);
        LoginManager.instance.TutorialStart();
    }

    private void OnSelectCharacter(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (!reply.Has("CHARACTER"))
        {
            Log.Error("Failed Create First Character");
            return;
        }
        // Sent before the hero is applied, so it counts even if ApplyCharacter returns null and no
        // reveal follows.
        NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_SUMMON_FIRST_HERO);
        var hero = InstantRewardHelper.ApplyCharacter(reply["CHARACTER"]);
        if (hero is null)
            return;
        // Set before the level is loaded, so that the result is in place when the reveal opens.
        OpenCharacterResultScene.SetResultInfoAsChracter(
            hero.characterSerial,
            isNew: true,
            OpenCharacterResultScene.CharacterAcquireType.FirstCharacter
        );
        SceneMgr.instance.LoadLevel(
            SceneNames.RandomCharacterAnimation,
            push: false,
            clearStack: true,
            useAlphaFade: true
        );
    }
}
