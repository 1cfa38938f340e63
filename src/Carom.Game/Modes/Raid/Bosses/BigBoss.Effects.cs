/*
 * Shows what accompanies a boss's attacks and builds the action objects that carry them out. Bone
 * effects and the cut-in work from the current model, so one must be active for them to appear in
 * the right place. Area attacks go through a shared marker list: SelectAreaAttackPoint fills it,
 * others read it through areaAttackPoint, and ClearAllAttackPoint destroys the markers and empties
 * it. The cut-in and the flash are routines that run over several frames.
 */
namespace Carom.Game.Modes;

/// <remarks>Effects at bones, the skill cut-in, the white flash and the markers of area attacks.</remarks>
public abstract partial class BigBoss
{
    public const string AttackMarker = "Prefabs/EffectsFx/FX_Raidboss_Target";

    /// <summary>In front of the boss's models, wherever they stand.</summary>
    private const float FrontOfBoss = 700;

    private const float MarkerDepth = 1;
    private const float MarkerWidening = 1.1f;
    private const float MarkerUnit = 100;
    private const float FlashSeconds = 0.3f;
    private const float FlashHoldSeconds = 0.4f;

    private readonly List<SceneObject> _areaAttackPoint = [];

    public List<SceneObject> areaAttackPoint => _areaAttackPoint;

    /// <summary>
    /// Returns null if no effect could be played, so callers must check before using it.
    /// </summary>
    public SceneObject? PlayEffectAtBone(
        string effectname,
        string bonename,
        bool fixz,
        bool autodestroy,
        float delaytime
    )
    {
        var effect = EffectManager.instance.PlayFxEffect(
            effectname,
            Transform,
            Vector3.Zero,
            autodestroy,
            delaytime,
            FxEffectPriority.Normal
        );
        if (effect == null)
            return null;
        CommonTools.ChangeLayersRecursively(effect.Transform, ModelLayer);
        // GetBonePosition gives the zero vector for an unknown bone, so the effect then appears at
        // the origin instead of failing.
        effect.Transform.Position = GetBonePosition(bonename);
        // With fixz, a camera at Z -1000 and a boss at Z 0 give -300; without it the depth is 0,
        // whatever the bone's own depth.
        float depth = fixz ? battleCamera3D.Transform.Position.Z + FrontOfBoss - Transform.Position.Z : 0;
        effect.Transform.Position = effect.Transform.Position.WithZ(depth);
        return effect;
    }

    public void PlaySkillNameEffect(string skillName, string description) =>
        StartRoutine(PlaySkillEffect(skillName, description));

    public IEnumerator PlaySkillEffect(string skillName, string description)
    {
        // Held while the pause menu stops the clock. The cut-in locks the screen's input until its own end, so one
        // that began behind the menu, as a skill that an animation's last frame starts can, held the menu's buttons
        // and the back key for good.
        while (Time.Scale == 0)
            yield return null;
        // Fetched after the pause wait and kept for all steps, so a model change during the cut-in
        // does not switch dummies halfway. The waits below add up to 5 seconds.
        var dummy = GetDummy();
        if (dummy != null)
            LeaderSkill.Dramatic.Step1(dummy);
        yield return WaitFor.Seconds(0.3f);
        if (dummy != null)
            LeaderSkill.Dramatic.Step2(dummy);
        yield return WaitFor.Seconds(1);
        LeaderSkill.Dramatic.Step3_RaidBoss(Bossinfo.fullsize_illust_name, skillName, description);
        yield return WaitFor.Seconds(2.5f);
        LeaderSkill.Dramatic.Step4(dummy);
        yield return WaitFor.Seconds(0.2f);
        yield return WaitFor.Seconds(1);
        LeaderSkill.Dramatic.End(null);
        yield return null;
    }

    public IEnumerator BrightEffect()
    {
        ScreenFade.To(Color.White, FlashSeconds, hold: true);
        // The wait of 0.4 outlasts the fade of 0.3, so the screen is fully white before it fades
        // back; the whole routine takes 0.8 seconds.
        yield return WaitFor.Seconds(FlashHoldSeconds);
        ScreenFade.From(Color.White, FlashSeconds);
        yield return WaitFor.Seconds(FlashHoldSeconds);
    }

    public void SelectAreaAttackPoint(float angle, float shoot_range, float shortrange, int num, float range)
    {
        // This empties the list but leaves earlier markers on the field, so call
        // ClearAllAttackPoint first if any still stand.
        _areaAttackPoint.Clear();
        if (num < 1)
            return;
        var template = Resources.Require<SceneObject>(AttackMarker);
        var origin = GetDummy().OrNull() is { } dummy ? dummy.Transform.Position : Transform.Position;
        for (int i = 0; i < num; i++)
        {
            float distance = Battle.random.Range(shortrange, shoot_range);
            // An angle of 60 gives turns from -30 to 30 around attackDir, which the golem's
            // template points to the left.
            float turn = Battle.random.Range(-angle / 2, angle / 2);
            var offset = Euler.AroundZ(turn).Rotate(new Vector3(attackDir, 0)) * distance;
            var marker = CommonTools.AddChild(Owner, template);
            marker.Transform.Position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, MarkerDepth);
            // A range of 150 gives a scale of 1.65 by 1.5, slightly wider than high.
            marker.Transform.LocalScale = new Vector3(range / MarkerUnit * MarkerWidening, range / MarkerUnit, 1);
            _areaAttackPoint.Add(marker);
        }
    }

    public void ClearAllAttackPoint()
    {
        // OrNull passes over markers that are already gone, so calling this twice does no harm.
        foreach (var marker in _areaAttackPoint)
            marker.OrNull()?.Destroy();
        _areaAttackPoint.Clear();
    }

    public void OnRevivalUser() => ClearAllAttackPoint();

    public CharacterActionBase? GetAction(int actionId)
    {
        var info = _GetBossActionImplInfo(actionId);
        // The action type in the game data must equal one of these class names, so renaming a
        // class breaks the match. Missing data or another type is logged and returns null, which
        // callers must handle.
        CharacterActionBase? action = info.@base?.action_type switch
        {
            nameof(CharacterActionMeleeAttack) => new CharacterActionMeleeAttack(),
            nameof(CharacterActionRangeAttack) => new CharacterActionRangeAttack(),
            nameof(CharacterActionAreaAttack) => new CharacterActionAreaAttack(),
            _ => null,
        };
        if (action == null)
            CommonTools.LogError($"BigBoss {Name}: action {actionId} has no kind that a boss can use");
        action?.SetActionInfo(Owner, info);
        return action;
    }

    public GameDB.ActionImplInfo _GetBossActionImplInfo(int actionId) =>
        GameDB.instance.GetActionImplInfo(actionId, -1);
}
