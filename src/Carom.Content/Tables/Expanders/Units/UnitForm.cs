namespace Carom.Content.Tables;

/// <summary>One grade of a hero, monster or material line, with its stats at level 1.</summary>
internal sealed record UnitForm(Row Source, Row Class, int Grade)
{
    public int Line => Source.Int("line");
    public int Id => Line * 10 + Grade;

    /// <summary>Health, attack and defence as multiples of the class's own.</summary>
    public (double Hp, double Power, double Defence) Scale { get; init; } = (1, 1, 1);

    /// <summary>The share of its level-1 value that a growing stat gains for each point of growth.</summary>
    public double Growth { get; init; }

    public int MaxLevel { get; init; } = 1;
    public string Look { get; init; } = "";

    public int Stat(string stat) =>
        (int)
            Math.Round(
                Class.Int(stat)
                    * stat switch
                    {
                        "hp" => Scale.Hp,
                        "power" => Scale.Power,
                        "defence" => Scale.Defence,
                        _ => 1,
                    }
            );

    public double GrowthFactor(string stat) => UnitSources.Grows(stat) ? Math.Round(Stat(stat) * Growth, 2) : 0;

    public static IEnumerable<UnitForm> OfHero(TableSet tables, Row hero)
    {
        const double heroGrowth = 0.03;
        Row rarity = tables["Rarity.source"].Referenced(hero, "rarity");
        return from grade in tables["Grade.source"].Rows.Skip(rarity.Int("first_grade"))
            let scale = grade.Int("stats") * rarity.Int("stats") / 10000.0
            select new UnitForm(hero, ClassOf(tables, hero), grade.Int("grade"))
            {
                Scale = (scale, scale, scale),
                Growth = heroGrowth,
                MaxLevel = grade.Int("max_level"),
                Look = grade["look"],
            };
    }

    /// <summary>Monsters start far below a hero and, having no grades, grow much faster.</summary>
    public static UnitForm OfMonster(TableSet tables, Row monster) =>
        new(monster, ClassOf(tables, monster), monster.Int("grade"))
        {
            Scale = (0.42 * monster.Int("toughness") / 100, 0.58 * monster.Int("might") / 100, 0.45),
            Growth = 0.085,
            MaxLevel = 80,
        };

    public static IEnumerable<UnitForm> OfMaterial(TableSet tables, Row material) =>
        UnitSources
            .Through(material.Int("first_grade"), material.Int("last_grade"))
            .Select(grade => new UnitForm(material, ClassOf(tables, material), grade) { Scale = (0.1, 0.1, 0.1) });

    private static Row ClassOf(TableSet tables, Row unit) => tables["Class.source"].Referenced(unit, "class_key");
}
