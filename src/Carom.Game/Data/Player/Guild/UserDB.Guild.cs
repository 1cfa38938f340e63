/*
 * Holds the player's guild membership with the guild's mercenaries, the units lent out, the shop
 * purchases and the buffs. The mercenaries are keyed by unit serial and the lent units are
 * searched by the same serial, so a unit that changes its serial must be changed in both, as
 * EvolutionGuildMercenary does. The two mercenary loaders leave their collection alone when the
 * section is null, so earlier data outlives a reply without it, whereas LoadGuildBuffInfo replaces
 * the buffs at each call.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly UserGuildInfo userGuildInfo = new();

    /// <summary>The units that the player has lent to the guild.</summary>
    public readonly List<Guild.ArrangedMercenaryInfo> guildArrangedMecenary = [];

    public readonly Dictionary<int, Guild.GuildShopPurchaseInfo> guildShopPurchaseInfoList = [];

    public bool isGuildOff = true;
    public Guild.GuildInfo? guildInfo;
    public Guild.BuffInfo? guildBuffInfo;
    public Guild.GuildShopResetInfo guildShopResetInfo = new();
    public Guild.GuildRankSeasonInfo? guildRankSeasonInfo;

    private readonly Dictionary<long, Guild.MercenaryInfo> _userGuildMercenaryList = [];

    public int guildMemberPraiseCount
    {
        get => userGuildInfo.praiseCount;
        set => userGuildInfo.praiseCount = value;
    }
    public int guildJoinRequestCount
    {
        get => userGuildInfo.joinRequestCount;
        set => userGuildInfo.joinRequestCount = value;
    }

    /// <summary>Reads the "GUILD_INFO" section; without one the player is in no guild.</summary>
    public void LoadGuildInfo(object? info)
    {
        if (info is JsonObject membership)
            userGuildInfo.Load(membership);
        else
            userGuildInfo.Clear();
    }

    /// <summary>
    /// The serial alone is not enough, because a pending request carries one as well, as
    /// IsGuildJoinRequest shows.
    /// </summary>
    public bool IsJoinGuild() => userGuildInfo is { guildSrl: > 0, joinStatus: GuildJoinStatus.Join };

    public bool IsGuildJoinRequest(long guildSrl) =>
        userGuildInfo.guildSrl == guildSrl && userGuildInfo.joinStatus == GuildJoinStatus.Request;

    public bool isGuildMaster() => userGuildInfo.masterGsn == gsn;

    /// <summary>
    /// With a limit of 2, counts of 0 and 1 still allow a praise and 2 does not.
    /// </summary>
    public bool IsPraiseGuildMember() => userGuildInfo.praiseCount < UserGuildInfo.DailyPraises;

    /// <summary>
    /// Goes further than LoadGuildInfo without a section, which resets the membership but leaves
    /// both unit lists filled.
    /// </summary>
    public void ClearGuildInfo()
    {
        userGuildInfo.Clear();
        ClearGuildMercenaryList();
        guildArrangedMecenary.Clear();
    }

    public void LoadGuildMercenaryInfo(JsonArray? infos)
    {
        if (infos is not null)
            Refill(
                _userGuildMercenaryList,
                infos,
                entry => new Guild.MercenaryInfo(entry),
                mercenary => mercenary.characterSrl
            );
    }

    public Dictionary<long, Guild.MercenaryInfo> GetGuildMercenaryList() => _userGuildMercenaryList;

    public List<Guild.MercenaryInfo> GetGuildAllMercenaryList() => [.. _userGuildMercenaryList.Values];

    public int GetGuildAllMercenaryCount() => _userGuildMercenaryList.Count;

    public void ClearGuildMercenaryList() => _userGuildMercenaryList.Clear();

    /// <summary>
    /// Keeps the present record if the serial is already listed; to replace it, remove the old one
    /// first.
    /// </summary>
    public void SetGuildMercenaryInfo(Guild.MercenaryInfo info) =>
        _userGuildMercenaryList.TryAdd(info.characterSrl, info);

    public void RemoveGuildMercenaryInfo(long characterSrl) => _userGuildMercenaryList.Remove(characterSrl);

    public Guild.MercenaryInfo? GetGuildMercenaryInfo(long mercenarySrl) =>
        _userGuildMercenaryList.GetValueOrDefault(mercenarySrl);

    public void LoadGuildArrangedMercenaryInfo(JsonArray? infos)
    {
        if (infos is null)
            return;
        guildArrangedMecenary.Clear();
        guildArrangedMecenary.AddRange(infos.Sections().Select(entry => new Guild.ArrangedMercenaryInfo(entry)));
    }

    public void RemoveGuildArrangedMercenary(long srl)
    {
        if (GetGuildArragedMercenary(srl) is { } lent)
            guildArrangedMecenary.Remove(lent);
    }

    /// <summary>
    /// Moves the guild's records of a lent unit to the unit it evolved into, which the guild goes on borrowing, so that
    /// the new unit is kept out of the material lists as the old one was.
    /// </summary>
    public void EvolutionGuildMercenary(long old, long evolved)
    {
        // The serial is both the key and a field of the record, so the record is taken out,
        // changed and filed again. With old 7 and evolved 9, key 7 is gone and key 9 holds the
        // same object.
        if (_userGuildMercenaryList.Remove(old, out var listed))
        {
            listed.characterSrl = evolved;
            // The evolved unit must already be among the player's own for the switch to happen;
            // otherwise the earlier reference stays.
            listed.leaderCharacter = GetUserOwnedCharacter(evolved) ?? listed.leaderCharacter;
            _userGuildMercenaryList[evolved] = listed;
        }
        // The lent units are a plain list with no key to move, so changing the serial in place is
        // enough.
        if (GetGuildArragedMercenary(old) is { } lent)
            lent.characterSrl = evolved;
    }

    public Guild.ArrangedMercenaryInfo? GetGuildArragedMercenary(long srl) =>
        guildArrangedMecenary.Find(lent => lent.characterSrl == srl);

    public List<Guild.ArrangedMercenaryInfo> GetGuildArrangeMercenaryList() => guildArrangedMecenary;

    /// <summary>Whether a lent unit has served its full time.</summary>
    public bool IsGuildMercenaryRecoveryTime()
    {
        int fullMinutes = Tables.GetBalanceSettingValue("mercenaryrentals_max_time");
        // Minutes are cut to whole ones: at a limit of 60, a unit lent for 59 minutes and 59
        // seconds does not count yet. Records of units that the player does not own are passed
        // over.
        return guildArrangedMecenary.Exists(lent =>
            GetUserOwnedCharacter(lent.characterSrl) is not null
            && (int)(TimeTool.ServerNow - TimeTool.DateTimeParse(lent.regDate)).TotalMinutes >= fullMinutes
        );
    }

    public void LoadGuildBuffInfo(JsonArray? list) => guildBuffInfo = new Guild.BuffInfo(list);

    /// <summary>
    /// Starts an empty set of buffs when none is loaded, so a single buff can be stored before the
    /// full list arrives.
    /// </summary>
    public void SetGuildBuffInfo(Guild.BuffData data) => (guildBuffInfo ??= new(null)).SetBuff(data);

    public Guild.BuffData? GetGuildBuffInfo(GuildBuffType type) => guildBuffInfo?.GetBuff((int)type);

    /// <summary>Marks a product of the guild shop as sold out, unless a package sale lists it.</summary>
    public void AddGuildPurchaseInfo(JsonObject? data)
    {
        // The pattern fails on null data, so a caller can pass on a missing section and nothing is
        // recorded.
        if (data?.Int("PRODUCT_ID") is { } product && !IsPackageEventItem(product))
            guildShopPurchaseInfoList[product] = new(product, data.Text("PURCHASE_DATE"));
    }
}
