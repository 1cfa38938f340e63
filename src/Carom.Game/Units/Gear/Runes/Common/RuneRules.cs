namespace Carom.Game.Units;

/// <summary>Which units a rune fits: one fixed to a class or an element fits only units of that class or element.</summary>
public static class RuneRules
{
    public static bool Fits(UserRuneDB.UserOwnedRune rune, UserDB.UserOwnedCharacter unit) =>
        ((int)rune.classFixed == -1 || rune.classFixed == unit.characterInfo.classType)
        && (rune.propertyFixed == CharacterProperty.Property_None || rune.propertyFixed == unit.characterInfo.property);
}
