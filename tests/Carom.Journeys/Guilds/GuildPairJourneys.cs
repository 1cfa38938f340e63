using System.Globalization;
using Carom.Game.Social;
using Carom.Server.Guilds;
using static Carom.Journeys.GuildEntryJourneys;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

/// <summary>
/// Two real clients, each with its own data folder, in one guild on the first one's server: the master founds it and
/// lends a hero, the other applies and is taken in, they talk in the guild's chat, and the member hires the lent hero.
/// </summary>
public sealed class GuildPairJourneys
{
    private const string GuildName = "Kestrels";
    private const string Greeting = "hello from the new member";
    private const string Welcome = "welcome to the Kestrels";

    /// <summary>How long either side waits for the other, which a busy machine starts and runs slowly.</summary>
    private const float Patience = 300;

    private static UserDB User => UserDB.instance;

    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    [Fact]
    public Task AMasterTakesInARealApplicantTheyTalkInTheGuildAndTheMemberHiresTheMastersLentHero() =>
        Journey.RunPair(Master, Applicant);

    /// <summary>Two real members of one guild: the member storms the day's castle, and the master finds its battle.</summary>
    [Fact]
    public Task AMemberStormsTheDaysCastleAndTheMasterFindsItsScoreAmongTheGuildsBattles() =>
        Journey.RunPair(MasterWatchesTheSiege, MemberStormsTheCastle);

    /// <summary>A level-30 account with a team of level 40, in Kestrels: its master if the guild is not there yet.</summary>
    private static void SiegeMember(SavedAccount account)
    {
        account.SetLevel(30);
        account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
        var context = account.Context;
        if (
            context.Store.Where<ServerGuild>(nameof(ServerGuild.NameKey), Carom.Server.Players.Profile.KeyOf(GuildName))
            is [var (srl, guild)]
        )
        {
            context.Enrol(srl, guild!, account.Player);
            return;
        }
        var founded = context.Store.NextSerial(Guilds.SerialName);
        var kestrels = context.Store.Put(
            founded,
            new ServerGuild
            {
                Name = GuildName,
                JoinType = Carom.Server.Guilds.GuildJoinType.Admission,
                Founded = context.Now,
            }
        );
        context.Enrol(founded, kestrels, account.Player, GuildGrade.Master);
    }

    private static void MasterWatchesTheSiege(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogInBesideGuest(SiegeMember, Patience);
                game.MoveTheClockForTheGuestsBattle(Patience);
                var (name, score) = game.Hear("stormed", Patience).Split('\n', 2) is [var points, var who]
                    ? (who, int.Parse(points, NumberStyles.AllowThousands, CultureInfo.InvariantCulture))
                    : default;

                // The day's battles are read when the siege's stage opens: the member's is there, and the count.
                game.WaitForLobby();
                SiegeJourneys.OpenSiege(game);
                game.Tap("TodayInfo");
                game.WaitForScene(SceneNames.GuildSiegeStage);
                game.WaitUntil(() => SiegeJourneys.Stage.siegeInfo is not null);
                game.Tap("JoinStatus");
                var joined = game.WaitFor<GuildSiegeJoinStatusPopupUI>();
                game.WaitUntil(() => joined.siegeInfo is not null);
                var member = Assert.Single(joined.siegeInfo!.memberList);
                Assert.Equal((name, score), (member.name, member.score));
                game.Wait(0.5f);
                game.Screenshot("guild-pair-siege-joined");
                game.Tell("done", "");
            }
        );

    private static void MemberStormsTheCastle(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.LogInPrepared(Patience);
                game.WaitForLobby();
                SiegeJourneys.OpenSiege(game);
                game.Tap("TodayInfo");
                game.WaitForScene(SceneNames.GuildSiegeStage);
                game.WaitUntil(() => SiegeJourneys.Stage.siegeInfo is not null);
                game.Wait(1);
                game.OpenLineUp("Start");
                game.StartFromLineUp();
                game.WaitForTheHostsClock(Patience);
                game.PressStart();
                game.Battle.startAutoBattle();
                game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
                var score = game.TextOf("GuildSiege/Score");
                game.TapOnwardUntil(() =>
                    SceneMgr.CurrentLevelName == SceneNames.GuildSiegeStage && SiegeJourneys.Stage.siegeInfo is not null
                );
                game.Tell("stormed", $"{score}\n{User.nick}");
                game.Hear("done", Patience);
            }
        );

    private static void Master(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogInBesideGuest(Veteran, Patience);
                game.WaitForLobby();

                Found(game);
                var lent = Lend(game);
                game.Tell("guild", $"{lent}");

                // The application reaches the master with the next look at the requests.
                var name = game.Hear("applied", Patience);
                // The applicant is in the game, so it reads as seen now however long ago it signed in.
                game.PassTime(TimeSpan.FromMinutes(8));
                game.Tap("ManageButton");
                game.WaitFor<GuildManagePopupPanel>();
                game.Tap("ManageRequests");
                var requests = game.WaitFor<GuildJoinRequestManagePanel>();
                GuildJoinRequestItem Row() => requests.gridView.Items.First(item => item.requestInfo!.name == name);
                game.WaitUntil(() => requests.gridView.Items.Any(item => item.requestInfo!.name == name));
                game.Wait(0.3f);
                Assert.Equal(
                    $"{Localization.Localize("GUILD_ATTEND_DATE")}: {Localization.LocalizeFormat("BEFORE_MINUTES", 1)}",
                    Row().loginDate.Text
                );
                game.Screenshot("guild-pair-request");
                game.Tap(Row().Owner.Transform.Find("AcceptButton")!.Owner);
                game.WaitUntil(() => NetworkManager.instance.IsIdle && User.guildInfo!.memberCount >= 2);
                game.Tap(requests.Owner.Transform.Find("CloseButton")!.Owner);
                game.Tap(game.WaitFor<GuildManagePopupPanel>().Owner.Transform.Find("CloseButton")!.Owner);
                game.Tell("accepted", "");

                // The guild's room tells the master at once who came, and carries the lines both ways.
                OpenGuildChat(game);
                game.WaitForThreads(
                    () =>
                        Lines.Any(line =>
                            line.type == ChatFEManager.CHAT_TYPE.GUILD_SYSTEM && line._msg.Contains(name)
                        ),
                    Patience
                );
                game.WaitForThreads(() => Said(name, Greeting), Patience);
                ChatJourneys.Say(game, Welcome);
                game.Wait(0.3f);
                game.Screenshot("guild-pair-master-chat");
                game.Back();
                game.WaitUntil(() => !ChattingManager.IsChatWindowOpen);

                game.MoveTheClockForTheGuestsBattle(Patience);

                // The hire shows on the lent hero's slot the next time the master looks.
                game.Hear("hired", Patience);
                game.Tap("MercenaryButton");
                var lending = game.WaitFor<GuildMercenaryPanel>();
                game.WaitUntil(() =>
                    NetworkManager.instance.IsIdle && lending.slot_0.status == GuildMercenaryArrangeSlot.Status.Arrange
                );
                game.Wait(1.2f);
                Assert.Equal("1", lending.slot_0.rentalCountLabel.Text);
                game.Screenshot("guild-pair-lent-hired");
                game.Hear("done", Patience);
            }
        );

    private static void Applicant(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.LogInPrepared(Patience);
                game.WaitForLobby();
                var lent = long.Parse(game.Hear("guild", Patience), null);

                OpenGuilds(game);
                game.Tap("tab_1");
                game.WaitForObject("SearchGuildPanel/GuildName").Get<TextInput>()!.text = "";
                game.Tap("SearchGuildPanel/GuildName");
                game.Type(GuildName);
                game.Tap("SearchButton");
                GuildListItem Found() =>
                    SceneObject.FindFirst<SearchGuildPanel>()!.Owner.GetAllInChildren<GuildListItem>().Single();
                game.WaitUntil(() => game.Shows("1/12"));
                // A guild a player founded asks for the level every account has; it read "0 or higher".
                Assert.Equal($"1\n{Localization.Localize("MORE")}", Found().joinConditionLabel.Text);
                game.Wait(0.3f);
                game.Screenshot("guild-pair-search");
                game.Tap(Found().joinAdmissionButton);
                Answer(game, Localization.LocalizeFormat("GUILD_REQUEST_JOIN_MSG", GuildName));
                game.WaitUntil(() => Found().statusButton.ActiveSelf);
                game.Tell("applied", User.nick);

                // Taken in by a real master: the guild opens as the player's own at the next visit.
                game.Hear("accepted", Patience);
                using var history = new HeldPackets("resGetGuildChatList");
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                game.Tap("MenuGuild");
                var lobby = GuildLobbyJourneys.WaitForLobby(game);
                Assert.True(User.IsJoinGuild());
                Assert.Equal(GuildName, lobby.uiName.Text);
                Assert.Equal("2/12", lobby.uiMemberCount.Text);
                game.Screenshot("guild-pair-member-lobby");

                // The room's past lines come a moment after it opens, on a busy machine while the player types: they
                // are drawn, and the half-typed line stays in the field.
                OpenGuildChat(game);
                game.WaitForThreads(() => history.Waiting > 0, Patience);
                game.Tap("InputObject/Input");
                game.Type(Greeting);
                history.Release();
                game.WaitForThreads(
                    () => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.GUILD_SYSTEM),
                    Patience
                );
                Assert.Equal(
                    Greeting,
                    SceneObject.FindAll<UIInputEx>().First(input => input.Owner.Name == "Input").text
                );
                ChatJourneys.Say(game, Greeting);
                var master = game.Hear("master-name", Patience);
                game.WaitForThreads(() => Said(master, Welcome), Patience);
                game.Wait(0.3f);
                game.Screenshot("guild-pair-member-chat");
                game.Back();
                game.WaitUntil(() => !ChattingManager.IsChatWindowOpen);

                // The master's lent hero stands among the guild's heroes for hire, and fights beside the team.
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                SceneMgr.instance.LoadLevel(SceneNames.PvE);
                game.WaitForMap();
                game.TapAndWait("Region_0");
                game.OpenStage(1);
                game.OpenHelpers();
                game.Tap("Tab/Tab1");
                GuildMercenaryCharacterItem? Card() =>
                    SceneObject
                        .FindAll<GuildMercenaryCharacterItem>()
                        .FirstOrDefault(card => card.characterSrl == lent);
                game.WaitUntil(() => NetworkManager.instance.IsIdle && Card() != null);
                game.Wait(0.5f);
                game.Screenshot("guild-pair-hire");
                // The words that say where lent heroes appear leave once one does.
                Assert.False(game.Shows(Localization.Localize("RENTAL_NO_GUILD")));
                game.Tap(Card()!);
                game.StartFromHelpers();
                Assert.Contains(lent, game.Battle.myTeam.characters.Values.Select(unit => unit.characterSrl));
                game.WaitForTheHostsClock(Patience);
                game.AutoPlayToTheMap();
                game.Tell("hired", "");
                game.Tell("done", "");
            }
        );

    /// <summary>Founds the guild, which admits on the master's word, and tells the other client the master's name.</summary>
    private static void Found(Journey game)
    {
        OpenGuilds(game);
        game.Tap("tab_2");
        var panel = game.WaitFor<CreateGuildPanel>();
        game.Wait(0.3f);
        GuildLobbyJourneys.Type(game, panel.guildName, GuildName);
        game.Tap("CheckButton");
        game.Answer("POSSIBLE_GUILD_NAME");
        game.Tap("JoinType1");
        game.Tap("CreateButton");
        game.Answer("CREATE_GUILD_MSG");
        GuildLobbyJourneys.WaitForLobby(game);
        Assert.True(User.isGuildMaster());
        game.Tell("master-name", User.nick);
    }

    /// <summary>Lends the first hero the lending screen offers, and gives its serial.</summary>
    private static long Lend(Journey game)
    {
        game.Tap("MercenaryButton");
        var screen = game.WaitFor<GuildMercenaryPanel>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.characterInventory.Count > 0);
        game.Wait(0.5f);
        var lent = GuildActivityJourneys.LendTheFirstHero(game, screen);
        game.Tap(screen.Transform.Find("CloseButton")!.Owner);
        game.WaitUntil(() => screen == null);
        return lent;
    }

    private static void OpenGuildChat(Journey game)
    {
        game.Tap("ChatBtn");
        game.WaitFor<ChatFEManager>();
        game.Tap("Tab2");
        game.Wait(0.5f);
        // The guild's room opens a few seconds after the membership is known, on the channels' next check.
        game.WaitForThreads(
            () => ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.guild),
            Patience
        );
    }

    private static bool Said(string name, string line) =>
        Lines.Any(said => said.type == ChatFEManager.CHAT_TYPE.GUILD_NORMAL && said.name == name && said._msg == line);
}
