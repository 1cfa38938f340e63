/*
 * Shows the unit that is to be trained and previews what the picked materials would do.
 * SetDestCharacter comes first: it stores the serial and fills the present values.
 * SetAfterCharacter then builds a preview unit with the added experience and fills the values
 * beside them, as often as the choice changes. Both end in SetCharacterLevel, which draws the
 * level and the bar and finds its controls by the names given in Layout.
 */
namespace Carom.Game.Units;

/// <summary>The unit being trained, with its stats, level and experience now and after the picked materials.</summary>
public sealed class UnitTrainingDestSlot : Behaviour
{
    public Label nameLabel = null!;
    public UIAnimationCharacter charAniSprite = null!;
    public ClassGrade gradeUI = null!;
    public Sprite ClassIcon = null!;
    public Sprite PropertyIcon = null!;
    public Label levelLabel = null!;
    public Label strengthGrade = null!;
    public Transform levelInfo = null!;
    public UnitStatChangeLabels HP = null!;
    public UnitStatChangeLabels power = null!;
    public UnitStatChangeLabels defence = null!;
    public UnitStatChangeLabels speed = null!;
    public UnitStatChangeLabels weight = null!;
    public UnitStatChangeLabels criticalProb = null!;
    public UnitStatChangeLabels criticalDamage = null!;

    [Transient]
    public long mCharacterSrl;

    /// <summary>
    /// The full scale of the bar's marked part; zero means that it has not been measured yet.
    /// </summary>
    [Transient]
    public Vector3 foregroundCurScaleMax;

    public CharacterClass characterClassType { get; private set; }

    /// <summary>
    /// Paired by position with StatNames and CharacterStats.Rows, so the order must match theirs;
    /// index 5 and 6 take a percent sign.
    /// </summary>
    private UnitStatChangeLabels[] Rows => [HP, power, defence, speed, weight, criticalProb, criticalDamage];

    protected override void OnWake()
    {
        foreach (var (row, name) in Rows.Zip(CharacterHelper.StatNames()))
            row.SetDesc(name);
    }

    public void SetDestCharacter(long serial)
    {
        // Stored before the check, so that a later SetAfterCharacter looks up this serial and not
        // the one before it.
        mCharacterSrl = serial;
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        var info = unit.characterInfo;
        GrowthResultParts.ShowHeading(charAniSprite, ClassIcon, PropertyIcon, nameLabel, gradeUI, unit);
        characterClassType = info.classType;
        // The plus sign starts at grade 1: 0 reads "0" and 3 reads "+3".
        strengthGrade.Text = unit.strengthGrade < 1 ? $"{unit.strengthGrade}" : $"+{unit.strengthGrade}";
        levelLabel.Text = $"Lv {unit.level}";
        foreach (var (index, (row, value)) in Rows.Zip(StatsOf(unit)).Index())
            row.SetBefore(value, null, index >= 5 ? "%" : null);
        SetCharacterLevel(unit, null);
    }

    /// <summary>
    /// Takes the total experience to add, not a step on top of the last preview. With 0 the after
    /// values are hidden and the bar returns to the present experience.
    /// </summary>
    public void SetAfterCharacter(int add)
    {
        foreach (var row in Rows)
            row.ShowAfter(add > 0);
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } target)
            return;
        // A separate unit, not stored in UserDB, so the owned one keeps its experience. It is
        // given no level, only the raised experience.
        var preview = new UserDB.UserOwnedCharacter(
            target.characterSerial,
            target.characterID,
            target.strengthGrade,
            target.exp + add,
            rune_srl: target.rune_srl
        );
        // The constructor call above carries the rune but not the weapons, and GetBattleStat
        // counts them; without this the preview would look weaker than the present unit.
        preview.weaponSlot.SetWeaponSlot(target.weaponSlot);
        foreach (var (index, (row, value)) in Rows.Zip(StatsOf(preview)).Index())
            row.SetAfter(value, null, index >= 5 ? "%" : null, true);
        SetCharacterLevel(target, preview);
    }

    /// <summary>The bar shows the experience after training; the part the unit already had stays marked while its level holds.</summary>
    public void SetCharacterLevel(UserDB.UserOwnedCharacter current, UserDB.UserOwnedCharacter? after)
    {
        // These names must match the nodes in Layout; renaming one there alone breaks the lookup.
        var level = levelInfo.Find("Level")!.Owner.Get<Label>()!;
        var progress = levelInfo.Find("Progress")!.Owner.Get<Slider>()!;
        var mine = levelInfo.Find("Progress/Foreground_Cur")!;
        // Measured once, before the first scaling. Taken anew on each call, a share of 0.5 would
        // shrink the mark to a half, then to a quarter.
        if (foregroundCurScaleMax == Vector3.Zero)
            foregroundCurScaleMax = mine.LocalScale;
        var share = CharacterHelper.GetExpPercent(current.grade, current.level, current.exp) / 100f;
        mine.LocalScale = foregroundCurScaleMax with { X = foregroundCurScaleMax.X * share };
        // Less than a tenth of a percent counts as nothing, and the mark is hidden.
        var empty = share < 0.001f;
        if (after is null)
        {
            level.Text = $"Lv {current.level}";
            mine.Owner.SetActive(!empty);
            progress.sliderValue = share;
            return;
        }
        // The mark makes sense only within one level. From 30% to 70% of level 12 it stays at 0.3
        // under a bar at 0.7; from level 12 to 20% of level 13 the bar starts over at 0.2 and the
        // mark goes.
        var keep = !empty && after.level == current.level;
        var top = current.characterInfo.max_level;
        mine.Owner.SetActive(keep);
        // At the top level there is no next one to measure against, so the other branch shows a
        // full bar and the top level itself.
        if (after.level < top)
        {
            level.Text = $"Lv {after.level}";
            progress.sliderValue = CharacterHelper.GetExpPercent(after.grade, after.level, after.exp) / 100f;
        }
        else
        {
            level.Text = $"Lv {top}";
            progress.sliderValue = 1;
        }
    }

    // The worn weapons count, as on the hero screen and in battle: the table's value with runes alone showed a hero
    // with a sword weaker here than on its own screen, and the preview keeps the weapons for that.
    private static int[] StatsOf(UserDB.UserOwnedCharacter unit) =>
        [.. CharacterStats.Rows.Select(stat => unit.GetBattleStat(stat))];

    public static Node Layout(out UnitTrainingDestSlot card)
    {
        var view = card = new UnitTrainingDestSlot();
        // Foreground_Cur has its origin at its left edge and sits at -98, half its width of 196,
        // so that scaling its X shortens it from the right while its left end stays in place.
        return Column(
                "UnitTrainingDestSlot",
                Row(
                        Icon("ClassIcon", out view.ClassIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Icon("PropertyIcon", out view.PropertyIcon, "character_info_power_fire_s", Theme.IconSize),
                        Heading("Name", out view.nameLabel).Width(180),
                        GradeStars(out view.gradeUI),
                        Amount("StrengthGrade", out view.strengthGrade).Tint(Theme.Gold).Width(50)
                    )
                    .Gap(Theme.TightGap),
                Group("Stage", Radiance("Glow", 200), Figure("Figure", out view.charAniSprite, 170)).Size(420, 170),
                Row(
                        "LevelInfo",
                        Amount("CurrentLevel", out view.levelLabel).Width(80),
                        Icon("Arrow", "growth_arrow", 22),
                        Amount("Level", "Lv 1").Tint(Theme.Gold).Width(80),
                        Gauge(
                                "Progress",
                                "bar_fill_teal",
                                Image("Foreground_Cur", "bar_fill_gold").Size(196, 16).Origin(Pivot.Left).At(-98, 0)
                            )
                            .Size(200, 22)
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view.levelInfo),
                Column(
                        "Stats",
                        UnitStrengthScene.ChangeRow("HP", out view.HP, width: 420),
                        UnitStrengthScene.ChangeRow("Power", out view.power, width: 420),
                        UnitStrengthScene.ChangeRow("Defence", out view.defence, width: 420),
                        UnitStrengthScene.ChangeRow("Speed", out view.speed, width: 420),
                        UnitStrengthScene.ChangeRow("Weight", out view.weight, width: 420),
                        UnitStrengthScene.ChangeRow("CriticalProb", out view.criticalProb, width: 420),
                        UnitStrengthScene.ChangeRow("CriticalDamage", out view.criticalDamage, width: 420)
                    )
                    .Gap(0)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
