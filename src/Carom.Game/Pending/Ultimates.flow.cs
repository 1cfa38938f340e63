/*
 * Covers activation, gauge and aiming guide of an ultimate skill. Both activation coroutines end
 * on their first step, and the gauge and guide calls change nothing.
 */
namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    /// <summary>
    /// Gives the same slot count for either side.
    /// </summary>
    public static int GetOpenSlotNumInBattle(TeamSide side) => GlobalConst.MaxUnitSlot;

    public void UpdateMaxGaugeRatioBySlotNum(int slots) { }

    public void SetFullGauge() { }

    public string GetActivateErrorMsg() => "";

    public bool IsWaitingResActivate() => false;

    public IEnumerator TryActivate()
    {
        yield break;
    }

    public IEnumerator Activate()
    {
        yield break;
    }

    public void UpdateControlGuide(Vector3 direction) { }

    public void HideControlGuide() { }
}
