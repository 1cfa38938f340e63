using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>
/// A dungeon of the labyrinth: the run's party enters with the wounds of its last battle, and the enemies with those
/// that earlier attempts left them; enemies already killed stay away.
/// </summary>
public sealed class BattleController_Labyrinth : BattleController
{
    private static UserLabyrinthInfo Run => UserDB.instance.labyrinthInfo;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        baseID = Session.GetInt(StageMap.StageKey);
        var dungeon =
            GameDB.instance.GetLabyrinthDungeonInfo(baseID)
            ?? throw new InvalidOperationException($"The labyrinth has no dungeon {baseID}.");
        FillFromStage(GameMode.Labyrinth, StagePlan.Of(dungeon, dungeon.win_condition_text));
        battleSetupInfo.baseID = baseID;
        // Unlike a plain copy of the slots: a fallen hero keeps its slot but fights no more, as the server counts it,
        // so it stays out rather than entering at no health, which left the battle unlosable and its report refused.
        battleSetupInfo.blueTeamCharacterSerials = [.. Run.slotCharacters.Select(SerialIfStanding)];
        battleRaidScore.SetActive(false);
    }

    private static long SerialIfStanding(long serial) =>
        Run.characters.GetValueOrDefault(serial) is { isDead: true } ? UserDB.EmptySlot : serial;

    protected override void OnWake()
    {
        base.OnWake();
        RemoveRetryButton();
    }

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = ShowBarOfGoal();

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        SpawnGiantBoss(map);
        var wounded = Run.enemys.GetValueOrDefault(baseID);
        List<DropBoxItem.DropBoxInfo> boxes = [.. UserDB.instance.dropBoxInfo];
        for (int index = 0; index < battleSetupInfo.redTeamCharacterSerials.Count; index++)
        {
            var stored = wounded?.GetValueOrDefault(index);
            if (stored is { hpPercent: < 1 } || SpawnEnemy(map, index).OrNull() is not { } unit)
                continue;
            if (stored is not null)
                unit.hp = LabyrinthHealth.Of(unit.hp, stored.hpPercent);
            unit.teamIndex = index;
            SetDropBox(unit, boxes);
        }
    }

    /// <summary>The run keeps the wounds of a battle given up, so they are reported before the give-up itself.</summary>
    public override void BattleGiveUp()
    {
        defeatReason = BattleDefeatReason.Giveup;
        battleUIManager.RequestLabyrinthResult("", null, OnUserLabyrinthResult);
    }

    public void OnUserLabyrinthResult(JsonObject? reply, string? error) =>
        RequestGiveUp(0, baseID, redTeam.maxTeamPowerOrigin);

    /// <summary>Every hero of the run that has joined it, whether or not it fought in this battle.</summary>
    public override List<int> GetMyCharacterIdList() =>
        [
            .. Run
                .characters.Values.Where(entry => entry.joinState != LabyrinthCharacter.JoinState.NotYet)
                .Select(entry => UserDB.instance.GetUserCharacter(entry.srl))
                .OfType<UserDB.UserOwnedCharacter>()
                .Select(unit => unit.characterID),
        ];
}
