namespace Carom.Game.Battle;

/// <summary>
/// Stands in for a raid boss wherever a unit is needed: it strikes the boss's blows in the boss's element, and holds the
/// buffs cast on it. Only weakenings of power and defence have any effect.
/// </summary>
public sealed class DummyCharacter : Character
{
    private const int EndlessHp = 100_000_000;

    public void SetPower(int power) => statsOriginal[eStatType.Power] = statsBuffed[eStatType.Power] = power;

    public override bool AttachBuff(Buff orgBuff, bool playEffect = true, bool isLeaderSkill = false)
    {
        if (orgBuff.turn_duration >= 1)
        {
            // The one it replaces gives its weakening back first, so that the same kind twice does not stay twice.
            DetachBuff(orgBuff.Key);
            buffList[orgBuff.Key] = orgBuff.Clone();
        }
        Weaken(orgBuff, 1);
        return true;
    }

    public override void DetachBuff(int key, bool dontAttach = false)
    {
        if (buffList.Remove(key, out var buff))
            Weaken(buff, -1);
    }

    protected override void OnWake()
    {
        FindBattleCamera();
        classType = CharacterClass.None;
    }

    protected override void OnStarted()
    {
        hp = EndlessHp;
        Transform.Position = Transform.Position.WithZ(0);
    }

    private void Weaken(Buff buff, int sign)
    {
        // Only weakenings, as they come and as they go: a strengthening that never raised the stat lowers nothing.
        if (
            buff.IsDebuff()
            && buff.type != BuffType.PowerRevival
            && buff.ScaledStat is { } stat and (eStatType.Power or eStatType.Defence)
        )
            statsBuffed[stat] += sign * (statsOriginal[stat] * buff.value / 100);
    }
}
