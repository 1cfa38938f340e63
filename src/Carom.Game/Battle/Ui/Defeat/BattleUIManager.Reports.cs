/*
 * Settles how the battle ended and reports it to the server. VictoryGame and DefeatRetreat first
 * call Conclude, which fixes _victory and _score, and only then choose a reply handler and build
 * the report, since the reported mode, grade and guild win all depend on _victory. Report turns
 * the reported mode into one server request and runs it as a routine, and the reply goes to the
 * handler given with it. The public request methods can also be called with a handler of the
 * caller's own.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using ResultHandler = Carom.Game.Net.NetworkManager.ResultHandler;

namespace Carom.Game.Battle;

/// <remarks>Tells the server how the battle ended.</remarks>
public sealed partial class BattleUIManager
{
    /// <summary>
    /// Health is reported in ten-thousandths of the unit's maximum, so half health is 5000.
    /// </summary>
    private const int FullHealth = 10_000;
    private const int RewardByMission = 1;

    private bool _victory;
    /// <summary>
    /// Taken from the team's score as the battle ends, while TeamScore goes on reading the live
    /// value. ReportEventBattle may still set it to 0.
    /// </summary>
    private int _score;

    private static NetworkManager Server => NetworkManager.instance;
    private static UserDB User => UserDB.instance;
    private static long EventSerial => UserDB.ChosenEventDungeonSerial;
    private static long OpponentGsn => MemPlayerPrefs.instance.GetInt64("PvPOppUserGsn");

    private int RegionId => _battleController.regionID;
    private int BaseId => _battleController.baseID;
    private int TeamScore => _battleController.blueTeam.score;
    private int TeamPower => _battleController.blueTeam.maxTeamPowerOrigin;
    private int EnemyPower => _battleController.redTeam.maxTeamPowerOrigin;
    private int Turn => _battleController.curTurn;
    private int Revivals => _battleController.resurrectionNum;
    private int Reason => (int)_battleController.defeatReason;
    /// <summary>
    /// A defeat is always grade 0, and the lamps are not calculated for it.
    /// </summary>
    private int Grade => _victory ? _battleController.resultLampPoint.Calculate().grade : 0;
    /// <summary>
    /// Raid and friend battles neither lengthen nor reset the losing streak.
    /// </summary>
    private bool CountsForStreak => Mode is not (GameMode.RaidBossBattle or GameMode.FriendBattle);

    /// <summary>
    /// Read from the red team's accumulated total, not from a tally kept on the blue side.
    /// </summary>
    private int DamageTaken =>
        _battleController.redTeam.teamController.battleAccumData.GetAccumCount(BattleAccumData.AccumType.TOTAL_DAMAGE);

    /// <summary>The mode under which the result is reported. A lost event battle goes by whether it was shared.</summary>
    private GameMode ReportedMode =>
        Mode switch
        {
            // A lost weekly battle is reported too, as a lost stage, as its win is: so its battle closes on the server
            // and the result that a retreat from the defeat waits for comes.
            GameMode.WeekDungeon => GameMode.PvE,
            GameMode.EventDungeonSingle or GameMode.EventDungeonMulti when !_victory => IsMultiplay
                ? GameMode.EventDungeonMulti
                : GameMode.EventDungeonSingle,
            GameMode.AdventSingle or GameMode.AdventMulti when !_victory => IsMultiplay
                ? GameMode.AdventMulti
                : GameMode.AdventSingle,
            var mode => mode,
        };

    public void VictoryGame()
    {
        // This comes first because the handler and the report below both read the outcome it
        // stores.
        Conclude(victory: true);
        CommonTools.LockInputForUI();
        var boxesLeft = DropBoxReport();
        dropboxCountEffect();
        // Without a network manager nothing is sent, so no reply comes and no handler runs.
        if (NetworkManager.HasInstance)
            Report(boxesLeft, ResultHandlerOfMode());
    }

    public void DefeatRetreat()
    {
        // A lesson goes on after a revival, but not past a retreat: its skip stood over the defeat's result.
        if (BattleTutorialController.IsActive())
            BattleTutorialController.inst.EndTutorial(isClear: false);
        // Three cases: a reply that is already in is shown at once; a report still under way is
        // left alone, and this call does nothing; otherwise the defeat is settled and sent now.
        // Going through Conclude only in the last case keeps a repeated retreat from lengthening
        // the losing streak again.
        if (_defeatReply is not null)
            ResultHandlerOfMode()(_defeatReply, "");
        else if (!_isReportingDefeat)
        {
            Conclude(victory: false);
            ReportDefeat(ResultHandlerOfMode());
        }
    }

    /// <summary>A guild battle always shows as won, for its score; a dungeon's report still says whether it fell.</summary>
    private bool GuildWin => _victory && _battleController is not BattleController_GuildDungeon { Won: false };

    /// <summary>
    /// The round is sent one higher than curRound, so 0 goes out as 1. Wounds are added only for a
    /// dungeon fight and are built from the same GuildWin as the report, so the two agree on the
    /// outcome; any other guild battle sends null.
    /// </summary>
    public void RequestGuildSiegeResult(string idList) =>
        StartRoutine(
            Server.RequestUserGuildSiegeResult(
                GuildWin,
                _score,
                RegionId,
                _battleController.curRound + 1,
                TeamPower,
                idList,
                EnemyPower,
                Turn,
                Revivals,
                Reason,
                OnUserGuildSiegeResult,
                _battleController is BattleController_GuildDungeon { FightsDungeon: true } dungeon
                    ? GuildDungeonWounds.Of(dungeon, GuildWin)
                    : null
            )
        );

    public void RequestInfinityTowerResult(string idList, bool retry, ResultHandler? onResult = null)
    {
        // The retry flag only picks the default handler. A handler passed in wins over it, as the
        // one from Report does.
        onResult ??= retry ? OnInfinityTowerResultAndRetry : OnInfinityTowerResult;
        StartRoutine(
            Server.RequestInfinityTowerResult(
                _victory,
                BaseId,
                TeamScore,
                TeamPower,
                idList,
                Turn,
                Revivals,
                Reason,
                DamageTaken,
                onResult
            )
        );
    }

    public void RequestInfinityTowerPvpResult(string idList, ResultHandler? onResult = null) =>
        StartRoutine(
            Server.RequestInfinityTowerResultAdventurer(
                _victory,
                BaseId,
                TeamScore,
                TeamPower,
                idList,
                Turn,
                Revivals,
                Reason,
                onResult ?? OnInfinityTowerPvpResult
            )
        );

    /// <summary>
    /// The event comes from the area selected in the user data and not from EventSerial, so an area
    /// must be selected before this is called.
    /// </summary>
    public void RequestEventAreaResult(string idList, ResultHandler onResult) =>
        StartRoutine(
            Server.RequestEventAreaResult(
                _victory,
                User.selectEventAreaInfo!.event_srl,
                _score,
                TeamPower,
                idList,
                EnemyPower,
                Turn,
                Revivals,
                Reason,
                onResult
            )
        );

    /// <summary>Wounds last in the labyrinth, so the report lists every unit's health; after a defeat, the enemies' too.</summary>
    public void RequestLabyrinthResult(string idList, string? dropBoxInfo, ResultHandler resultHandler)
    {
        // The lists below are all drawn from this one, so the same position in each means the same
        // unit. Own units are named by serial, enemies by their index in the team.
        var own = HealthOf(_battleController.blueTeam);
        var gaveUp = _battleController.defeatReason == BattleController.BattleDefeatReason.Giveup;
        // A battle given up is the exception among defeats: like a win, it sends null for the
        // three enemy lists.
        var enemies = _victory || gaveUp ? null : HealthOf(_battleController.redTeam);
        StartRoutine(
            Server.RequestUserLabyrinthResult(
                _victory,
                _score,
                BaseId,
                TeamPower,
                idList,
                EnemyPower,
                Turn,
                Revivals,
                Reason,
                own.Select(entry => entry.Serial),
                own.Select(entry => entry.Health),
                own.Select(DeadFlag),
                enemies?.Select(entry => entry.Index),
                enemies?.Select(entry => entry.Health),
                enemies?.Select(DeadFlag),
                dropBoxInfo,
                resultHandler
            )
        );

        // Health is 0 only for units from the dead list, since HealthOf gives a living one at
        // least 1.
        static int DeadFlag((long Serial, int Index, int Health) entry) => entry.Health == 0 ? 1 : 0;
    }

    /// <summary>
    /// The cast to float comes before the division, which would otherwise cut every wounded unit to
    /// 0. A unit with 1500 of 2000 gives 7500; one with 1 of 30000 gives 0.33, cut to 0 and raised
    /// to 1, so that a living unit is never reported as dead. The dead are added after the living
    /// with health 0.
    /// </summary>
    private static List<(long Serial, int Index, int Health)> HealthOf(Team team) =>
        [
            .. team.characters.Values.Select(unit =>
                (unit.characterSrl, unit.teamIndex, Math.Max(1, (int)((float)unit.hp / unit.maxHp * FullHealth)))
            ),
            .. team.deadCharacters.Select(fallen => (fallen.Key, fallen.Value.teamIndex, 0)),
        ];

    private void Conclude(bool victory)
    {
        (_victory, _score) = (victory, TeamScore);
        // A win sets the streak to 0 and a loss adds one, so this must run once per battle: a
        // second call would count one loss twice.
        if (CountsForStreak)
            User.losingStreak = victory ? 0 : User.losingStreak + 1;
    }

    /// <returns>False for a mode that has nothing to report.</returns>
    private bool Report(string dropBoxInfo, ResultHandler onResult)
    {
        var ids = _battleController.GetMyCharacterIdListString();
        // Goes by the reported mode, so a weekly dungeon takes the campaign's case and a lost
        // event battle the case that fits whether it was shared.
        switch (ReportedMode)
        {
            case GameMode.PvE:
                StartRoutine(
                    Server.RequestUserPvEResult(
                        _victory,
                        RegionId,
                        BaseId,
                        _score,
                        Grade,
                        TeamPower,
                        ids,
                        EnemyPower,
                        Turn,
                        Revivals,
                        Reason,
                        dropBoxInfo,
                        DamageTaken,
                        onResult
                    )
                );
                break;
            case GameMode.PvP:
                // The first slot may be empty, and then 0 is sent as the leader.
                var leader = User.GetFirstCharacterInSlots()?.characterID ?? 0;
                StartRoutine(
                    Server.RequestPVPWarResult(
                        OpponentGsn,
                        _battleController.map.mapId,
                        _victory,
                        leader,
                        Turn,
                        TeamPower,
                        ids,
                        Reason,
                        isAuto: false,
                        onResult
                    )
                );
                break;
            case GameMode.FriendBattle:
                StartRoutine(
                    Server.RequestFriendBattleResult(
                        OpponentGsn,
                        _victory,
                        _score,
                        Turn,
                        TeamPower,
                        ids,
                        Reason,
                        onResult
                    )
                );
                break;
            case GameMode.Dungeon:
                StartRoutine(
                    Server.RequestUserDungeonResult(
                        RegionId,
                        BaseId,
                        _victory,
                        _score,
                        TeamPower,
                        ids,
                        EnemyPower,
                        Turn,
                        Revivals,
                        Reason,
                        onResult
                    )
                );
                break;
            case GameMode.RaidBossBattle:
                // A raid sends the damage total kept in the user data in place of _score.
                StartRoutine(
                    Server.RequestRaidBossResult(
                        _victory,
                        User.totalRaidDamage,
                        TeamPower,
                        ids,
                        Turn,
                        Reason,
                        DamageTaken,
                        onResult
                    )
                );
                break;
            case GameMode.EventDungeonSingle
            or GameMode.EventDungeonMulti
            or GameMode.AdventSingle
            or GameMode.AdventMulti:
                ReportEventBattle(ids, dropBoxInfo, onResult);
                break;
            // Only a victory is reported from here; a lost guild battle falls through to the
            // default. The handler passed in isn't used, but RequestGuildSiegeResult names the
            // same one that ResultHandlerOfMode picks for this mode.
            case GameMode.GuildDungeon when _victory:
                RequestGuildSiegeResult(ids);
                break;
            case GameMode.InfinityTower:
                RequestInfinityTowerResult(ids, retry: false, onResult);
                break;
            case GameMode.InfinityTower_PvP:
                RequestInfinityTowerPvpResult(ids, onResult);
                break;
            case GameMode.Labyrinth:
                RequestLabyrinthResult(ids, dropBoxInfo, onResult);
                break;
            case GameMode.EventArea:
                RequestEventAreaResult(ids, onResult);
                break;
            // Reached by modes without a case, such as Maze and Hassle, and by a lost guild
            // battle. No request starts, so onResult won't be called.
            default:
                return false;
        }
        // True says that a request was started, not that the server accepted it; that is known
        // only in the handler.
        return true;
    }

    private void ReportEventBattle(string ids, string dropBoxInfo, ResultHandler onResult)
    {
        var (mode, setup) = (ReportedMode, _battleController.battleSetupInfo);
        // A shared win whose battle log isn't valid counts for no score. This has to stand before
        // the next line, which copies _score into the report. The controller is read only for a
        // shared win, so other battles don't need one.
        if (_victory && IsShared(mode) && !NetBattleController.instance!.isValidLogBattle)
            _score = 0;
        var (score, grade) = (_victory ? _score : 0, Grade);
        // A defeat sends 0. A win sends the lamps' mission value if the event rewards by mission,
        // and otherwise 1, also when the event isn't found, since null doesn't equal
        // RewardByMission.
        var mission =
            !_victory ? 0
            : User.GetEventDungeon(EventSerial)?.reward_style == RewardByMission
                ? _battleController.resultLampPoint.mission
            : 1;
        // For a won shared advent both powers are worked out afresh through CharacterHelper, the
        // enemy's from the serials and boss in the battle's setup. The other cases use the figures
        // that the two teams hold.
        var (power, enemyPower) =
            _victory && mode == GameMode.AdventMulti
                ? (
                    CharacterHelper.MultiPlayTeamPower(),
                    CharacterHelper.AITeamPower(setup.redTeamCharacterSerials, setup.giantBossId)
                )
                : (TeamPower, EnemyPower);

        // Both server methods fit one delegate, so the long argument list is written only once.
        // The cast gives the choice its type.
        var request = mode is GameMode.AdventSingle or GameMode.AdventMulti
            ? Server.RequestAdventResult
            : (EventResultRequest)Server.RequestEventDungeonResult;
        StartRoutine(
            request(
                _victory,
                EventSerial,
                BaseId,
                score,
                grade,
                power,
                ids,
                enemyPower,
                Turn,
                Revivals,
                Reason,
                mission,
                dropBoxInfo,
                (int)mode,
                onResult
            )
        );
    }

    /// <summary>
    /// The call passes its arguments by position, and many neighbours are plain ints, so two
    /// swapped ones would still compile. A change in order has to be made here, in both server
    /// methods and in the call together.
    /// </summary>
    private delegate IEnumerator EventResultRequest(
        bool win,
        long eventSerial,
        int baseId,
        int score,
        int grade,
        int power,
        string? ids,
        int enemyPower,
        int turn,
        int revivals,
        int reason,
        int mission,
        string? dropBoxInfo,
        int dungeonType,
        ResultHandler? onResult
    );
}
