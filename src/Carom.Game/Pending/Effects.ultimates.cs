/*
 * Accepts the leader skill and transformation effects at a position and plays nothing for them.
 */
namespace Carom.Game.Battle;

public partial class BattleEffect
{
    public void PlayEffectLeaderSkillAttack1(Vector3 position) { }

    public void PlayEffectLeaderSkillAttack2(Vector3 position, string effectName) { }

    public void PlayEffectLeaderTransformation(Vector3 position) { }
}
