/*
 * Supplies a world effect coroutine that ends on its first step without calling attack, whatever
 * the count.
 */
using System.Collections;

namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    public static IEnumerator PlayRandomEffectWorld(Action<Vector3> attack, int count)
    {
        yield break;
    }
}

public partial class BattleEffect
{
    public void PlayEffectLeaderSkillAttack1(Vector3 position) { }
}
