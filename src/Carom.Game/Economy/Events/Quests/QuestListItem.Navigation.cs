/*
 * Takes the player from a quest row to where the quest is done. GoFromDailyQuestScene stops if the
 * count is already reached or the feature is locked, then tries its routes in turn: two fixed
 * contents codes, a helper method named in the shortcut string, a change of scene, and last a
 * function sent to the mission screen. SceneOf and Call parse the shortcut string for the last
 * two.
 */
namespace Carom.Game.Economy;

public partial class QuestListItem
{
    private const string RouletteCode = "Roullette";
    private const string StageCode = "OpenPvEBase";
    private const string HelperMark = "Goto";

    /// <summary>Takes the player to where the quest is done: a stage, a feature, or another tab of this screen.</summary>
    public virtual void GoFromDailyQuestScene()
    {
        if (
            Quest is not { } quest
            || UserDB.instance.GetUserQuestCompleteCount(mEventSrl, mQuestID) >= quest.condition_count
        )
            return;
        // The frame goes on before the lock check, because closing the lock message is what takes
        // it off again, through OnLockPopupResult.
        SetActiveSelectFrame(true);
        if (isLock(quest.contents_code))
            return;
        switch (quest.contents_code)
        {
            case StageCode:
                QuestNavigation.OpenNextStage(quest.condition_value_1_min);
                return;
            case RouletteCode when SceneMgr.CurrentLevelName == SceneNames.MainMenu:
                CommonTools.FindObectFromActiveScene("CommonEventPopup(Clone)").OrNull()?.Destroy();
                CommonTools.FindObectFromActiveScene("Btn_Roulette(Clone)").OrNull()?.Send("OnClickBtn");
                return;
        }
        if (GameDB.instance.GetUnlockInfoByContentsCode(quest.contents_code) is not { } menu)
            return;
        if (menu.shortcut_string.Contains(HelperMark, StringComparison.Ordinal))
        {
            CommonTools.GetResultFromStaticMethodClass(nameof(SceneMgrHelper), menu.shortcut_string.Replace("()", ""));
            return;
        }
        // A string such as "Scene(A),Open(3)" first leads to scene A; if that scene is already
        // current, Open is sent with parameter 3.
        var parts = menu.shortcut_string.Split(',');
        var scene = SceneOf(parts[0]);
        if (scene != SceneMgr.CurrentLevelName)
        {
            if (scene == "")
                SetActiveSelectFrame(false);
            else
                SceneMgr.GotoShortcutByContentsCode(menu.contents_code, push: false, clearStack: true);
            return;
        }
        SetActiveSelectFrame(false);
        if (parts.Length > 1 && Call(parts[1]) is ({ Length: > 0 } function, var parameter))
            MissionScene.Find().OrNull()?.Owner.Send(function, parameter);
    }

    /// <summary>Whether the quest's feature waits for a stage; the player is told which.</summary>
    public bool isLock(string contents_code) => QuestNavigation.IsLocked(contents_code, OnLockPopupResult);

    public void OnLockPopupResult(UIPopupState state) => SetActiveSelectFrame(false);

    private static string SceneOf(string call) => Call(call) is ("Scene", var scene) ? scene : "";

    private static (string Function, string Parameter) Call(string text)
    {
        // "Open(3)" gives ("Open", "3"). Text with no opening bracket, or no closing one after it,
        // comes back whole with an empty parameter.
        var (open, close) = (text.IndexOf('('), text.IndexOf(')'));
        return open < 0 || close < open ? (text, "") : (text[..open], text[(open + 1)..close]);
    }
}
