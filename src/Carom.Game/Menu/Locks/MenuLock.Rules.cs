/*
 * Decides whether an entry is locked and for what reason. WhyLock tests the conditions in a fixed
 * order and gives the first that holds; in a battle scene it ends with WhyLockInBattle, which can
 * ask CheckClaerBattle about the stage being played. The results rest on the entry's code and
 * requirements, on balance settings, and on the battle choices kept in MemPlayerPrefs. Nothing is
 * cached, so an answer can change between two calls.
 */
using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Menu;

public sealed partial class MenuLock
{
    private const string AutoBattleCode = "Battle_Auto";
    private const string SpeedUpCode = "Battle_SpeedUp";

    public enum eWhyLock
    {
        Unlock,
        Level,
        BaseID,
        TutorialID,
        UpdateLock,
        NotClear,
        RecommendEvent,
        NoUseMultiplay,
    }

    private static MemPlayerPrefs Memory => MemPlayerPrefs.instance;
    private static string GameModeName => Memory.GetString(BattleSetupInfo.GameModeKey);
    private static bool AutoNeedsClear => IsOn("battle_auto_menu_lock_until_clear");

    public static bool CheckClaerBattle()
    {
        // The defaults stand for a value that was not stored, and the cases below count such a
        // battle as not cleared. Regions use int.MinValue for this, not -1.
        var stage = Memory.GetInt(StageMap.StageKey, -1);
        var dungeon = Memory.GetInt(StageMap.RegionKey, int.MinValue);
        var towerLevel = Memory.GetInt("infinityTower_clearLevel", -1);
        return GameModeName switch
        {
            nameof(GameMode.PvE) => stage != -1 && HasCleared(stage),
            nameof(GameMode.Dungeon) => dungeon != int.MinValue && UserDB.instance.dungeonInfo.IsCleared(dungeon),
            nameof(GameMode.InfinityTower) => stage != -1 && towerLevel != -1 && towerLevel >= stage,
            // An advent dungeon is cleared by its own record, which the tower's level has nothing to do with.
            nameof(GameMode.AdventSingle) => stage != -1 && HasCleared(stage),
            _ => false,
        };
    }

    public bool IsLock() => WhyLock() != eWhyLock.Unlock;

    /// <summary>False for the auto and speed buttons in modes that have nothing to clear first.</summary>
    public bool isSupport() =>
        !SceneMgr.instance.isBattleScene
        || !AutoNeedsClear
        || contents_code is not (AutoBattleCode or SpeedUpCode)
        || GameModeName is "" or nameof(GameMode.PvE) or nameof(GameMode.Dungeon) or nameof(GameMode.InfinityTower);

    public eWhyLock WhyLock()
    {
        // On the friend screen this answer is final, so the stage and level requirements below are
        // not looked at.
        if (contents_code == "RecommendBtn" && SceneMgr.CurrentLevelName == SceneNames.Friend)
            return IsBeforeRecommendStage() ? eWhyLock.RecommendEvent : eWhyLock.Unlock;
        if (contents_code == "BossRaid" && !IsOn("raidboss_open"))
            return eWhyLock.UpdateLock;
        // Zero or less means that no stage is required. This comes before the level, so a player
        // who lacks both is told of the stage.
        if (unlockBaseId > 0 && !HasCleared(unlockBaseId))
            return eWhyLock.BaseID;
        if (UserDB.instance.level < user_level)
            return eWhyLock.Level;
        return SceneMgr.instance.isBattleScene ? WhyLockInBattle() : eWhyLock.Unlock;
    }

    private static bool IsOn(string setting) => GameDB.instance.GetBalanceSettingValue(setting) != 0;

    private static bool HasCleared(int stageId) => UserDB.instance.GetPvECompletionInfo(stageId) is not null;

    /// <summary>In a stage's id, its difficulty plus 1.</summary>
    private static int HundredsDigit(int stageId) => stageId / 100 % 10;

    private eWhyLock WhyLockInBattle()
    {
        // Multiplayer is settled before the clear rules: only these codes stay open, whatever has
        // been cleared.
        if (NetBattleController.InitParam.isMultiplay)
            return contents_code is "Weapon" or "RandomCharacter" or "" ? eWhyLock.Unlock : eWhyLock.NoUseMultiplay;
        var needsClear = contents_code switch
        {
            AutoBattleCode => AutoNeedsClear,
            SpeedUpCode => IsOn("battle_speed_up_menu_lock_until_clear"),
            _ => false,
        };
        return needsClear && !CheckClaerBattle() ? eWhyLock.NotClear : eWhyLock.Unlock;
    }

    private bool IsBeforeRecommendStage()
    {
        var required = GameDB.instance.GetBalanceSettingValue("recommend_user_event_stage");
        if (required <= 0)
            return false;
        // A side effect that Explain relies on: the required stage's name is stored while the lock
        // is being judged. An unknown stage leaves the earlier name.
        recommendEventBaseName = GameDB.instance.GetPvEBaseInfo(required)?.name ?? recommendEventBaseName;
        var current = UserDB.instance.GetCurrentPlayPvEBaseId(default);
        // A negative id keeps its sign, as the digit arithmetic would turn -1 into 0.
        var currentDigit = current < 0 ? current : HundredsDigit(current);
        // With 1205 required, a current stage of 1103 is locked (1 < 2), 1204 is open (2 is not
        // below 2), and 2101 is open because its id is past 1205. A current id of 0 is open too.
        return current != 0 && currentDigit < HundredsDigit(required) && required >= current;
    }
}
