namespace Carom.Game.Battle;

/// <summary>What the great skills of heroes and bosses share: the draw of their targets, and the steps of a cut-in.</summary>
public static class LeaderSkill
{
    private const float step3runtime = 3;

    private static BattleController Battle => BattleController.instance;

    /// <summary>Draws each unit and boss part by a chance in percent; when that leaves nobody, one of them.</summary>
    public static List<Actor> _SampleCharactersMoreThanZero(List<Actor> characterList, int probability)
    {
        var candidates = characterList.FindAll(actor => actor != null && actor is Character or BossParts);
        var drawn = candidates.FindAll(_ => Battle.random.Range(0, 100) < probability);
        if (drawn.Count == 0 && candidates.Count > 0)
            drawn.Add(candidates[Battle.random.Range(0, candidates.Count)]);
        return drawn;
    }

    public static List<Character> _SampleCharacters(Dictionary<long, Character> characterDict, int probability) =>
        [.. characterDict.Values.Where(_ => Battle.random.Range(0, 100) < probability)];

    /// <summary>A cut-in, step by step. The caller waits between the steps as it sees fit.</summary>
    public static class Dramatic
    {
        private const float CloseUp = 0.1f;
        private const float BannerZoom = 0.6f;
        private const float BossBannerSeconds = 2.2f;

        private static BattleCamera Camera => Battle.battleCamera;

        public static void Step1(Character caster)
        {
            Battle.ShowPlayUI(false, false, false);
            // Departure: the turn's sash goes with the play UI. It keeps real time while the cut-in keeps the
            // battle's, so at a raised speed a boss's banner came while the enemy's sash still crossed the screen.
            Battle.MakeWayForCutIn();
            Battle.ShowLetterBox(true, false);
            Battle.UserControllLock(true);
            Camera.ChaseTransform(caster.Transform);
            Camera.SetSavedCameraSize(Camera.PlayCameraZoom(CloseUp, BattleController.ZoomSeconds));
            SoundManager.instance.Play(Battle.soundClips.leaderSkillCommon);
        }

        public static void Step2(Character caster)
        {
            caster.PlayAnimation("ready");
            Camera.PlayShake(time: 3, amplitude: 30, speed: 150);
        }

        public static void Step3(Character caster, int skillLv) =>
            ShowBanner(caster.side == TeamSide.ComTeam ? LeaderSkillEffect.EnemyBanner : LeaderSkillEffect.PlayerBanner)
                .Play(step3runtime, caster);

        public static void Step3_RaidBoss(string illustname, string name, string desc) =>
            ShowBanner(LeaderSkillEffect.EnemyBanner).Play(BossBannerSeconds, illustname, name, desc, null);

        public static void Step4(Character? caster) => Battle.ShowLetterBox(false, false);

        public static void End(Character? caster)
        {
            caster.OrNull()?.PlayAnimation("idle");
            Camera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
            Battle.UserControllLock(false);
            Battle.UIRefresh();
            Battle.Invoke(nameof(Battle.ReleaseDockUltimateSkillLock), BattleController.ZoomSeconds);
            BattleController.TellTutorial(TutorialData.ClearCheckTiming.EndUltimateSkill);
        }

        private static LeaderSkillEffect ShowBanner(string template)
        {
            Camera.PlayCameraZoom(BannerZoom, BattleController.ZoomSeconds);
            return CommonTools.AddChild<LeaderSkillEffect>(Battle.battleUIManager.playUI, template);
        }
    }
}
