namespace Carom.Game.Units;

/// <summary>One of the seven stat rows of the weapon screen, which previews how a weapon under consideration changes it.</summary>
public sealed class StatInfoItem : Behaviour
{
    public Label statName = null!;
    public Label statValue = null!;
    public Label addStatValue = null!;

    /// <summary>The stat as the hero has it now, and as it would be with <paramref name="candidate"/> worn.</summary>
    // The runes are left out on purpose: the rows weigh the weapons against the hero's own stats, so a hero with runes
    // reads less here than on its own screen.
    public static (int Current, int After) Preview(
        eStatType stat,
        UserDB.UserOwnedCharacter unit,
        UserDB.UserOwnedWeapon? candidate
    )
    {
        var own = CharacterHelper.GetStat(stat, unit.characterID, unit.strengthGrade, unit.level);
        var current = own + unit.weaponSlot.GetGearStat(stat);
        var after = candidate is null ? current : own + unit.weaponSlot.GetGearStat(stat, candidate);
        return stat == eStatType.Mass
            ? (Math.Max(current, CharacterHelper.LeastMass), Math.Max(after, CharacterHelper.LeastMass))
            : (current, after);
    }

    public void UpdateStatInfoItem(eStatType stat, UserDB.UserOwnedCharacter unit, UserDB.UserOwnedWeapon? candidate)
    {
        statValue.Color = Theme.Parchment;
        statName.Text = CharacterHelper.GetStatString(stat);
        var (current, after) = Preview(stat, unit, candidate);
        ShowChange(stat, current, candidate is null ? current : after);
    }

    /// <summary>The two critical stats are percentages, and read so as on the hero's own screen.</summary>
    private static string Unit(eStatType stat) => stat is eStatType.CriticalProb or eStatType.CriticalDamage ? "%" : "";

    private void ShowChange(eStatType stat, int current, int after)
    {
        var unit = Unit(stat);
        if (after == current)
        {
            statValue.Text = $"{current}{unit}";
            addStatValue.Text = "";
            return;
        }
        var rise = after > current;
        statValue.Text = $"{after}{unit}";
        addStatValue.Text = $"({(rise ? "+" : "-")}{Math.Abs(after - current)}{unit})";
        statValue.Color = addStatValue.Color = rise ? Theme.Good : Theme.Danger;
    }

    /// <summary>The change that a catalogue weapon at +0 would bring, shown whenever there is one.</summary>
    public void UpdateStatInfoItem(eStatType stat, UserDB.UserOwnedCharacter unit, GameDB.WeaponInfo candidate)
    {
        statValue.Color = Theme.Parchment;
        statName.Text = CharacterHelper.GetStatString(stat);
        var slots = unit.weaponSlot;
        var current =
            CharacterHelper.GetStat(stat, unit.characterID, unit.strengthGrade, unit.level) + slots.GetGearStat(stat);
        var after =
            current
            - slots.GetWeaponStat((WeaponSlotType)candidate.slot_type, stat)
            - GetSetStat(stat, unit)
            + slots.GetWeaponSetStat(stat, unit.characterID, candidate)
            + candidate.GetStatValueByStatType(stat, 0);
        ShowChange(stat, current, after);
    }

    /// <summary>What the set that the hero wears adds to a stat.</summary>
    public static int GetSetStat(eStatType stat, UserDB.UserOwnedCharacter unit) =>
        unit.weaponSlot.GetWeaponSetStat(stat, unit.characterID);

    public static Node Layout(string name, out StatInfoItem row, string icon)
    {
        var view = row = new StatInfoItem();
        return Row(
                name,
                Icon(icon, 24),
                Body("Name", out view.statName).Width(150),
                Spacer(),
                Amount("Value", out view.statValue, "").Width(80).Align(Pivot.Right),
                Caption("Add", out view.addStatValue).Width(70).Align(Pivot.Left)
            )
            .Gap(6)
            .FillWidth()
            .With(view);
    }
}
