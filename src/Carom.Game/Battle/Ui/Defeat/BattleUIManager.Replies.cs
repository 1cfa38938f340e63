/*
 * Takes the server's reply to a battle report and opens the result screen with it.
 * ResultHandlerOfMode picks the handler that goes out with the report, and DefeatRetreat also
 * calls that handler directly with a reply that is already in. Most handlers only choose a mode
 * and a score for ShowResult, which drops failed replies; the campaign and guild handlers first
 * update statistics or user data. The tower's retry pair spends a ticket and enters the stage
 * again instead of showing a result.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>Hands the server's answer to a report on to the result screen.</remarks>
public sealed partial class BattleUIManager
{
    private const int FirstStage = 1101;
    private const string TowerTicketsKey = "infinityTower_remainedTicket";

    public void OnUserPvEResult(JsonObject result, string? error)
    {
        if (Failed(error))
            return;
        // The events go out only while the user data holds no completion record for the first
        // stage, so replaying it once it is recorded sends nothing.
        if (BaseId == FirstStage && User.GetPvECompletionInfo(FirstStage) is null)
        {
            ExternalSDKManager.instance.sendStatisticEvent("Player", "Tutorial Finish firstbattle", 1);
            ExternalSDKManager.instance.sendAppsFlyerEvent(
                "af_tutorial_completion",
                "af_content_id",
                "Tutorial_Finish_firstbattle"
            );
        }
        if (_victory)
            NewAppsFlyerEvent.instance.OnPvEVictory(result);
        // The mode is given as PvE and not read from Mode, because a weekly dungeon's report comes
        // here too and is shown as a campaign stage.
        ShowResult(GameMode.PvE, TeamScore, result, error);
    }

    /// <summary>
    /// Battles against another player show no score: 0 is passed, and ShowResult also replaces the
    /// region and stage with 0.
    /// </summary>
    public void OnUserPVPWarResult(JsonObject result, string? error) => ShowResult(GameMode.PvP, 0, result, error);

    public void OnUserFriendBattleResult(JsonObject result, string? error) =>
        ShowResult(GameMode.FriendBattle, 0, result, error);

    public void OnUserDungeonResult(JsonObject result, string? error) =>
        ShowResult(GameMode.Dungeon, _score, result, error);

    public void OnResultRaidBossResult(JsonObject result, string? error) =>
        ShowResult(GameMode.RaidBossBattle, score: 0, result, error);

    public void OnUserEventDungeonResult(JsonObject result, string? error) =>
        ShowResult(GameMode.EventDungeonSingle, TeamScore, result, error);

    /// <summary>
    /// TeamScore is read when the reply arrives, whereas _score was taken when the battle ended and
    /// may have been set to 0 by ReportEventBattle. The two can therefore differ in a shared
    /// battle.
    /// </summary>
    public void OnUserEventDungeonMultiResult(JsonObject result, string? error) =>
        ShowResult(GameMode.EventDungeonMulti, TeamScore, result, error);

    public void OnUserAdventSingleResult(JsonObject result, string? error) =>
        ShowResult(GameMode.AdventSingle, TeamScore, result, error);

    public void OnUserAdventMultiResult(JsonObject result, string? error) =>
        ShowResult(GameMode.AdventMulti, TeamScore, result, error);

    /// <remarks>A dungeon's result tells what its battle left, which the entry screen starts the next attempt from.</remarks>
    public void OnUserGuildSiegeResult(JsonObject result, string? error)
    {
        // The error is checked here as well as in ShowResult, because the reply is read before
        // that method gets to see it. Both loads come before the result opens, so that it finds
        // the new wounds and progress.
        if (string.IsNullOrEmpty(error) && _battleController is BattleController_GuildDungeon { FightsDungeon: true })
        {
            User.LoadGuildDungeonWounds(result);
            // The entry that the result goes back to is built from the progress: after a clear it stood at the dungeon
            // just cleared, whose start the server refuses.
            User.LoadGuildDungeonInfo(result.SectionOrNull("GUILD_DUNGEON_PROGRESS_INFO"));
        }
        ShowResult(GameMode.GuildDungeon, _score, result, error);
    }

    public void OnUserGuildDungeonResult(JsonObject result, string? error) => OnUserGuildSiegeResult(result, error);

    public void OnUserLabyrinthResult(JsonObject result, string? error) =>
        ShowResult(GameMode.Labyrinth, _score, result, error);

    public void OnUserEventAreaResult(JsonObject result, string? error) =>
        ShowResult(GameMode.EventArea, TeamScore, result, error);

    public void OnInfinityTowerResult(JsonObject result, string? error) =>
        ShowResult(GameMode.InfinityTower, _score, result, error);

    public void OnInfinityTowerPvpResult(JsonObject result, string? error) =>
        ShowResult(GameMode.InfinityTower_PvP, _score, result, error);

    // Reached by no road: a tower defeat reports at once, and a retry, had the panel one, would pass its own handler,
    // so a report with retry and no handler is never made. Kept as the report's handler for that call.
    public void OnInfinityTowerResultAndRetry(JsonObject result, string? error)
    {
        if (Failed(error))
            return;
        // The local count goes down by one and stops at 0, so it can't turn negative when it is
        // already empty.
        MemPlayerPrefs.instance.SetInt(
            TowerTicketsKey,
            Math.Max(0, MemPlayerPrefs.instance.GetInt(TowerTicketsKey) - 1)
        );
        // The reply to this request goes to OnInfinityTowerRetry, which passes only the error on
        // to Restart.
        StartRoutine(Server.RequestInfinityTowerEnter(BaseId, OnInfinityTowerRetry));
    }

    public void OnInfinityTowerRetry(JsonObject result, string? error) => Restart(error);

    /// <summary>
    /// Null and empty both mean success; DefeatRetreat passes an empty string along with a reply it
    /// has held.
    /// </summary>
    private static bool Failed(string? error) => !string.IsNullOrEmpty(error);

    /// <summary>
    /// The choice rests on ReportedMode, which reads _victory for the event modes, so Conclude has
    /// to run first. A lost EventDungeonMulti battle that was not shared, for instance, gets the
    /// single handler, while a won one keeps the multi handler. Modes without a line of their own
    /// fall to the campaign handler.
    /// </summary>
    private NetworkManager.ResultHandler ResultHandlerOfMode() =>
        ReportedMode switch
        {
            GameMode.PvP => OnUserPVPWarResult,
            GameMode.FriendBattle => OnUserFriendBattleResult,
            GameMode.Dungeon => OnUserDungeonResult,
            GameMode.RaidBossBattle => OnResultRaidBossResult,
            GameMode.EventDungeonSingle => OnUserEventDungeonResult,
            GameMode.EventDungeonMulti => OnUserEventDungeonMultiResult,
            GameMode.AdventSingle => OnUserAdventSingleResult,
            GameMode.AdventMulti => OnUserAdventMultiResult,
            GameMode.GuildDungeon => OnUserGuildSiegeResult,
            GameMode.InfinityTower => OnInfinityTowerResult,
            GameMode.InfinityTower_PvP => OnInfinityTowerPvpResult,
            GameMode.Labyrinth => OnUserLabyrinthResult,
            GameMode.EventArea => OnUserEventAreaResult,
            _ => OnUserPvEResult,
        };

    private void ShowResult(GameMode mode, int score, JsonObject result, string? error)
    {
        // A failed reply, or a missing result panel, leaves the screen in the state it was in.
        if (Failed(error) || _resultUI == null)
            return;
        SetUIState(BattleUIState.Result);
        _resultUI.SetScore(score, 0, 0);
        var (region, stage) = mode is GameMode.PvP or GameMode.FriendBattle ? (0, 0) : (RegionId, BaseId);
        // Sharing is judged by the mode that the handler passes, which is the reported one, and
        // not by Mode. A shared result plays without going on to the last scene.
        if (IsShared(mode))
            _resultUI.PlayMultiple(mode, _victory, result, error, region, stage, doGoLastScene: false);
        else
            _resultUI.Play(mode, _victory, result, error, region, stage, doGoLastScene: true);
    }
}
