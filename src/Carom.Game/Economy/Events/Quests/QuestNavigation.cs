using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Economy;

/// <summary>The roads from a quest to where it is done, which the quest rows and the story guide share.</summary>
public static class QuestNavigation
{
    private const int FirstStage = 1101;

    /// <summary>The difficulty of a stage, from its hundreds digit.</summary>
    public static int DifficultyOf(int stageId) => stageId / 100 % 10 - 1;

    /// <summary>Opens the campaign at the stage after the last one cleared, in the difficulty of the quest's stage.</summary>
    public static void OpenNextStage(int questStageId)
    {
        var tables = GameDB.instance;
        if (tables.GetPvEBaseInfo(questStageId) is null)
            return;
        var last = UserDB.instance.GetLastCompletedPvEBaseId((GameDifficult)DifficultyOf(questStageId));
        // A player past the difficulty's last stage has no next one, so the map opens on the last stage cleared.
        var target = tables.GetPvEBaseInfo(last) is { } cleared
            ? tables.GetPvEBaseInfo(cleared.nextPveBaseID) ?? cleared
            : tables.GetPvEBaseInfo(FirstStage);
        if (target is null)
            return;
        var session = MemPlayerPrefs.instance;
        session.SetInt(StageMap.LastRegionKey, tables.GetPvERegion(target.pveRegionID)?.ui_region_id ?? -1);
        session.SetInt(StageMap.DiscoverKey, 1);
        // The map takes the stage itself and finds its region.
        session.SetInt(StageMap.OpenMapKey, target.id);
        session.SetInt(StageMap.OpenStageKey, target.id);
        session.SetInt(StageMap.OpenJustRegionKey, 0);
        SceneMgr.instance.LoadLevel(SceneNames.PvE, push: false);
    }

    /// <summary>
    /// Whether the feature of a contents code waits for a stage that the player has not cleared; if so the player is
    /// told which, and <paramref name="onClose"/> runs when the message closes.
    /// </summary>
    public static bool IsLocked(string contentsCode, ClickDelegate? onClose = null)
    {
        var tables = GameDB.instance;
        if (
            tables.GetUnlockInfoByContentsCode(contentsCode) is not { pve_base_id: > 0 } menu
            || tables.GetPvEBaseInfo(menu.pve_base_id) is not { } stage
            || UserDB.instance.GetPvECompletionInfo(stage.id) is not null
        )
            return false;
        SoundManager.instance.Play("Click");
        CommonTools.MessageBox(CommonTools.ClearStageFirst(stage.name), UIPopupType.OK, onClose);
        return true;
    }
}
