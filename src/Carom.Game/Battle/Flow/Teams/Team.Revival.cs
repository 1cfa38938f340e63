/*
 * Remembers the team's fallen units and brings them back. AddDeadCharacters files a record under
 * the unit's serial, and the revival overloads lead to one method that builds a new unit, takes
 * the record out and restores place, index and health. Undead units rise by a turn count in
 * TurnStartAction; a continued battle revives all the player's fallen through ReviveRefreshed.
 */
namespace Carom.Game.Battle;

public partial class Team
{
    private const int FullHealth = 100;
    private const int ReturnDefence = 500;
    private const int ReturnDefenceTurns = 2;

    public Dictionary<long, DeadCharacterInfo> deadCharacters { get; } = [];

    public void AddDeadCharacters(Character? unit)
    {
        // Only the first death report counts; a repeat would otherwise reset the place and the
        // undead's turn count.
        if (unit == null || !unit.needRevival || deadCharacters.ContainsKey(unit.characterSrl))
            return;
        // A death zone is no place to return to, so a random slot of either side is drawn from the
        // battle's random numbers instead.
        var place = unit.die_deathzone
            ? Battle.spawnSlotManager.GetRandomSpawnSlot().asVec2()
            : unit.GetLastUpdatePosition();
        bool undead = IsUndead(unit);
        deadCharacters[unit.characterSrl] = new DeadCharacterInfo(
            unit.aiCharacterId,
            unit.characterSrl,
            unit.characterId,
            unit.isLeader,
            place,
            unit.teamIndex,
            undead ? GlobalConst.RevivalUndead : 0,
            [0, undead ? Battle.mapFeatureInfo!.turn : 0]
        );
    }

    /// <summary>Raises the undead who have lain long enough. They cannot act before the next turn.</summary>
    public void TurnStartAction()
    {
        List<DeadCharacterInfo> due = [];
        // The count is kept in an array, so raising it through this copy of the record struct
        // still reaches the stored one. With 3 turns required, the unit is due at the third call.
        // Due units are gathered first because reviving removes their records.
        foreach (var dead in deadCharacters.Values)
            if (dead.paramKey == GlobalConst.RevivalUndead && ++dead.paramValue[0] >= dead.paramValue[1])
                due.Add(dead);
        if (due.Count > 0)
            StartRoutine(
                Battle.battleUIManager.PlayFieldUIFX(
                    "InGame_count_undeadrevival",
                    "InGame_count_undeadrevival_light",
                    Localization.Localize("UNDEADREVIVAL_LABEL")
                )
            );
        foreach (var dead in due)
        {
            // A negative serial marks an AI unit, which has to be rebuilt from its AI id.
            var unit =
                dead.characterSrl < 0 ? RevivalCharacterComTeam(dead, FullHealth) : RevivalCharacter(dead, FullHealth);
            unit.OrNull()?.OnControllEnd();
        }
    }

    /// <param name="hpRatio">The share of its health that the unit returns with, in percent.</param>
    public Character? RevivalCharacter(
        bool isAiCharacter,
        long aiCharacterId,
        long serial,
        bool isLeader,
        Fixed hpRatio
    )
    {
        var unit = isAiCharacter
            ? InstantiateAiCharacter(aiCharacterId, serial, isLeader)
            : InstantiateCharacter(serial, isLeader);
        // The dead record is still in place at this point, so a failed creation does not lose it.
        if (unit == null)
            return null;
        if (!isAiCharacter)
            unit.ApplyRuneOption(side);
        // Only a unit with a record gets its old place back and lowers the kill count; one without
        // is still created and revived.
        if (deadCharacters.Remove(serial, out var dead))
        {
            unit.SetCenterPos(dead.lastPosition);
            unit.teamIndex = dead.teamIndex;
            teamController.battleAccumData.IncreaseAccumCount(BattleAccumData.AccumType.KILLED, -1);
        }
        // The new object replaces the lost one as friendCharacter, so that TotalPower goes on
        // leaving it out.
        if (BorrowedUnit.HasSerial(serial))
            friendCharacter = unit;
        // The ratio is in percent: 50 with a maximum of 1200 gives 600. Runes are applied above,
        // before maxHp is read.
        unit.Revival((int)(hpRatio * unit.maxHp / FullHealth));
        Battle.NotifyOppoCharacterRevival(side);
        return unit;
    }

    public Character? RevivalCharacter(long serial, Fixed hpRatio)
    {
        if (deadCharacters.TryGetValue(serial, out var dead))
            return RevivalCharacter(dead, hpRatio);
        CommonTools.LogError("죽은 캐릭터가 아닌데?" + serial);
        return null;
    }

    public Character? RevivalCharacter(DeadCharacterInfo dead, Fixed hpRatio) =>
        RevivalCharacter(false, 0, dead.characterSrl, dead.isLeader, hpRatio);

    /// <summary>
    /// On the player's side this gives null, since AI units are rebuilt only for the computer's
    /// team.
    /// </summary>
    public Character? RevivalCharacterComTeam(DeadCharacterInfo dead, Fixed hpRatio) =>
        side == TeamSide.ComTeam
            ? RevivalCharacter(true, dead.aiCharacterId, dead.characterSrl, dead.isLeader, hpRatio)
            : null;

    public void RevivalCharacterPassiveSkill(BattleController.RevivalCharacterInfo info) =>
        RevivalCharacter(info.characterSrl < 0, info.aiCharacterId, info.characterSrl, info.isLeader, info.hpRatio)
            .OrNull()
            ?.RevivalPassiveSkill(info.skillinfo);

    /// <summary>The player continues a lost battle.</summary>
    public void RevivalAllCharacter()
    {
        // Called on the computer's team, this only tells the bosses that the player goes on; the
        // revival below is for the player's team.
        if (teamController is ComTeamController)
            EachBoss(boss => boss.OnRevivalUser());
        if (teamController is not UserTeamController)
            return;
        // The keys are copied because each revival removes one from the dictionary.
        foreach (long serial in deadCharacters.Keys.ToList())
            ReviveRefreshed(serial);
        foreach (var mapObject in mapObjectMap.Values)
            mapObject.hp = mapObject.maxHp;
        // The bar is refreshed after the loop above, so it shows the restored health.
        if (mainMapObject != null)
            Battle.RecoverFullBossHPBar(mainMapObject.hp);
    }

    /// <summary>Brings back a unit that was paid for: in full health, its gauge full, and guarded for a while.</summary>
    public Character? ReviveRefreshed(long serial)
    {
        if (RevivalCharacter(serial, FullHealth).OrNull() is not { } unit)
            return null;
        if (unit.ultimateSkill.SkillInfo is not null)
            unit.ultimateSkill.SetFullGauge();
        GrantBuff(unit, BuffType.HealerDefence, ReturnDefence, ReturnDefenceTurns);
        return unit;
    }

    /// <summary>Attaches a buff that comes from the team, not from any unit or skill.</summary>
    public void GrantBuff(Character unit, BuffType type, int value, int turns) =>
        unit.AttachBuff(new Buff(type, value, turns, side, 0, "", "", SubBuffType.None, 0), true, false);

    /// <summary>
    /// The map must have the revival feature, and the unit must meet both of its conditions. A true
    /// result therefore also means that mapFeatureInfo is not null, which AddDeadCharacters relies
    /// on.
    /// </summary>
    private static bool IsUndead(Character unit) =>
        Battle.mapFeatureInfo is { mapfeature_type: (int)MapFeature.MAP_REVIVAL } rule
        && TeamController.CheckMapfeatureCondition(
            unit,
            (MapFeatureCondition)rule.condition_type1,
            rule.condition_value_min1,
            rule.condition_value_max1
        )
        && TeamController.CheckMapfeatureCondition(
            unit,
            (MapFeatureCondition)rule.condition_type2,
            rule.condition_value_min2,
            rule.condition_value_max2
        );

    /// <param name="paramKey"><see cref="GlobalConst.RevivalUndead"/> for a unit that rises again by itself.</param>
    /// <param name="paramValue">How many turns such a unit has lain, and how many it must.</param>
    public record struct DeadCharacterInfo(
        long aiCharacterId,
        long characterSrl,
        int characterId,
        bool isLeader,
        FixedVector2 lastPosition,
        int teamIndex,
        int paramKey,
        int[] paramValue
    );
}
