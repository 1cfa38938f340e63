/*
 * Turns a tap on a profile section into a detail page in two steps. A handler checks the section's
 * widgets for a record, then replays the kept reply or starts a request; both routes end in
 * Received, which stores the reply and raises a flag, and the troop reply joins there too. OnFrame
 * sees the reply, lowers the flag and builds the page, so pages are created from the frame loop
 * and not inside a network callback. The widgets and guild fields read here are filled by the
 * sections' Update methods, which therefore have to run first.
 */
namespace Carom.Game.Social;

/// <remarks>
/// The detail pages behind the three sections and the troop: the PvP war's history, the raid records, the guild's
/// siege record and the heroes on the player's village. Each is asked for once and kept for the panel's life; a reply
/// opens its page on the next frame.
/// </remarks>
public sealed partial class UserDetailInfoPanel
{
    /// <summary>
    /// Null until the first reply without an error arrives; from then on the handler passes this
    /// same object to its callback and sends no request.
    /// </summary>
    private JsonObject? userpvpseasonresultcache;
    private JsonObject? userbossraidresultcache;
    private JsonObject? userguildsiegeresultcache;

    [Transient]
    private bool receivedRaidboss;

    [Transient]
    private bool receivedGuild;

    [Transient]
    private bool receivedPvPSeason;

    [Transient]
    private bool receivedTroop;

    /// <summary>
    /// The reply waiting for its page, shared by the four flags above. Null means nothing is
    /// pending; it is cleared together with the flag, so a page is built once.
    /// </summary>
    [Transient]
    private JsonObject? lastresult;

    /// <summary>
    /// Stays null until UpdateGuildInfo has read a GUILD_INFO section.
    /// </summary>
    public Guild.Emblem? guildEmblem;
    public SceneObject BossRaidRank1 = null!;
    public int guild_emblem;

    public void OnPvPDetail()
    {
        if (!HasInfo(pvpInfo))
            NoDetail();
        else if (userpvpseasonresultcache is { } known)
            OnUserPvPSeasonDetail(known, null);
        else
            StartRoutine(NetworkManager.instance.RequestUserPvPSeasonDetail(gsn, OnUserPvPSeasonDetail));
    }

    public void OnBossRaidDetail()
    {
        if (!HasInfo(raidBossInfo))
            NoDetail();
        else if (userbossraidresultcache is { } known)
            OnUserBossRaidDetailResult(known, null);
        else
            StartRoutine(NetworkManager.instance.RequestUserBossRaidDetail(gsn, OnUserBossRaidDetailResult));
    }

    public void OnGuildDetail()
    {
        if (!HasInfo(guildInfo) || !HasSiegeRecord)
            NoDetail();
        else if (userguildsiegeresultcache is { } known)
            OnUserUserGuildSiegeDetail(known, null);
        else
            StartRoutine(NetworkManager.instance.RequestUserGuildSiegeDetail(gsn, OnUserUserGuildSiegeDetail));
    }

    private void OnUserPvPSeasonDetail(JsonObject reply, string? error) =>
        Received(reply, error, ref userpvpseasonresultcache, ref receivedPvPSeason, "SEASON_INFO", "SEASON_HISTORY");

    private void OnUserBossRaidDetailResult(JsonObject reply, string? error) =>
        Received(reply, error, ref userbossraidresultcache, ref receivedRaidboss, "BATTLE_BOSSRAID_INFO");

    private void OnUserUserGuildSiegeDetail(JsonObject reply, string? error) =>
        Received(reply, error, ref userguildsiegeresultcache, ref receivedGuild, "GUILD_SIEGE_INFO");

    private void OnTroopUnitInfoResult(JsonObject reply, string? error) =>
        Received(reply, error, ref usertroopresultcache, ref receivedTroop);

    /// <summary>
    /// The ref parameters let the four callbacks share one path while each has its own cache and
    /// flag. On a replay the reply is the cached object itself, so only the flag and lastresult are
    /// set again.
    /// </summary>
    private void Received(
        JsonObject reply,
        string? error,
        ref JsonObject? cache,
        ref bool received,
        params string[] required
    )
    {
        // A failed request leaves cache and flag untouched, so the next tap on the section asks
        // the server again.
        if (!string.IsNullOrEmpty(error))
            return;
        // Kept before the sections are checked: a reply without SEASON_HISTORY, say, stays cached,
        // and later taps show the no-detail message from it without a new request.
        cache ??= reply;
        // With no names given, as for the troop, All is true and the reply passes unchecked.
        if (!required.All(reply.Has))
        {
            NoDetail();
            return;
        }
        (received, lastresult) = (true, reply);
    }

    /// <summary>One pending page a frame, looked for in the order raid, guild, PvP, troop.</summary>
    protected override void OnFrame()
    {
        if (lastresult is not { } reply)
            return;
        if (receivedRaidboss)
        {
            (receivedRaidboss, lastresult) = (false, null);
            CommonTools
                .AddChild<UserBossRaidDetailInfo>(Owner, UserBossRaidDetailInfo.TemplatePath, applyChildTransfrom: true)
                .UpdateInfo(reply);
        }
        else if (receivedGuild)
        {
            (receivedGuild, lastresult) = (false, null);
            CommonTools
                .AddChild<UserGuildBattleDetailInfo>(
                    Owner,
                    UserGuildBattleDetailInfo.TemplatePath,
                    applyChildTransfrom: true
                )
                .UpdateInfo(
                    guildname,
                    guildlevel,
                    guildrank,
                    0,
                    guild_membercount,
                    guild_maxmembercount,
                    guildEmblem,
                    reply
                );
        }
        else if (receivedPvPSeason)
        {
            (receivedPvPSeason, lastresult) = (false, null);
            ShowPvpSeason(reply);
        }
        else if (receivedTroop)
        {
            (receivedTroop, lastresult) = (false, null);
            ShowTroopUnitInfo(reply);
        }
    }

    public void ShowPvpSeason(JsonObject reply)
    {
        // Holds the same rule as Received for callers that come in directly, as the method is
        // public.
        if (!reply.Has("SEASON_INFO") || !reply.Has("SEASON_HISTORY"))
        {
            NoDetail();
            return;
        }
        CommonTools
            .AddChild<UserPvPWarHistoryDetailInfo>(
                Owner,
                UserPvPWarHistoryDetailInfo.TemplatePath,
                applyChildTransfrom: true
            )
            .UpdateInfo(reply);
    }

    /// <summary>The troop panel over this one, closing back to it.</summary>
    public void ShowTroopUnitInfo(JsonObject reply)
    {
        var troop = CommonTools.ShowTroop(reply, Owner);
        troop.closeDelegate = CloseTroopInfo;
        CommonTools.SetLocalPosZ(troop.Owner, TroopDepth);
    }

    private const float TroopDepth = -220;

    /// <summary>
    /// UpdateGuildInfo writes an empty GuildScore when the reply has no siege section and a
    /// formatted number otherwise, so a best score of 0 reads "0" and still counts as a record.
    /// </summary>
    private bool HasSiegeRecord => guildInfo.Transform.Find("Info/GuildScore")!.Get<Label>()!.Text.Length > 0;

    /// <summary>
    /// The layout starts with NoInfo visible and Info hidden, so a tap before the section is filled
    /// gives the no-detail message.
    /// </summary>
    private static bool HasInfo(SceneObject section) => !section.Transform.Find("NoInfo")!.Owner.ActiveSelf;

    private static void NoDetail() => CommonTools.MessageBox(Localization.Localize("MSGBOX_NO_DETAIL_INFO"));
}
