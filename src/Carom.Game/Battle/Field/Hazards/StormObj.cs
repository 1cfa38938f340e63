/*
 * Runs a raid boss's blizzard on the route and strike timing of RoamingHazard. Initialize has to
 * come first: it stores the skill, which Skill looks up at each use, starts the visual effect and
 * draws the route. The base class then calls MoveTo and Attack, and at the end OnRouteDone, which
 * removes the effect and tells the subscriber.
 */
namespace Carom.Game.Battle;

/// <summary>The blizzard of a raid boss: it hurts the player's units and pushes them out of its way.</summary>
public sealed class StormObj : RoamingHazard
{
    public const string TemplatePath = "Prefabs/Common/StormEffectPrefab";

    public float radius = 150;
    public Action? stormFinishDelegate;

    private int skillnum;
    private SceneObject? effect;
    private DummyCharacter? dummycharacter;

    /// <summary>A leg takes the milliseconds for each such distance.</summary>
    private (int Damage, int Push, int Points, int Distance, int Milliseconds) Skill =>
        GameDB.instance.GetRaidBossSkill(skillnum)!.parameter is var values
            ? (values[0], values[1], values[2], values[3], values[4])
            : default;

    public void Initialize(int skillId, DummyCharacter? boss, string effectName)
    {
        (skillnum, dummycharacter) = (skillId, boss);
        effect = EffectManager.instance.PlayFxEffect(
            effectName,
            Transform,
            new Vector3(0, -radius / 2, 0),
            false,
            0,
            FxEffectPriority.Normal
        );
        // Turns milliseconds per distance into seconds per unit: 500 for each 100 gives 0.005, so
        // a leg of 300 takes 1.5 seconds. Max avoids division by a Distance of 0.
        StartRoute(Skill.Points, Skill.Milliseconds / 1000f / Math.Max(1, Skill.Distance));
    }

    protected override void OnTeardown() => stormFinishDelegate = null;

    private protected override void Howl(string sound) => SoundManager.instance.PlayBossSound(sound);

    private protected override void MoveTo(Vector3 place) => Transform.Position = place;

    private protected override void OnRouteDone()
    {
        effect.OrNull()?.Destroy();
        stormFinishDelegate?.Invoke();
    }

    private protected override void Attack()
    {
        foreach (var unit in Caught(TeamSide.UserTeam, Transform.Position, radius))
        {
            // Immunity stops the push, but Buffet still runs and takes the buff's value off as a
            // percentage: 200 damage with a value of 30 leaves 140.
            if (unit.HasBuff(BuffType.TornadoImmune))
                DoActionEffect(unit);
            else
                unit.MoveByForceSilence((unit.Transform.Position - Transform.Position).asVec2(), Skill.Push);
            Buffet(unit, dummycharacter, Skill.Damage);
            Howl("raid_golem_blizzard_damage");
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => new SceneObject("StormEffectPrefab").Add<StormObj>().Owner;
}
