/*
 * Keeps the points that charge a skill and works out how many it needs. The owner's actions add
 * points through AddGauge, and the skill empties the gauge once it is ready or done. Changes to
 * the points go through SetCurrentGauge, so that the dock's display follows. The maximum comes
 * from the row, scaled by MaxGaugeRatio.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public partial class BattleUltimateSkill
{
    private const int ShortestGauge = 3;

    private EncodedInt curGauge = 0;
    /// <summary>
    /// Holds 1 until MaxGaugeRatio is assigned, as only that setter computes it.
    /// </summary>
    private EncodedInt maxGaugeModified = 1;
    private Fixed maxGaugeRatio = 1;

    public int CurGauge => curGauge;

    public Fixed MaxGaugeRatio
    {
        get => maxGaugeRatio;
        set
        {
            int full = skillInfo?.maxGauge ?? 1;
            maxGaugeRatio = value;
            // A full gauge of 10 at ratio 0.5 needs 5 points; one of 4 would need 2 but is held at
            // 3. A row already below 3 keeps its own value as the floor.
            maxGaugeModified = Math.Max(Math.Min(full, ShortestGauge), (int)(full * value));
        }
    }

    /// <summary>How many units the player behind a side may field.</summary>
    public static int GetOpenSlotNumInBattle(TeamSide side)
    {
        var mode = Battle.battleSetupInfo.gameMode;
        if (mode is GameMode.AdventMulti or GameMode.EventDungeonMulti or GameMode.Hassle or GameMode.Dramatic)
            return GlobalConst.MaxUnitSlot;

        // The computer's side stands in for another player in these modes, so that opponent's
        // stored level counts instead of the local user's.
        int playerLevel = (side, mode) switch
        {
            (TeamSide.ComTeam, GameMode.PvP or GameMode.InfinityTower_PvP) => GameDB.instance.GetUserLevelByExp(
                MemPlayerPrefs.instance.GetInt("PvPOppUserExp")
            ),
            (TeamSide.ComTeam, GameMode.FriendBattle) => MemPlayerPrefs.instance.GetInt("PvPOppUserLevel"),
            _ => UserDB.instance.level,
        };
        return GameDB.instance.GetUserLevelTable(playerLevel).maxTeamCharacter;
    }

    public int GetMaxGauge() => maxGaugeModified;

    public bool IsGaugeFull() => CurGauge >= GetMaxGauge();

    public void SetFullGauge() => SetCurrentGauge(GetMaxGauge());

    public void ResetGauge() => SetCurrentGauge(0);

    public void SetCurrentGauge(int n)
    {
        curGauge = n;
        if (owner is Character unit)
            Battle.battleUIManager.dock.OrNull()?.UpdateUltimateSkillStatus(unit.characterSrl);
    }

    public virtual void AddGauge(int point)
    {
        // Points count only while the owner's side is attacking, and the surplus is lost: 9 of 10
        // plus 3 gives 10.
        if (owner != null && Battle.curAttackSide == owner.side && !IsGaugeFull())
            SetCurrentGauge(Math.Min(GetMaxGauge(), CurGauge + point));
    }

    /// <summary>A smaller team earns fewer points, so its gauges are shorter. 0 looks the number of slots up.</summary>
    public virtual void UpdateMaxGaugeRatioBySlotNum(int openSlotNum)
    {
        int slots = openSlotNum == 0 ? GetOpenSlotNumInBattle(owner.side) : openSlotNum;
        if (slots != GlobalConst.MaxUnitSlot)
            MaxGaugeRatio = (Fixed)slots / GlobalConst.MaxUnitSlot;
    }
}
