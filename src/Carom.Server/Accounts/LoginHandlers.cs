/*
 * Answers the login with the account's state in one reply, and serves two smaller requests that
 * refresh parts of it. LogIn works on the player that the session already names, brings that
 * player up to date, and only then reads the records for the reply. The lobby refresh repeats the
 * team ranking and the gift count alone.
 */
namespace Carom.Server.Accounts;

/// <summary>The login and what follows it on the way into the lobby. Features add their sections with <see cref="AddsToAttribute"/>.</summary>
internal static class LoginHandlers
{
    public const string Login = "loginByGsn";
    public const string LobbyRefresh = "resetMainMenuEvent";

    [Handles(Login)]
    private static Reply LogIn(RequestContext context, long gsn)
    {
        var player = context.Player;
        // The number sent does not choose the account; it must only agree with the session's.
        Refuse.Unless(gsn == player.Gsn, ErrorCode.SignInRefused);
        // A blocked account leaves here with the reason alone, before its last login is changed or
        // its training is settled.
        if (player.Profile.BlockMessage is { } reason)
            return new() { ["IS_BLOCKED"] = true, ["BLOCK_MSG"] = reason };

        player.Profile.LastLogin = context.Now;
        // Settling and ranking come before the reply is built, since the records below show the
        // player as it stands at that moment.
        TimedTrainingHandlers.SettleDue(context);
        context.RankTeamPower(player);
        return new()
        {
            ["SERVER_TIME"] = context.Now,
            ["USER_INFO"] = Records.User(context),
            ["PASSWORD"] = player.State<Credentials>().PasswordMask,
            ["CHARACTERS"] = Records.Characters(player),
            ["SLOT_INFO"] = Records.TeamSlots(player.Teams),
            ["USER_UNIT_INFO"] = Records.TeamUses(player.Teams),
            ["WEAPON_LIST"] = player.Armory.Weapons.ConvertAll(Records.Weapon),
            ["RUNE_LIST"] = player.Runes.All.ConvertAll(rune => Runes.RuneEnchantHandlers.Record(player, rune)),
            ["ITEM_INVENTORY"] = Records.Items(player.Bag),
            ["SOULSTONE_INFO"] = Records.SoulStones(player.Bag),
            ["ILLUST_BOOK"] = Records.Book(player.Roster, context.Tables.Get<CharacterCatalog>()),
            ["PVE_INFO"] = player.Campaign.Stages.ConvertAll(Records.Stage),
            ["DUNGEON_INFO"] = Records.Dungeons(player.Dungeons, context.Today),
            ["PVP_WAR_BUILDING_INFO"] = Records.Buildings(player.State<Homestead>()),
            ["UNIVERSAL_INFO"] = Records.Flags(player),
            ["GIFT_BOX_COUNT"] = player.Mailbox.CountAt(context.Now),
            ["GUILD_OFF"] = false,
        };
    }

    [Handles("getUserInfo")]
    private static Reply GetUser(RequestContext context) => new() { ["USER_INFO"] = Records.User(context) };

    [Handles(LobbyRefresh)]
    private static Reply RefreshLobby(RequestContext context, int flag)
    {
        context.RankTeamPower(context.Player);
        // The flag goes back just as it came; nothing here depends on it.
        return new() { ["CHECKFLAG"] = flag, ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now) };
    }
}
