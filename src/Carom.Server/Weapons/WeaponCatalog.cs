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
    private readonly Dictionary<string, TableRow> sets = tables["WeaponSetInfo"].ToDictionary(row => row["id"]);

    // A later row with an id already read is passed over, as the device's table reader does.
    private readonly Dictionary<int, TableRow> rules = tables["GetRandomWeapon"]
        .DistinctBy(row => row.Int("id"))
        .ToDictionary(row => row.Int("id"));

    /// <summary>The stat types that a set's bonus columns raise, as the heroes' stats number them.</summary>
    private static readonly (int Stat, string Column)[] SetBonuses =
    [
        (0, "hp"),
        (1, "power"),
        (2, "defense"),
        (3, "speed"),
        (4, "mass"),
    ];

    private static readonly int[] SetSlots = [0, 1, 2];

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

    /// <summary>
    /// The weapons that a random weapon rule gives, as the where-to-obtain guide lists them: those of the rule's slot
    /// and grades, once for each of the rule's classes that is the weapon's own, so that a class named twice is twice
    /// as likely. Empty for a rule that the tables lack.
    /// </summary>
    public List<int> OfRule(int ruleId)
    {
        if (rules.GetValueOrDefault(ruleId) is not { } rule)
            return [];
        var classes = rule["class"].Split('|').Select(int.Parse).ToList();
        var (low, high) = (rule.Int("reward_grade_min"), rule.Int("reward_grade_max"));
        return
        [
            .. from row in weapons.Values
            where row.Int("slot_type") == rule.Int("weapon_type") && row.Int("grade") >= low && row.Int("grade") <= high
            from type in classes
            where type == row.Int("class_type")
            select row.Int("weapon_id"),
        ];
    }

    /// <summary>
    /// What worn weapons add to each stat type, as the device adds them to a hero: every stat that a weapon names, at
    /// its strength, and the bonus of the set that the attack, defence and accessory pieces complete.
    /// </summary>
    /// <remarks>
    /// The second stat of an attack or defence piece counts too, not only its attack or defence: the weapon screens
    /// show it, and the device's battles give it.
    /// </remarks>
    public Dictionary<int, int> GearOf(IReadOnlyCollection<OwnedWeapon> worn)
    {
        var gear = new Dictionary<int, int>();
        foreach (var weapon in worn)
        {
            if (!weapons.TryGetValue(weapon.Id, out var row))
                continue;
            Add(row.Int("stat_type"), StatAt(row, "value", "value_added", weapon.Strength));
            if (row.Int("stat_type_1") >= 0)
                Add(row.Int("stat_type_1"), StatAt(row, "value_1", "value_added_1", weapon.Strength));
        }
        if (SetOf(worn) is { } set)
            foreach (var (stat, column) in SetBonuses)
                Add(stat, set.Int(column));
        return gear;

        void Add(int stat, int value) => gear[stat] = gear.GetValueOrDefault(stat) + value;
    }

    /// <summary>A stat at a strength grade: the table's value and the whole part of the grade times its growth, in single precision as the device reckons it.</summary>
    private static int StatAt(TableRow row, string value, string growth, int strength) =>
        row.Int(value) + (int)(strength * (float)row.Float(growth));

    /// <summary>
    /// The set that three worn pieces complete: each a piece of a known set, listed under their lines joined and the
    /// lowest of their sets' grades; or null.
    /// </summary>
    private TableRow? SetOf(IReadOnlyCollection<OwnedWeapon> worn)
    {
        var pieces = SetSlots
            .Select(slot =>
                worn.FirstOrDefault(weapon => weapon.Slot == slot) is { } weapon
                    ? weapons.GetValueOrDefault(weapon.Id)
                    : null
            )
            .ToList();
        if (pieces.Exists(piece => piece is null))
            return null;
        var ownSets = pieces.ConvertAll(piece =>
            sets.GetValueOrDefault($"{piece!["set_id"]}_{piece.Int("set_grade")}")
        );
        if (ownSets.Exists(set => set is null))
            return null;
        var lines = string.Join('_', pieces.Select(piece => piece!.Int("original_id")));
        return sets.GetValueOrDefault($"{lines}_{ownSets.Min(set => set!.Int("grade"))}");
    }

    private int Grade(OwnedWeapon weapon) => this[weapon.Id].Int("grade");
}
