namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One place where a character, a weapon or a character's soulstones can be obtained.</summary>
    public readonly record struct DiscoverTbl(
        int id,
        int type,
        int contents_type,
        int shortcut_value,
        bool is_release,
        int shortcut_value_2,
        long longParam
    )
    {
        internal string Key =>
            (DiscoveLockType)contents_type is DiscoveLockType.AdventDungeonSingle or DiscoveLockType.AdventDungeonMulti
                ? $"{ShortKey}_{longParam}"
                : ShortKey;

        internal string ShortKey => $"{id}_{type}_{contents_type}_{shortcut_value}_{shortcut_value_2}";
    }
}
