/*
 * Replaces the teams in memory from saved text, one team number at a time.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>Puts every team back as <see cref="CharacterSlotSerialize"/> wrote it.</summary>
    public void RestoreCharacterSlots(string serialized)
    {
        // Non-numeric keys, unknown teams and values that are not arrays are skipped.
        foreach (var (key, slots) in Json.ParseObject(serialized) ?? [])
            if (
                int.TryParse(key, out var unit)
                && _userCharacterSlotInfo.ContainsKey(unit)
                && slots is JsonArray serials
            )
                _userCharacterSlotInfo[unit] = serials.Longs();
    }
}
