/*
 * Supplies the default answers of the battle flow, which a mode's controller overrides where it
 * differs. The phases ask for them at fixed points: CheckBossHp before the start, the tutorial
 * pair before the ready step, GetStartFocusCharacter for the camera and PlayScore as play begins.
 * The defaults describe a plain battle, with no boss bar, no tutorial outside the Dramatic mode
 * and no completed mission.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>What a mode may decide for itself, apart from the phases and the building of the teams.</remarks>
public partial class BattleController
{
    /// <summary>
    /// Negating int.MinValue in unchecked arithmetic yields it again, so the negated id of a
    /// closing tutorial still equals NoTutorial.
    /// </summary>
    protected const int NoTutorial = int.MinValue;
    private const int IntroTutorial = 1;

    private bool IsIntro => battleSetupInfo.gameMode == GameMode.Dramatic;

    public virtual IEnumerator DramaticAngry()
    {
        yield return null;
    }

    public virtual void FillBattleSetupInfo()
    {
        useBattleSetupInfo = false;
        labelCommonInfo.Owner.SetActive(false);
    }

    public virtual int GetTutorialID() => IsIntro ? IntroTutorial : NoTutorial;

    public virtual bool CanStartBattleTutorial(int tutorialId) => IsIntro;

    /// <summary>
    /// With false reported, StartUnlessMidway goes straight to StartGame; an override that reports
    /// true has the boss's entrance played first.
    /// </summary>
    public virtual void CheckBossHp(out bool bShowBossEffect)
    {
        raidBossHp.Owner.SetActive(false);
        bossHp.Owner.SetActive(false);
        bShowBossEffect = false;
    }

    public virtual void ChangeBossHpToCrazy() { }

    public virtual void SetRaidBossSkillAlarm(int skill) { }

    public virtual bool CheckBossShildMapObject(bool isInit) => false;

    public virtual void SometingAfterTurnStart() { }

    public virtual void SometingBeforeUltimateSkill()
    {
        if (isOpenBattleMenu)
            battleUIManager.OnCloseMenuUI(null);
        battleUIManager.CloseAutomaticMenu();
        UserControllLock(true);
    }

    public virtual void SetMapObjectPresetInfo(MapObject mapObject) { }

    public virtual Character? GetStartFocusCharacter() => blueTeam.GetFirstCharacter();

    public virtual bool _CheckClearLevel() => false;

    public virtual void PlayScore() { }

    public virtual void BattleGiveUp() { }

    public virtual void OnBattleGiveUpNetworkResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Time.Scale is global, so a paused or slowed battle would carry its speed into the next
        // level.
        Time.Scale = 1;
        SceneMgr.instance.BackToLastLevel();
    }

    /// <summary>
    /// The stored text keeps its placeholder, so each call fills in the count for the current turn.
    /// </summary>
    public virtual string GetWinConditionText() => winConditionText.Replace("[turn]", TurnsLeft.ToString());

    public void SetWinConditionText(string text) => winConditionText = text;

    public virtual bool isCompleteMission(bool isClear) => false;

    public virtual string GetMissionDescription() =>
        GameDB.instance.GetPvEBaseInfo(baseID) is { } stage
            ? GameDB.instance.GetMissionInfo(stage.mission_id)?.desc ?? ""
            : "";

    public virtual void DamageDisplay(int damage, int countDamage) => totalDamage.Show(countDamage);

    /// <summary>
    /// Ids from deadCharacters are appended, so a fallen unit still counts as the player's.
    /// </summary>
    public virtual List<int> GetMyCharacterIdList() =>
        [
            .. blueTeam
                .characters.Values.Where(unit => unit != blueTeam.friendCharacter && unit is not MirrorCharacter)
                .Select(unit => unit.characterId),
            .. blueTeam.deadCharacters.Values.Select(dead => dead.characterId),
        ];

    public virtual string GetMyCharacterIdListString() => Json.Write(GetMyCharacterIdList());
}
