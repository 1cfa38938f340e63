/*
 * Drops a player from the guild on the server while the client still shows guild screens, then
 * checks that one box appears and leads to the main menu. Each journey logs in as a guild member,
 * loads the lobby, calls PutOutOfTheGuild, and then does something that needs membership. The
 * expulsion comes only after the lobby has loaded, so the client still takes itself for a member.
 */
using Carom.Game.Guilds;
using static Carom.Journeys.GuildLobbyJourneys;
using static Carom.Journeys.SiegeJourneys;

namespace Carom.Journeys;

/// <summary>
/// A player put out of the guild while on its screens is told so once by the next request, however many layers tell
/// it: the request layer's box and the screen's own stacked two identical boxes before.
/// </summary>
public sealed class GuildExpelledJourneys
{
    private static GuildMain OpenLobby(Journey game)
    {
        game.WaitForLobby();
        game.Tap("MenuGuild");
        game.WaitForScene(SceneNames.GuildMain);
        var lobby = game.WaitFor<GuildMain>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && lobby.guildInfo is not null);
        game.Wait(0.5f);
        return lobby;
    }

    /// <summary>
    /// Changes only the server's records, which leaves the client's guild info stale. The player
    /// must be in a guild, or FindGuild has none to return.
    /// </summary>
    private static void PutOutOfTheGuild(Journey game) =>
        game.OnServer(account =>
        {
            var srl = account.Player.State<Carom.Server.Guilds.Membership>().GuildSrl;
            var guild = Carom.Server.Guilds.Guilds.FindGuild(account.Context, srl)!;
            Carom.Server.Guilds.Guilds.Drop(account.Context, guild, account.Player);
        });

    private static void IsToldOnceAndLedToTheLobby(Journey game, string picture)
    {
        var words = Localization.Localize("GAMEERR_50075");
        game.WaitUntil(
            () => NetworkManager.instance.IsIdle && SceneObject.FindAll<UIPopup>().Any(box => box.mainText == words),
            what: "the box GAMEERR_50075"
        );
        // Gives a second box time to open; without the pause the count below could pass too early.
        // That count takes in every popup, whatever its words.
        game.Wait(0.5f);
        Assert.Single(SceneObject.FindAll<UIPopup>());
        game.WaitForTapSparkles();
        game.Screenshot(picture);
        game.Tap("SubmitButton");
        game.WaitForScene(SceneNames.MainMenu);
        Assert.False(UserDB.instance.IsJoinGuild());
    }

    [Fact]
    public void AMemberExpelledMeanwhileWhoLeavesFromTheLobbyIsToldOnce() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                GuildEntryJourneys.Veteran(account);
                JoinLanterns(account);
            });
            OpenLobby(game);
            PutOutOfTheGuild(game);
            game.Tap("WithdrawButton");
            // The question still opens as for a member; the refusal comes only after it is
            // confirmed.
            game.Answer("WITHDRAW_GUILD_MSG");
            IsToldOnceAndLedToTheLobby(game, "guild-leave-no-longer-member");
        });

    [Fact]
    public void AMasterExpelledMeanwhileWhoOpensTheJoinRequestsIsToldOnce() =>
        Journey.Run(static game =>
        {
            game.LogIn(MasterWithApplicant);
            OpenLobby(game);
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            game.Wait(0.3f);
            // Done with the management panel already open, so that opening the join requests is
            // what meets the refusal.
            PutOutOfTheGuild(game);
            game.Tap("ManageRequests");
            IsToldOnceAndLedToTheLobby(game, "guild-join-requests-no-longer-member");
        });
}
