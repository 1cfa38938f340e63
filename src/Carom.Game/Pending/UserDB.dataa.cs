/*
 * Keeps server setup values by name and declares the records for event bosses and owned units.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private Dictionary<string, GameSetupInfo> gameSetup = [];

    /// <summary>
    /// Replaces the whole table, so names missing from info are gone afterwards. A repeated NAME
    /// makes ToDictionary throw, and the previous table then stays.
    /// </summary>
    public void LoadGameSetup(JsonArray info) =>
        gameSetup = info.Sections()
            .ToDictionary(row => row.Text("NAME"), row => new GameSetupInfo { value1 = row.Text("VALUE_1") });

    /// <summary>
    /// Returns null for an unknown name, and for any name before the first load.
    /// </summary>
    public GameSetupInfo? GetGameSetup(string name) => gameSetup.GetValueOrDefault(name);

    public GameDB.GameAICharacter? GetEventDungeonBoss(long aiCharacterId) => null;

    public partial class GameSetupInfo
    {
        public string value1 = "";
    }

    public partial class EventDungeonInfo
    {
        public long event_srl;
        public int bossmonster_characterId,
            bossmonster_hp,
            bossmonster_level,
            bossmonster_strength_grade,
            bossmonster_skill_level,
            bossmonster_hyper_skill_level;
        public int[] bossmonster_passive_skill_id = new int[3];
        public float bossmonster_scale;
    }

    public partial class UserOwnedCharacter
    {
        public int characterID,
            strengthGrade,
            level,
            ultimate_skill_lv;
        /// <summary>
        /// Null until assigned, despite its type; fill it in when creating a unit.
        /// </summary>
        public GameDB.CharacterInfo characterInfo = null!;
        /// <summary>
        /// Three zeros at first, the same length as passive_skill_lv.
        /// </summary>
        public int[] passive_skill_id = new int[3];
        public int[] passive_skill_lv = new int[3];
        public UserRuneDB userRuneDB = new();
    }
}

public partial class UserRuneDB
{
    public double GetRunePower(UserDB.UserOwnedCharacter chr) => 0;
}
