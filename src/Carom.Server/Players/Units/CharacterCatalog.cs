namespace Carom.Server.Players;

/// <summary>The character tables: who exists, how they level and what their stats are.</summary>
internal sealed class CharacterCatalog(GameTables tables) : ITableView<CharacterCatalog>
{
    private readonly Dictionary<int, TableRow> characters = tables["CharacterInfo"]
        .ToDictionary(row => row.Int("character_id"));
    private readonly Dictionary<string, TableRow> classes = tables["CharacterClassInfo"]
        .ToDictionary(row => row["class_key"]);
    private readonly IReadOnlyList<TableRow> levels = tables["CharacterExp"];

    /// <summary>A character's row. An id that the tables lack refuses the request.</summary>
    public TableRow this[int id] => characters.GetValueOrDefault(id).OrRefuse(ErrorCode.MalformedRequest);

    public static CharacterCatalog Load(GameTables tables) => new(tables);

    /// <summary>The id that all grades of one hero share.</summary>
    public int LineOf(int id) => this[id].Int("character_original_id");

    public int MaxLevel(int id) => this[id].Int("max_level");

    /// <summary>The passive skill of a slot, 0 to 2; 0 when the slot has none.</summary>
    public int PassiveSkillOf(int id, int slot) =>
        this[id].Int(slot == 0 ? "character_skill_id" : $"character_skill_id_{slot + 1}");

    public int ExpForLevel(int id, int level) => ExpAtGrade(this[id].Int("class_grade"), Math.Min(level, MaxLevel(id)));

    public int LevelOf(OwnedCharacter unit) =>
        UnitFormulas.LevelByExp(this[unit.Id].Int("class_grade"), unit.Exp, MaxLevel(unit.Id), ExpAtGrade);

    /// <summary>Adds experience, up to that of the unit's highest level.</summary>
    public void AddExp(OwnedCharacter unit, int exp) =>
        unit.Exp = Math.Min(unit.Exp + exp, ExpForLevel(unit.Id, MaxLevel(unit.Id)));

    /// <summary>A stat without gear, by its column: "hp", "power", "defence" and so on.</summary>
    public int Stat(OwnedCharacter unit, string stat) => Stat(unit.Id, LevelOf(unit), unit.Strength, stat);

    /// <summary>A stat of a character at a level and strength grade, as an enemy's preset names them.</summary>
    public int Stat(int id, int level, int strength, string stat)
    {
        var row = this[id];
        var bonus = classes[row["class_key_prefix"] + strength].Int($"strength_bonus_{stat}");
        return UnitFormulas.Stat(row.Int(stat), (float)row.Float($"growth_factor_{stat}"), level, bonus);
    }

    private int ExpAtGrade(int grade, int level) => levels[level - 1].Int($"grade_{grade}");
}
