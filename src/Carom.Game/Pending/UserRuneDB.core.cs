/*
 * Finds no rune for any serial, so callers must handle null.
 */
namespace Carom.Game.Data;

public partial class UserRuneDB
{
    public UserRune? GetUserRuneBySrl(long serial) => null;

    public partial class UserRune
    {
        public int rarity;
    }
}
