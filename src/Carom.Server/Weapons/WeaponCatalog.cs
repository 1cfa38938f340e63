namespace Carom.Server.Weapons;

/// <summary>The weapon tables: what each weapon is, and what strengthening, evolving and selling it costs or pays.</summary>
internal sealed class WeaponCatalog(GameTables tables) : ITableView<WeaponCatalog>
{
    public const int TopStrength = 10;

    /// <summary>The last grade of an ordinary line; from it a weapon at its top strength evolves into an exclusive one.</summary>
    public const int TopGrade = 4;

    private readonly Dictionary<int, TableRow> weapons = tables["WeaponInfo"].ToDictionary(row => row.Int("weapon_id"));
    private readonly Dictionary<(int, int), TableRow> steps = tables["WeaponStrength"]
        .ToDictionary(row => (row.Int("grade"), row.Int("strength_grade")));
    private readonly Dictionary<(int, int), TableRow> sales = tables["WeaponSell"]
        .ToDictionary(row => (row.Int("grade"), row.Int("strength_grade")));
    private readonly Dictionary<int, int> evolutionCosts = tables["WeaponEvolve"]
        .ToDictionary(row => row.Int("grade"), row => row.Int("cost"));

    public static WeaponCatalog Load(GameTables tables) => new(tables);

    /// <summary>A weapon's row; an id that the tables lack refuses the request.</summary>
    public TableRow this[int id] => weapons.GetValueOrDefault(id).OrRefuse(ErrorCode.MalformedRequest);

    /// <summary>The price of the step from the weapon's present strength to the next.</summary>
    public TableRow? NextStep(OwnedWeapon weapon) => steps.GetValueOrDefault((Grade(weapon), weapon.Strength));

    public TableRow? Sale(OwnedWeapon weapon) => sales.GetValueOrDefault((Grade(weapon), weapon.Strength));

    public int EvolutionCost(OwnedWeapon weapon) => evolutionCosts.GetValueOrDefault(Grade(weapon));

    /// <summary>The same line one grade up, or null at its end.</summary>
    public TableRow? NextGrade(OwnedWeapon weapon)
    {
        var row = this[weapon.Id];
        return weapons.Values.FirstOrDefault(other =>
            other.Int("original_id") == row.Int("original_id") && other.Int("grade") == row.Int("grade") + 1
        );
    }

    /// <summary>The top-grade weapon made for a hero line, of the same slot and specialization; or null.</summary>
    public TableRow? ExclusiveFor(int line, TableRow source) =>
        weapons
            .Values.Where(row =>
                row.Int("character_original_id") == line
                && row.Int("slot_type") == source.Int("slot_type")
                && row.Int("specialization") == source.Int("specialization")
            )
            .MaxBy(row => row.Int("grade"));

    /// <summary>One weapon of a grade that is made for no hero, each alike.</summary>
    public int Ordinary(int grade, Random random)
    {
        var found = weapons
            .Values.Where(row => row.Int("grade") == grade && row.Int("character_original_id") <= 0)
            .Select(row => row.Int("weapon_id"))
            .ToList();
        Refuse.If(found.Count == 0, ErrorCode.MalformedRequest);
        return found[random.Next(found.Count)];
    }

    private int Grade(OwnedWeapon weapon) => this[weapon.Id].Int("grade");
}
