/*
 * Drives a solo advent battle by filling the shared battle setup from the chosen dungeon and then
 * answering the base controller's hooks while the fight runs. FillBattleSetupInfo comes first, as
 * the later steps read the ids, win condition and round count it stores. Rules shared with the
 * room version are delegated to AdventRounds, while the boss's shield is handled here. Shield
 * objects register in a bar as the map reports them, and CheckBossShildMapObject later turns the
 * bar's count into the leader's effect and buff.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>An advent dungeon fought alone: round after round against the computer, the event boss in the last.</summary>
public sealed class BattleController_AdventSingle : BattleController
{
    private const string ShieldEffectPath = "Prefabs/EffectsFx/FX_Shild03";
    private const float ShieldEffectDelay = 2;
    private const float ShieldEndSeconds = 1;

    public SceneObject? shildEffect;
    /// <summary>
    /// Handed by reference to AdventRounds, which keeps its count here between turns; nothing in
    /// this class resets it when a round changes.
    /// </summary>
    public int nonuseUltimateSkillTurnCount;

    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        regionID = Parameters.GetInt(AdventInfoScene.SelectedRegionKey);
        baseID = Parameters.GetInt(AdventInfoScene.SelectedBaseKey);
        var setup = battleSetupInfo;
        // Must come before the round load and the writes below, which go into this object;
        // replacing it later would drop the turn limit.
        setup.winCondition = new WinCondition();
        if (UserDB.instance.ChosenEventDungeon is { } dungeon)
            UserDB.instance.BuildEventDungeonBoss(dungeon);
        if (AdventRounds.Dungeon(this) is not { } advent)
        {
            CommonTools.MessageBox("level info is null");
            return;
        }
        setup.baseID = baseID;
        setup.winCondition.turnLimit = advent.turn_limit;
        setup.comTeamTurnPoint = advent.enemy_turn_point;
        // Rounds count from zero, so a dungeon with five entries in its list has 4 as its last
        // round.
        setup.lastRound = advent.round_list.Count - 1;
        setup.revival_remained_turn_min = advent.revival_turn_limit;
        LoadAdventRoundInfo();
        setup.gameMode = GameMode.AdventSingle;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        // Running out of turns counts as a win for the computer's side.
        setup.winCondition.turnoverWinTeam = TeamSide.ComTeam;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        // Hidden as the base set-up hides it: no battle writes to the label, which would only stand empty.
        labelCommonInfo.Owner.SetActive(false);
    }

    public void LoadAdventRoundInfo() => AdventRounds.LoadAdventRoundInfo(this);

    public override int GetTutorialID() => useBattleSetupInfo ? battleSetupInfo.baseID : NoTutorial;

    public override bool CanStartBattleTutorial(int tutorialId) => true;

    public override void CheckBossHp(out bool bShowBossEffect) => bShowBossEffect = AdventRounds.CheckBossHp(this);

    public override void SometingAfterTurnStart() =>
        AdventRounds.RefillLeaderUltimate(this, ref nonuseUltimateSkillTurnCount);

    public override void SetMapObjectPresetInfo(MapObject mapObject)
    {
        if (mapObject.towerType == TowerType.ShildForBoss)
            shildBar.Get<ShildObjectBar>()?.addShildObject(mapObject);
    }

    /// <returns>Whether shields still stand before the enemy leader.</returns>
    public override bool CheckBossShildMapObject(bool isInit)
    {
        if (
            !battleSetupInfo.winCondition.userWinLeaderkill
            || redTeam == null
            || redTeam.LeaderCharacter.OrNull() is not { } leader
        )
            return false;
        var bar = shildBar.Get<ShildObjectBar>()!;
        // An empty bar means the shields are gone, so the effect and the leader's protecting buff
        // go together. Later checks may pass here again, since EndShieldEffect does nothing once
        // its field is null.
        if (bar.ShieldCount == 0)
        {
            EndShieldEffect();
            leader.DetachBuff(SkillHelper.getBuffSubBuffType(BuffType.ProtectShield, SubBuffType.None));
            return false;
        }
        // Only the initial check creates the effect and sets up the bar; later ones just report
        // that shields remain, so effects don't pile up on the leader.
        if (!isInit)
            return true;
        shildEffect = EffectManager.instance.PlayFxEffect(
            Resources.Require<SceneObject>(ShieldEffectPath),
            leader.Transform,
            Vector3.Zero,
            false,
            ShieldEffectDelay,
            FxEffectPriority.Normal
        );
        if (shildEffect != null)
            (shildEffect.Transform.LocalScale, shildEffect.Name) = (Vector3.One, "FX_Shild03");
        bar.initShildObjectBar();
        return true;
    }

    /// <summary>
    /// The round loader is passed as a callback for StartNextWave to run; the midway flag plays no
    /// part here.
    /// </summary>
    public override void GameNextRoundState(bool midway) => StartNextWave(LoadAdventRoundInfo, clearLastWave: true);

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        AdventRounds.InitRedTeam(this, map);
    }

    /// <summary>Whether the speed-up may be used: once this dungeon has been cleared.</summary>
    public override bool _CheckClearLevel()
    {
        // The dungeon's own clear record decides, not the tower's highest floor held beside its id: a floor number
        // says nothing of an advent dungeon, whose ids lie far above any floor.

        var stage = Parameters.GetInt(AdventInfoScene.SelectedBaseKey, -1);
        // The fallback of -1 marks that no dungeon was selected, and the test skips the record
        // lookup for it.
        return stage != -1 && UserDB.instance.GetPvECompletionInfo(stage) is not null;
    }

    public override void BattleGiveUp() =>
        RequestGiveUp(region: 0, baseID, redTeam.maxTeamPowerOrigin, turn: TurnOverRounds);

    public override void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        // A refused request leaves the player in the battle with its speed unchanged.
        if (!string.IsNullOrEmpty(error))
            return;
        Time.Scale = 1;
        SceneMgr.instance.LoadLevel(AdventReturn.SceneFor(UserDB.instance.ChosenEventDungeon), push: false);
    }

    public override bool isCompleteMission(bool isClear) => AdventRounds.IsMissionComplete(this, isClear);

    public override string GetMissionDescription() => AdventRounds.MissionDescription(this);

    private void EndShieldEffect()
    {
        if (shildEffect == null)
            return;
        shildEffect.Transform.Find("Shild")?.Owner.SetActive(false);
        shildEffect.Transform.Find("ShildEnd")?.Owner.SetActive(true);
        shildEffect.Destroy(ShieldEndSeconds);
        // Cleared at once, though the object lives on for ShieldEndSeconds to show its ending, so
        // a repeated call can't restart that ending.
        shildEffect = null;
    }
}
