/*
 * Loads and serves two kinds of guild buff: those that come with a guild level, and the steps
 * whose percentages feed the attack and defense bonuses. The steps are held by type, by id and by
 * guild level, and a separate table gives each type its text. The loaders must be enumerated
 * before the lookups return data.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, Dictionary<int, GuildBuff>> _guildBuff = [];
    private readonly Dictionary<int, List<GuildBuffInfo>> _guildBuffInfo = [];
    private readonly Dictionary<int, GuildBuffInfo> _guildBuffInfoByID = [];
    private readonly Dictionary<int, GuildBuffInfo> _guildBuffInfoByLevel = [];
    private readonly Dictionary<int, string> _guildBuffText = [];

    /// <summary>The buffs that come with the levels, by level and then by type.</summary>
    public Dictionary<int, Dictionary<int, GuildBuff>> GetGuildBuffList() => _guildBuff;

    /// <summary>
    /// Builds a new list on each call, so adding or removing entries leaves the table alone, unlike
    /// the overload above, which hands out the dictionary itself.
    /// </summary>
    public List<GuildBuff>? GetGuildBuffList(int guildLevel) =>
        _guildBuff.GetValueOrDefault(guildLevel)?.Values.ToList();

    public GuildBuff? GetGuildBuff(int guildLevel, int buffType) =>
        _guildBuff.GetValueOrDefault(guildLevel)?.GetValueOrDefault(buffType);

    /// <summary>The last step of a buff that a guild of this level has reached.</summary>
    public GuildBuffInfo? GetGuildBuffInfo(int guildLevel, int buffType) =>
        _guildBuffInfo.GetValueOrDefault(buffType)?.FindLast(step => step.guild_level <= guildLevel);

    public int GetGuildBuffAttackStat(int guildLevel, int stat) => GuildBonus(guildLevel, GuildBuffInfo.Attack, stat);

    public int GetGuildBuffDefenseStat(int guildLevel, int stat) => GuildBonus(guildLevel, GuildBuffInfo.Defense, stat);

    /// <summary>
    /// Gives the first step in table order, whatever guild level it asks for.
    /// </summary>
    public GuildBuffInfo? GetGuildBuffDefault(int buffType) =>
        _guildBuffInfo.GetValueOrDefault(buffType)?.FirstOrDefault();

    public GuildBuffInfo? GetGuildBuffInfoByLevel(int guildLevel) =>
        _guildBuffInfoByLevel.GetValueOrDefault(guildLevel);

    public GuildBuffInfo? GetGuildBuffInfoById(int id) => _guildBuffInfoByID.GetValueOrDefault(id);

    public string GetGuildBuffString(int buffType) => _guildBuffText.GetValueOrDefault(buffType, "");

    public IEnumerator LoadGuildBuffInfoDB()
    {
        var rows = NamedRows("GuildBuffInfo.txt");
        _guildBuffInfoByID.Clear();
        _guildBuffInfoByLevel.Clear();
        foreach (var row in rows)
        {
            var step = new GuildBuffInfo(row);
            // Rows of a type must ascend by guild_level, because GetGuildBuffInfo takes the last
            // match: with steps at levels 1, 3 and 5, a level 4 guild gets the level 3 step.
            _guildBuffInfo.GetOrCreate(step.buff_type).Add(step);
            row.Store(_guildBuffInfoByLevel, "guild_level", step);
            // The same object sits in all three collections, so a change made through one shows in
            // the others.
            row.Store(_guildBuffInfoByID, "buff_id", step);
        }
        yield break;
    }

    public IEnumerator LoadGuildBuffText()
    {
        var texts = StringRows("GuildBuffInfo_String.txt", "No GuildBuff text");
        _guildBuffText.Clear();
        foreach (var text in texts)
            text.Store(_guildBuffText, "guild_buff_type", text.Text("desc"));
        yield break;
    }

    /// <summary>The buff that each guild level brings, for the buff table.</summary>
    public IEnumerator LoadGuildBuffDB()
    {
        foreach (var row in NamedRows("GuildBuff.txt"))
        {
            var buff = new GuildBuff(row);
            row.Store(_guildBuff.GetOrCreate(buff.guild_level), "guild_buff_type", buff);
        }
        yield break;
    }

    /// <summary>
    /// Returns only the bonus, not the raised stat, and 0 when no step is reached. Multiplying
    /// before the integer division keeps small percentages: 250 at 5 percent is 1250 / 100 = 12,
    /// the fraction dropped.
    /// </summary>
    private int GuildBonus(int guildLevel, int buffType, int stat) =>
        stat * (GetGuildBuffInfo(guildLevel, buffType)?.buff_value ?? 0) / 100;
}
