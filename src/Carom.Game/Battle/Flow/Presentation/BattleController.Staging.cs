/*
 * Stages camera moves and boss entrances as coroutines, and moves the shared trail effects between
 * units. PlayBossWarning zooms out, closes in on the leader, then shakes the camera under the
 * warning until time runs out or bSkipFlag is set. SkipBossWarning is the way in for the player's
 * skip. AttachTrailEffect and DetachTrailEffectFromCharacter work as a pair on the same unit.
 */
namespace Carom.Game.Battle;

/// <remarks>Camera moves, boss entrances and the trail behind a launched unit.</remarks>
public partial class BattleController
{
    public const float ZoomSeconds = 0.3f;

    private const float BossWarningSeconds = 6;
    private const float SkipPollSeconds = 0.1f;
    private const float ShortestZoomOut = 0.2f;
    private const float BossWarningDepth = -200;

    public bool bSkipFlag;

    public SceneObject? bossComming { get; private set; }

    public IEnumerator BossDramaticComming()
    {
        yield return WaitFor.Seconds(1);
        // Holds the camera for the intro. The release below runs even when there is no boss.
        battleCamera.userControlLock = true;
        if (redTeam.GetFirstBoss().OrNull() is { } boss)
            yield return StartRoutine(boss.DramaticIntroAction());
        battleCamera.userControlLock = false;
        yield return null;
    }

    public void ShowBossComming(GameDB.BigBossInfo boss)
    {
        var banner = CommonTools.AddChild<BigBossComming>(
            Node(HudCamera, "CommonUI/AnchorCenter"),
            "Prefabs/Effects/LeaderSkillEffect_Boss"
        );
        banner.Init(boss);
        bossComming = banner.Owner;
    }

    public IEnumerator PlayBossWarning(string desc)
    {
        // The enemy team must have a leader here; there is no null test.
        var boss = redTeam.LeaderCharacter!;
        yield return CameraZoomOut(saveCamera: false);
        yield return CameraZoomInCharacter(boss, 0.1f);
        battleCamera.PlayShake(3.5f, 30, 150, false);
        var warning = CommonTools.AddChild<AdventBossWarningEffect>(HudCamera, "Prefabs/Effects/UIFX_AdventBoss");
        warning.Transform.LocalPosition = new Vector3(0, 0, BossWarningDepth);
        warning.SetBoss(boss, desc);
        // Waits in steps of 0.1 seconds, about 60 in all, so a skip takes effect within one step.
        for (float shown = 0; shown < BossWarningSeconds && !bSkipFlag; shown += SkipPollSeconds)
            yield return WaitFor.Seconds(SkipPollSeconds);

        // A skip may come while the sound started by SetBoss is still playing. After the full time
        // it is left alone.
        if (bSkipFlag)
            SoundManager.instance.Stop();
        battleCamera.ShakeStop();
        warning.Owner.Destroy();
        battleCamera.ChaseTransform(Transform, true);
    }

    public void SkipBossWarning()
    {
        // In a shared battle this only sends the request; the flag is not set here.
        if (IsMultiplay)
            NetBattleController.instance!.ReqSkipBossEffect();
        else
            bSkipFlag = true;
    }

    /// <summary>Shows the whole field, if it is much larger than the usual view.</summary>
    public IEnumerator CameraZoomOut(bool saveCamera)
    {
        // The time grows with the field: a widest view 1.6 times the default gives 0.4 seconds and
        // a zoom. At 1.15 times it is 0.1, too short for a zoom, so only the wait remains. A
        // smaller field gives 0.
        float seconds = Math.Max((battleCamera.maxZoomOut / battleCamera.defaultZoom - 1) / 1.5f, 0);
        if (seconds > ShortestZoomOut)
        {
            float size = battleCamera.PlayCameraZoom(1, seconds);
            if (saveCamera)
                battleCamera.SetSavedCameraSize(size);
            yield return WaitFor.While(() => battleCamera.IsZoomPlaying);
        }
        yield return WaitFor.Seconds(Math.Min(seconds, 1));
    }

    public IEnumerator CameraZoomInCharacter(Character? who, float zoomRate)
    {
        if (who != null)
        {
            battleCamera.ChaseTransform(who.Transform, true);
            if (zoomRate == 0)
                battleCamera.PlaySavedCameraSizeZoom(ZoomSeconds);
            else
                battleCamera.PlayCameraZoom(zoomRate, ZoomSeconds);
        }
        // Waits even without a character, so the timing of a sequence stays the same. The zoom of
        // 0.3 seconds ends within it.
        yield return WaitFor.Seconds(1);
    }

    public void AttachTrailEffect(Transform unit, Vector3 direction)
    {
        // Without the dust effect the trail is not attached either.
        if (battleEffect.fx_DashDust == null)
            return;
        Pin(battleEffect.fx_DashDust, Vector3.UnitZ);
        // The half turn makes the dust face against the launch: a heading of 90 gives 270.
        battleEffect.fx_DashDust.Transform.LocalRotation = Euler.AroundZ(direction.Heading() + 180);
        if (battleEffect.characterTrailEffect != null)
            Pin(battleEffect.characterTrailEffect, Vector3.Zero);

        void Pin(SceneObject effect, Vector3 offset)
        {
            effect.Transform.Position = unit.Position + offset;
            effect.Transform.SetParent(unit);
            effect.SetActive(true);
        }
    }

    public void DetachTrailEffectFromCharacter(Transform unit)
    {
        Unpin(battleEffect.fx_DashDust);
        Unpin(battleEffect.characterTrailEffect);

        void Unpin(SceneObject? effect)
        {
            if (effect == null)
                return;
            // An effect that has since been pinned to another unit keeps that parent. One still on
            // this unit is moved out, so that it does not share the unit's fate. Both are hidden.
            if (effect.Transform.Parent == unit)
                effect.Transform.SetParent(Transform.Root);
            effect.SetActive(false);
        }
    }
}
