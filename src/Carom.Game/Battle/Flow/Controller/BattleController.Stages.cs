using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The steps that all modes share which fight a stage from the tables.</remarks>
public partial class BattleController
{
    private const float RetryButtonRoom = 100;
    private const int TurnsPerRound = 100;

    /// <summary>Hands the unit the first box that is meant for its kind, and takes that box off the list.</summary>
    public void SetDropBox(Character character, List<DropBoxItem.DropBoxInfo> boxes)
    {
        int index = boxes.FindIndex(box => box.characterId == character.characterId);
        if (character.side != TeamSide.ComTeam || index < 0)
            return;
        character.characterDropBoxInfo = boxes[index];
        boxes.RemoveAt(index);
    }

    protected void FillFromStage(GameMode mode, StagePlan stage)
    {
        var setup = battleSetupInfo;
        setup.gameMode = mode;
        setup.mapID = stage.MapId;
        setup.winCondition = stage.Rules;
        setup.comTeamLeaderCharacterSrl = stage.LeaderIndex;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.redTeamCharacterSerials = stage.Enemies;
        setup.comTeamTurnPoint = stage.EnemyTurnPoints;
        setup.comTeamAiAggression = stage.Aggression;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        setup.display_boss = stage.ShowsBoss;
        winConditionText = stage.Goal;
        labelCommonInfo.Owner.SetActive(false);
    }

    protected void SpawnGiantBoss(Map map)
    {
        if (GameDB.instance.GetGiantBossInfo(battleSetupInfo.giantBossId) is not { } info)
            return;
        var slot = map.GetGiantBossSpawn()!;
        var boss = AssetBundleManager.instance.LoadBossAsset(info.prefab)!.Clone().Get<BigBoss>()!;
        boss.Transform.Position = slot.Transform.Position;
        boss.Initialize(battleSetupInfo.giantBossId, redTeam, slot);
        redTeam.AddBigBoss(boss);
    }

    /// <summary>Puts the computer's unit with this index on its slot, unless the place is empty.</summary>
    protected Character? SpawnEnemy(Map map, int index)
    {
        var setup = battleSetupInfo;
        long id = setup.redTeamCharacterSerials[index];
        long serial = setup.comTeamMultiCharacterSerials is [_, ..] serials ? serials[index] : 0;
        bool leads = index == setup.comTeamLeaderCharacterSrl;
        var unit = id > 0 ? redTeam.InstantiateAiCharacter(id, serial, leads) : null;
        if (unit == null)
            return null;
        unit.SetPosition(map.GetComTeamRespawn(setup.GetSpwanIdx(index)));
        if (leads)
            unit.ChangeEnemyLeaderHPBar(Rules.userWinLeaderkill);
        return unit;
    }

    /// <summary>Gives the boss bar to whatever the battle is about.</summary>
    /// <returns>Whether that is a giant boss, who makes an entrance.</returns>
    protected bool ShowBarOfGoal()
    {
        raidBossHp.Owner.SetActive(false);
        if (Rules.userWinLeaderkill && redTeam.LeaderCharacter != null)
            bossHp.Init(redTeam.LeaderCharacter);
        else if (redTeam.GetFirstBoss().OrNull() is { } boss)
        {
            bossHp.Init(boss);
            return true;
        }
        else if (Rules.userWinDestoryBase && redTeam.mainMapObject != null)
            bossHp.Init(redTeam.mainMapObject, true);
        else if (Rules.comWinDestoryBase && blueTeam.mainMapObject != null)
            bossHp.Init(blueTeam.mainMapObject, false);
        else
            bossHp.Owner.SetActive(false);
        return false;
    }

    protected void RemoveRetryButton()
    {
        buttonRetry.OrNull()?.SetActive(false);
        buttonAuxiliaryTroops.OrNull()?.Transform.LocalPosition -= new Vector3(RetryButtonRoom, 0, 0);
        buttonRetreat.OrNull()?.Transform.LocalPosition -= new Vector3(RetryButtonRoom, 0, 0);
    }

    /// <summary>The turn that a battle of several rounds reports: the round's own, plus a hundred for each round before.</summary>
    protected int TurnOverRounds => curTurn + curRound * TurnsPerRound;

    /// <param name="turn">The turn reported, by default the current one.</param>
    protected void RequestGiveUp(int region, int stage, int enemyPower, string additionalInfo = "", int? turn = null) =>
        StartRoutine(
            NetworkManager.instance.RequestBattleGiveup(
                (int)battleSetupInfo.gameMode,
                region,
                stage,
                blueTeam.score,
                blueTeam.maxTeamPowerOrigin,
                enemyPower,
                turn ?? curTurn,
                resurrectionNum,
                resultreason: 0,
                additionalInfo,
                OnBattleGiveUpNetworkResult
            )
        );
}
