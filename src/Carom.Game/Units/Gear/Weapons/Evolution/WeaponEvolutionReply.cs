namespace Carom.Game.Units;

/// <summary>What an evolution reply changes in the player's store, from whichever screen asked for it.</summary>
public static class WeaponEvolutionReply
{
    /// <summary>
    /// Puts the evolved weapon in the old one's place, on the hero that wore it, and pays the price; returns the
    /// evolved weapon and the id the old one had.
    /// </summary>
    public static (UserDB.UserOwnedWeapon Evolved, int BeforeId) Apply(JsonObject result)
    {
        var user = UserDB.instance;
        var evolved = new UserDB.UserOwnedWeapon(result.Section("NEW_WEAPON"));
        user.AddUserOwnedWeapon(evolved, true);
        if (result.Has("EQUIP_CHARACTER_SRL"))
            user.EquipWeapon(result.Long("EQUIP_CHARACTER_SRL"), evolved.weaponSrl, evolved.weaponID, 0);
        user.RemoveUserOwnedWeapon(result.Long("WEAPON_SRL"));
        user.silver -= result.Int("COST");
        return (evolved, result.Int("WEAPON_ID"));
    }
}
