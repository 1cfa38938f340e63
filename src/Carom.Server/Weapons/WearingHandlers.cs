/*
 * Moves weapons on and off heroes by setting Wearer, which holds the hero's serial, or 0 when
 * nobody wears the weapon. Equip finds what the hero already wears in that slot, asks CanWear,
 * then swaps the two; Release only clears the wearer. Both check everything before they change
 * state.
 */
namespace Carom.Server.Weapons;

/// <summary>Putting a weapon on a hero and taking it off, by the same rules as the weapon screen.</summary>
internal static class WearingHandlers
{
    private const int RuneStoneSlot = 3;

    /// <summary>Rune stones open at the fifth grade of a hero.</summary>
    private const int RuneStoneGrade = 5;

    [Handles("equipWeapon")]
    private static Reply Equip(RequestContext context, long weaponSrl, int weaponID, long characterSrl)
    {
        var player = context.Player;
        var weapon = player.Armory.Get(weaponSrl);
        var unit = player.Roster.Get(characterSrl);
        Refuse.If(weapon.Id != weaponID, ErrorCode.MalformedRequest);
        Refuse.If(weapon.Wearer != 0, ErrorCode.WeaponWorn);
        // Looked up before any change, because CanWear judges the new weapon partly by the one it
        // replaces.
        var worn = player.Armory.WornBy(unit).FirstOrDefault(other => other.Slot == weapon.Slot);
        Refuse.Unless(CanWear(context, unit, weapon, worn), ErrorCode.CannotWearWeapon);

        // Clearing the old wearer keeps a hero to one weapon per slot.
        if (worn is not null)
            worn.Wearer = 0;
        weapon.Wearer = unit.Serial;
        var reply = new Reply
        {
            ["WEAPON_SRL"] = weapon.Serial,
            ["EQUIP_CHARACTER_SRL"] = unit.Serial,
            ["WEAPON_ID"] = weapon.Id,
            ["STRENGTH_GRADE"] = weapon.Strength,
        };
        if (worn is not null)
            reply["RELEASE_WEAPON_SRL"] = worn.Serial;
        return reply;
    }

    [Handles("releaseWeapon")]
    private static Reply Release(RequestContext context, long weaponSrl, int weaponID, long characterSrl)
    {
        var player = context.Player;
        var weapon = player.Armory.Get(weaponSrl);
        var unit = player.Roster.Get(characterSrl);
        Refuse.If(weapon.Id != weaponID, ErrorCode.MalformedRequest);
        Refuse.If(weapon.Wearer != unit.Serial, ErrorCode.WeaponWorn);
        // Taking off adds an unworn weapon; Equip needs no such check, since at most one comes off
        // for the one put on.
        Refuse.If(player.Armory.IsFull, ErrorCode.ArmoryFull);

        weapon.Wearer = 0;
        return new() { ["CHARACTER_SRL"] = unit.Serial, ["RELEASE_WEAPON_SRL"] = weapon.Serial };
    }

    /// <summary>
    /// Expects the weapon now in the same slot as worn, or null for an empty slot.
    /// </summary>
    public static bool CanWear(RequestContext context, OwnedCharacter unit, OwnedWeapon weapon, OwnedWeapon? worn)
    {
        var weapons = context.Tables.Get<WeaponCatalog>();
        var (row, hero) = (weapons[weapon.Id], context.Tables.Get<CharacterCatalog>()[unit.Id]);
        var wornRow = worn is null ? null : weapons[worn.Id];
        var gradeNeeded = row.Int("slot_weapon_grade_condition");
        var strengthNeeded = row.Int("slot_weapon_strength_condition");
        var (owner, weaponClass) = (row.Int("character_original_id"), row.Int("class_type"));
        // Class -1 fits every hero. Comparing with null gives false, so a needed grade of 4 passes
        // over a worn grade 4 but fails over grade 3 or an empty slot. The owner matters only in
        // the rune stone slot, where 0 means any hero.
        return (weaponClass == -1 || weaponClass == hero.Int("character_class"))
            && unit.Strength >= row.Int("character_strength_grade")
            && (gradeNeeded <= 0 || wornRow?.Int("grade") >= gradeNeeded)
            && (strengthNeeded <= 0 || worn?.Strength >= strengthNeeded)
            && (
                weapon.Slot != RuneStoneSlot
                || hero.Int("class_grade") >= RuneStoneGrade
                    && (owner == 0 || owner == hero.Int("character_original_id"))
            );
    }
}
