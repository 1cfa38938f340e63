using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    private const float CommonEffectPosZ = -51;
    private const float DefaultFullScreenSeconds = 5;
    private const float SkipPollSeconds = 0.01f;

    private static SceneObject PlayPanel => Battle.battleUIManager.playUI;

    private static bool IsAdventFinale =>
        Battle.curRound == Battle.battleSetupInfo.lastRound
        && Battle.battleSetupInfo.gameMode is GameMode.AdventSingle or GameMode.AdventMulti;

    private static void ShowLetterBox()
    {
        Battle.ShowPlayUI(false, false, false);
        Battle.ShowLetterBox(true, ultimateSkill: true);
        Battle.DockLock(DockLockState.LockType.UltimateSkill, true);
        SoundManager.instance.Play(Battle.soundClips.leaderSkillCommon);
    }

    private static void HideLetterBox() => Battle.ShowLetterBox(false, ultimateSkill: true);

    private static SceneObject AddToPlayPanel(string template)
    {
        var added = CommonTools.AddChild(
            PlayPanel,
            Resources.Require<SceneObject>(template),
            applyChildTransfrom: true
        );
        added.Transform.LocalPosition = added.Transform.LocalPosition with { Z = CommonEffectPosZ };
        return added;
    }

    private static IEnumerator LazyStep4(SceneObject banner)
    {
        yield return WaitFor.Seconds(2);
        banner.Destroy();
        HideLetterBox();
    }

    /// <summary>A wait that a tap or the back key cuts short. In multiplayer the acting player asks the server to.</summary>
    private static IEnumerator customWaitSecond(float sec)
    {
        bool asked = false;
        for (float elapsed = 0; !Battle.skipUltimateSkill; elapsed += CommonTools.GetDeltaTime())
        {
            yield return WaitFor.Seconds(SkipPollSeconds);
            bool tapped = Mouse.WentDown();
            bool wantsToSkip = tapped || Keyboard.WentUp(Key.Escape);
            if (elapsed > sec || (wantsToSkip && !IsMultiplay))
            {
                Battle.skipUltimateSkill = true;
                if (tapped && !IsMultiplay)
                    SoundManager.instance.Stop();
            }
            else if (wantsToSkip && !asked && Battle.bStartedMyTurn)
            {
                asked = true;
                SoundManager.instance.Stop();
                NetBattleController.instance!.ReqSkipUltimateskillEffect();
            }
        }
        Battle.skipUltimateSkill = false;
        if (IsMultiplay)
            NetBattleController.instance!.HideUltimateSkillWaitSkipUI();
    }

    /// <summary>The show before the skill: a hero's full cut-in, or only a banner for an ordinary enemy.</summary>
    private IEnumerator Dramatic()
    {
        ShowLetterBox();
        if (owner.side != TeamSide.ComTeam || IsAdventFinale)
        {
            yield return WaitFor.Seconds(0.3f);
            PlayReadyAnimation();
            yield return PlayCommonEffect(Caster);
            HideLetterBox();
            yield return WaitFor.Seconds(0.2f);
        }
        else
            yield return LazyStep4(CreateSkillNameEffect(isUserTeam: false));
        yield return WaitFor.Seconds(1);
    }

    private void PlayReadyAnimation() => owner.PlayAnimation("ready");

    private SceneObject CreateSkillNameEffect(bool isUserTeam)
    {
        var banner = AddToPlayPanel(isUserTeam ? SkillNameBanner.Player : SkillNameBanner.Enemy);
        banner.Transform.Find(SkillNameBanner.NamePath)!.Get<Label>()!.Text = isUserTeam
            ? GameDB.instance.GetUltimateSkillNameAndLevel(Info)
            : GameDB.instance.GetUltimateSkillName(Info);
        // The red side's plate also shows the skills of a player who plays red, as a shared battle's guest does: to
        // that player the caster is their own, so only the rivals' skills are called the enemy's.
        if (!isUserTeam && owner.side == Battle.myTeam.side)
        {
            var caption = banner.Transform.Find(SkillNameBanner.CaptionPath)!.Get<Localize>()!;
            caption.key = SkillNameBanner.OurCaption;
            caption.Apply();
        }
        return banner;
    }

    private IEnumerator PlayCommonEffect(Character caster)
    {
        if (!PlayPanel.ActiveInHierarchy)
            yield break;
        if (caster.side == Battle.myTeam.side)
            yield return PlayHeroCutIn(caster);
        Battle.skipUltimateSkill = false;
        // Departure: a film is left out once the result or a menu has taken the play UI's place during the hero's
        // cut-in, as it is when the play UI is away from the start; it would otherwise play over the result.
        if (Info.uifx_effect.Length > 0 && PlayPanel.ActiveInHierarchy)
            yield return PlayOwnCutIn();
    }

    private IEnumerator PlayHeroCutIn(Character caster)
    {
        var cutIn = AddToPlayPanel(LeaderSkillEffect.HeroCutIn);
        var banner = CreateSkillNameEffect(isUserTeam: true);
        var common = cutIn.Get<UltimateSkillCommonEffect>()!;
        cutIn.Get<LeaderSkillEffect>()!.PlayUltimateSkill(0, caster, Info);
        common.PlayUltimateSkill(caster);
        // Departure: the wait also ends when the cut-in is put away with the play UI, as the result does. Its own
        // routine dies with it and never lets go, which held the letter box over the result for good.
        while (common.isHold && cutIn.ActiveInHierarchy)
            yield return null;
        cutIn.Destroy();
        banner.Destroy();
    }

    /// <summary>The film that a few skills have, shown at the normal speed whatever the battle's.</summary>
    private IEnumerator PlayOwnCutIn()
    {
        // Bundles name their templates without a file ending.
        string asset = Info.uifx_effect.ToLowerInvariant();
        if (AssetBundleManager.instance.LoadCharacterSkeletonAsset(asset) is not SceneObject template)
        {
            CommonTools.Log("Not Found Effect = " + Info.uifx_effect);
            yield break;
        }
        // The battle's speed is set aside only once the film is there, so that a missing one leaves it as it was.
        float battleSpeed = Time.Scale;
        Time.Scale = BattleController.userTimeScale;
        var film = CommonTools.AddChild(Battle.HudCamera, template);
        // A template from the characters' bundles is drawn by the screen's camera only on its layer.
        CommonTools.ChangeLayersRecursively(film.Transform, Layers.Ui);
        yield return customWaitSecond(Info.uifx_effect_time > 0 ? Info.uifx_effect_time : DefaultFullScreenSeconds);
        film.Destroy();
        Time.Scale = battleSpeed;
    }
}
