/*
 * Builds CharacterInfo and CharacterInfo_String from the hero, monster and material sources.
 * Source rows become unit forms, and each form becomes a set of cells: Unit lays down the shared
 * columns and the defaults, then Hero, Monster or Material overrides what differs for its kind.
 * Forms and cells are kept together in one list, so both tables are fed the same units in the same
 * order.
 */
namespace Carom.Content.Tables;

/// <summary>Expands the hero, monster and material lines into a character row for each of their grades.</summary>
internal sealed class CharacterTables : ITableExpander
{
    /// <summary>
    /// The unit's grade is added to this to give material_exp_id, so grade 3 uses row 4.
    /// </summary>
    private const int FirstUnitExpRow = 1;
    /// <summary>
    /// Materials of the race ExpMaterial count from here instead, so grade 3 uses row 14.
    /// </summary>
    private const int FirstFairyExpRow = 11;
    private const int FusionResultAndMaterial = 5;
    private const int NoSummonGroup = -1;
    /// <summary>
    /// An element's position here is the number written to char_property and into the illust_bg
    /// name, so reordering the list changes the data.
    /// </summary>
    private static readonly string[] Elements = ["None", "Fire", "Water", "Wood", "Light", "Dark"];

    public IEnumerable<Table> Expand(TableSet tables)
    {
        // Both tables below walk these units, so they are collected in a list first; a lazy query
        // would build every cell set twice. A hero or material row can give several forms, a
        // monster row gives one.
        List<(UnitForm Form, Cells Cells)> units =
        [
            .. tables["Hero.source"]
                .Rows.SelectMany(row => UnitForm.OfHero(tables, row))
                .Select(form => (form, Hero(tables, form))),
            .. tables["Monster.source"]
                .Rows.Select(row => UnitForm.OfMonster(tables, row))
                .Select(form => (form, Monster(tables, form))),
            .. tables["Material.source"]
                .Rows.SelectMany(row => UnitForm.OfMaterial(tables, row))
                .Select(form => (form, Material(form))),
        ];
        yield return Cells.ToTable("CharacterInfo", units.Select(unit => unit.Cells));
        yield return Cells.ToTable("CharacterInfo_String", units.Select(unit => Texts(unit.Form)));
    }

    /// <summary>
    /// Each form has its own id and therefore its own text row, which repeats the name and story of
    /// its source row.
    /// </summary>
    private static Cells Texts(UnitForm form) =>
        new(
            form.Source,
            new
            {
                character_id = form.Id,
                name = form.Source["name"],
                story = form.Source["story"],
                cv_desc = "",
            }
        );

    /// <summary>
    /// Overrides the defaults from Unit for one hero form. If the rarity's first_grade is 2, only
    /// the grade 2 form gets a summon group and soul stones; the other forms get -1 and 0. A weapon
    /// owned by the hero's line sets exclusive_use_weapon on all of the line's forms.
    /// </summary>
    private static Cells Hero(TableSet tables, UnitForm form)
    {
        Row hero = form.Source;
        Row rarity = tables["Rarity.source"].Referenced(hero, "rarity");
        return Unit(form)
            .With(
                new
                {
                    get_grade = form.Grade == rarity.Int("first_grade")
                        ? SummonGroup(tables, hero, rarity)
                        : NoSummonGroup,
                    ultimate_skill_id = hero.Int("ultimate"),
                    character_skill_id = hero.Int("passive_1"),
                    character_skill_id_2 = hero.Int("passive_2"),
                    character_skill_id_3 = hero.Int("passive_3"),
                    appear = true,
                    can_evolve = form.Grade < UnitSources.TopGrade,
                    // Soul stones call a hero at its line's first grade only.
                    soulstone_count = form.Grade == rarity.Int("first_grade") ? rarity.Int("soulstones") : 0,
                    ext_data = rarity.Int("ext_data"),
                    fusion_flag = FusionResultAndMaterial,
                    exclusive_use_weapon = tables["Weapon.source"].Rows.Any(weapon => weapon.Int("owner") == form.Line),
                }
            );
    }

    /// <summary>The pool of summons that gives the hero's first form: its rarity's, unless the hero is listed apart.</summary>
    private static int SummonGroup(TableSet tables, Row hero, Row rarity) =>
        tables.Find("SummonGroup.source")?.Rows.FirstOrDefault(row => row["key"] == hero["key"]) is { } apart
            ? apart.Int("get_grade")
            : rarity.Int("get_grade");

    /// <summary>
    /// Monsters bring an ultimate and one passive; their second and third passives keep the 0 from
    /// Unit.
    /// </summary>
    private static Cells Monster(TableSet tables, UnitForm form)
    {
        var cells = Unit(form)
            .With(
                new
                {
                    ultimate_skill_id = form.Source.Int("ultimate"),
                    character_skill_id = form.Source.Int("passive_1"),
                }
            );
        // Banners are matched by the monster's key. Without one the monster keeps the defaults
        // from Unit, with positions of 0 and scales of 1.
        if (tables["BossBanner.source"].Rows.FirstOrDefault(row => row["key"] == form.Source["key"]) is not { } banner)
            return cells;
        return cells.With(
            new
            {
                banner_x = banner["x"],
                banner_y = banner["y"],
                // The game reads its horizontal scale from "banner_h" and its vertical one from "banner_w".
                banner_h = banner["w"],
                banner_w = banner["h"],
                banner_z = banner["z"],
                banner_invert = banner["invert"],
            }
        );
    }

    /// <summary>
    /// For races other than ExpMaterial the material_exp_id comes out the same as the one Unit has
    /// already set.
    /// </summary>
    private static Cells Material(UnitForm form) =>
        Unit(form)
            .With(
                new
                {
                    ext_data = form.Source.Int("ext_data"),
                    material_exp_id = form.Grade
                        + (form.Source["race"] == "ExpMaterial" ? FirstFairyExpRow : FirstUnitExpRow),
                }
            );

    /// <summary>
    /// Runs first for every kind of unit, since the callers' With calls replace some of the values
    /// set here.
    /// </summary>
    private static Cells Unit(UnitForm form)
    {
        // The key and look together name the icon, the illustration and the prefabs, so a change
        // to either needs art under the new name.
        string art = form.Source["key"] + form.Look;
        int element = ElementOf(form.Source);
        var cells = new Cells(
            form.Source,
            new
            {
                character_id = form.Id,
                character_original_id = form.Line,
                class_grade = form.Grade,
                character_class = form.Class.Int("class"),
                class_key_prefix = form.Class["class_key"],
                char_property = element,
                race = form.Source["race"],
                max_level = form.MaxLevel,
                material_exp_id = FirstUnitExpRow + form.Grade,
                collision_attack_sound = form.Class["sound"],
                effect_id = -1,
                is_release = true,
                illust = "icon_" + art,
                illust_large = "illust_" + art,
                illust_bg = "pve_bg_" + element,
            }
        );
        // Each stat fills two columns, one under its own name for the form's value and one with
        // the growth_factor_ prefix.
        foreach (string stat in UnitSources.Stats)
            (cells[stat], cells["growth_factor_" + stat]) = (form.Stat(stat), form.GrowthFactor(stat));

        // The prefab function ignores its place, so every prefab column of a unit holds the same
        // name. The fills after it take space-separated column names and give the values for units
        // whose kind sets nothing else.
        return cells
            .Series("prefab", 0, 5, _ => $"prefab_{form.Class["figure"]}_{art}")
            .Fill(NoSummonGroup, "get_grade")
            .Fill(0, "ultimate_skill_id character_skill_id character_skill_id_2 character_skill_id_3")
            .Fill(0, "soulstone_count ext_data is_advent fusion_flag illust_alignment")
            .Fill(0, "banner_x banner_y banner_z skeleton_x skeleton_y skeleton_invert")
            .Fill(1, "turnpoint cost banner_w banner_h skeleton_ratio")
            .Fill(byte.MaxValue, "illust_r illust_g illust_b illust_a")
            .Fill(false, "appear appear_loading can_evolve exclusive_use_weapon")
            .Fill("", "get_place sound_actionskill_on sound_touch_on sound_touch_off sound_status sound_partyin");
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown name, which fails the pattern and raises an error on the
    /// element column. Case counts: "Fire" gives 1 and "fire" throws, while "None" is accepted as
    /// 0.
    /// </summary>
    private static int ElementOf(Row unit) =>
        Array.IndexOf(Elements, unit["element"]) is >= 0 and int element
            ? element
            : throw new ContentException(unit.Problem("element", $"\"{unit["element"]}\" is not an element"));
}
