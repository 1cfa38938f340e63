/*
 * Shares one GameDB and answers each balance setting lookup with the caller's default.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    public static GameDB instance { get; } = new();
    public static bool HasInstance => false;

    public int GetBalanceSettingValue(string key, int defaultvalue = 0, bool disperror = true) => defaultvalue;
}
