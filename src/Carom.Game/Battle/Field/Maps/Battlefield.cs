namespace Carom.Game.Battle;

/// <summary>What the things on the field ask of the running battle.</summary>
internal static class Battlefield
{
    private const float EffectSeconds = 5;

    /// <summary>A side's units as they are now; the list outlives their deaths.</summary>
    public static List<Character> UnitsOf(TeamSide side) =>
        [.. BattleController.instance.GetActors(side, false, false).OfType<Character>()];

    /// <summary>Whether this turn is the first one given or a whole number of steps after it. A step of 0 never comes.</summary>
    public static bool IsDue(int firstTurn, int step)
    {
        int turnsSince = BattleController.instance.curTurn - firstTurn;
        return step > 0 && turnsSince >= 0 && turnsSince % step == 0;
    }

    public static void BuffAll(TeamSide side, Buff buff, bool isLeaderSkill)
    {
        foreach (var unit in UnitsOf(side))
            unit.AttachBuff(buff, playEffect: true, isLeaderSkill);
    }

    public static void Follow(Transform target) =>
        BattleController.instance.battleCamera.ChaseTransform(target, autoStop: true);

    public static void PlayAt(SceneObject? effect, Vector3 place)
    {
        if (effect != null)
            EffectManager.instance.PlayFxEffect(effect, place, true, false, EffectSeconds);
    }

    public static void PlayAt(string effect, Vector3 place) => EffectManager.instance.PlayFxEffect(effect, place, true);

    public static SceneObject? PlayOn(
        SceneObject? effect,
        Transform parent,
        Vector3 offset = default,
        float seconds = EffectSeconds
    ) =>
        effect == null
            ? null
            : EffectManager.instance.PlayFxEffect(effect, parent, offset, true, seconds, FxEffectPriority.Normal);

    public static SceneObject? PlayOn(
        string effect,
        Transform parent,
        Vector3 offset = default,
        float seconds = EffectSeconds
    ) => EffectManager.instance.PlayFxEffect(effect, parent, offset, true, seconds, FxEffectPriority.Normal);
}
