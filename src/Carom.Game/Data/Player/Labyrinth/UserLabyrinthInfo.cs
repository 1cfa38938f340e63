/*
 * Mirrors the run: its dungeon, team, units, hurt enemies, checkpoint and reset state. Load passes
 * one reply to three loaders, each of which also works alone on a partial reply. The run, the
 * units and the enemies change only when the reply has their key, while the reset and difficulty
 * flags are set anew by each LoadInfo.
 */
namespace Carom.Game.Data;

/// <summary>The player's run through the labyrinth, as the server last reported it.</summary>
public partial class UserLabyrinthInfo
{
    public readonly Dictionary<long, LabyrinthCharacter> characters = [];

    /// <summary>The enemies that earlier attempts have hurt, by dungeon and then by their place in it.</summary>
    public readonly Dictionary<int, Dictionary<int, LabyrinthEnemy>> enemys = [];

    public int dungeonId = 1;
    public int resetHour = -1;
    public int resetMinutes = -1;
    public bool isReset;
    public List<long> slotCharacters = UserDB.EmptySlots();
    public int joinedCharCount;
    public CheckPointState checkPointState;
    public DateTime lastUpdateDate;
    public int firstRewardDungeonId;
    public int resetLabyrinth;
    public LabyrinthDifficulty _difficulty = LabyrinthDifficulty.Normal;
    public LabyrinthDifficultyState _difficultyState;
    public bool _isDifficultyOpen;

    public enum LabyrinthDifficultyState
    {
        NotChangable,
        Changable,
    }

    public enum CheckPointState
    {
        NotCleared,
        OpenReward,
        GotReward,
    }

    public void Load(JsonObject reply)
    {
        LoadInfo(reply);
        LoadCharacters(reply);
        LoadEnemys(reply);
    }

    public void LoadInfo(JsonObject reply)
    {
        // A reply without a reset time keeps the last one; -1 stands until the first arrives.
        resetHour = reply.Int("RESET_HOUR", resetHour);
        resetMinutes = reply.Int("RESET_MINUTE", resetMinutes);
        // A key without a section starts the run over through LoadRun, while a missing key leaves
        // the run as it is.
        if (reply.Has("USER_LABYRINTH_INFO"))
            LoadRun(reply.SectionOrNull("USER_LABYRINTH_INFO"));
        _isDifficultyOpen = reply.Int("DIFFICULTY_OPEN", 0) == 1;
        // The presence of the key is what counts, not its value. LabyrinthLogic gets the same
        // flag, so a change here must keep the two equal.
        LabyrinthLogic.Instance._IsReset = isReset = reply.Has("USER_LABYRINTH_RESET");
    }

    public void LoadCharacters(JsonObject reply)
    {
        if (!reply.Has("CHARACTER_LIST"))
            return;
        characters.Clear();
        // Units that have not entered the run are left out, so a serial missing from characters
        // can mean a unit still free to join.
        foreach (var unit in reply.Sections("CHARACTER_LIST").Select(entry => new LabyrinthCharacter(entry)))
            if (unit.joinState != LabyrinthCharacter.JoinState.NotYet)
                characters[unit.srl] = unit;
    }

    public void LoadEnemys(JsonObject reply)
    {
        if (!reply.Has("ENEMY_LIST"))
            return;
        enemys.Clear();
        // Each index may occur once per dungeon, as ToDictionary throws on a repeated key.
        foreach (
            var dungeon in reply
                .Sections("ENEMY_LIST")
                .GroupBy(entry => entry.Int("DUNGEON_ID"), entry => new LabyrinthEnemy(entry))
        )
            enemys[dungeon.Key] = dungeon.ToDictionary(enemy => enemy.characterIndex);
    }

    public List<UserDB.UserOwnedCharacter> GetSlotCharacters() =>
        UserDB.instance.GetUserOwnedCharacters(slotCharacters);

    /// <summary>
    /// Null puts the run back at dungeon 1 with empty slots and no checkpoint cleared. The fields
    /// after the early return, such as the difficulty, then keep their earlier values.
    /// </summary>
    private void LoadRun(JsonObject? run)
    {
        dungeonId = run?.Int("DUNGEON_ID") ?? 1;
        slotCharacters = run?.Slots() ?? UserDB.EmptySlots();
        joinedCharCount = run?.Int("JOIN_CHAR_COUNT") ?? 0;
        checkPointState = (CheckPointState)(run?.Int("CHECK_POINT_STATE") ?? 0);
        lastUpdateDate = run?.Date("UPDATE_DATE") ?? default;
        if (run is null)
            return;
        firstRewardDungeonId = run.Int("FIRST_REWARD_DUNGEON_ID");
        resetLabyrinth = run.Int("RESET_LABYRINTH");
        _difficulty = (LabyrinthDifficulty)run.Int("DIFFICULTY");
        _difficultyState = (LabyrinthDifficultyState)run.Int("DIFFICULTY_STATE");
    }
}
