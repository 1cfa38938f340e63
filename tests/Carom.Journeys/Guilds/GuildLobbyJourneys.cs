using Carom.Server.Guilds;
using static Carom.Journeys.GuildEntryJourneys;
using GuildAlarm = Carom.Game.Guilds.GuildAlarm;
using GuildEmblem = Carom.Game.Guilds.GuildEmblem;
using ServerGuild = Carom.Server.Guilds.Guild;
using ServerJoinType = Carom.Server.Guilds.GuildJoinType;

namespace Carom.Journeys;

public sealed class GuildLobbyJourneys
{
    private static UserDB User => UserDB.instance;

    private static void Type(Journey game, TextInput input, string text)
    {
        input.text = "";
        game.Tap(input);
        game.Type(text);
    }

    private static GuildMain WaitForLobby(Journey game)
    {
        game.WaitForScene(SceneNames.GuildMain);
        var lobby = game.WaitFor<GuildMain>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && lobby.guildInfo is not null);
        game.Wait(0.5f);
        return lobby;
    }

    [Fact]
    public void APlayerFoundsAGuildWithAnEmblemAndPaysItsSilver() =>
        Journey.Run(static game =>
        {
            game.LogIn(Veteran);
            game.WaitForLobby();
            var screen = OpenGuilds(game);
            game.Tap("tab_2");
            var panel = game.WaitFor<CreateGuildPanel>();
            game.Wait(0.3f);
            Assert.Equal("10,000", panel.uiCost.Text);

            // The emblem: a shape and a ground colour of the player's choice.
            game.Tap("EmblemButton");
            var editor = game.WaitFor<GuildEmblemManagePopupUI>();
            game.Wait(0.3f);
            var shapes = editor.gridEmblemShape.Owner.GetAllInChildren<GuildEmblemShapeItem>();
            Assert.Equal(GuildEmblem.ShapeCount, shapes.Count);
            game.Tap(shapes[13]);
            game.Tap(editor.gridBgColor.Find("Color3")!.Owner);
            game.Tap(editor.gridEmblemColor.Find("Color4")!.Owner);
            Assert.Equal(13, editor.emblemItem.emblem!.shape);
            game.Screenshot("guild-emblem-editor");
            game.Tap("SaveButton");
            game.WaitUntil(() => editor == null);
            Assert.Equal(13, panel.emblem.emblem!.shape);

            // A name in use is refused; a free one is checked, and founding takes the silver.
            Type(game, panel.guildName, "Thornwood");
            game.Tap("CheckButton");
            game.Answer("GAMEERR_90751");
            Type(game, panel.guildName, "Owlbears");
            game.Tap("CheckButton");
            game.Answer("POSSIBLE_GUILD_NAME");
            game.Tap("JoinType1");
            game.Screenshot("guild-create");
            var silver = User.silver;
            game.Tap("CreateButton");
            game.Answer("CREATE_GUILD_MSG");
            var lobby = WaitForLobby(game);
            Assert.Equal(silver - 10_000, User.silver);
            Assert.True(User.isGuildMaster());
            Assert.Equal("Owlbears", lobby.uiName.Text);
            Assert.Equal("1/12", lobby.uiMemberCount.Text);
            Assert.Equal(13, lobby.guildMark.emblem!.shape);
            Assert.True(lobby.manageButton.ActiveSelf);
            game.Screenshot("guild-lobby-founded");
        });

    [Fact]
    public void TheLobbyShowsTheGuildsLevelItsRiseAndTheJoinRequestBadge() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Veteran(account);
                var context = account.Context;
                var (srl, guild) = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == "Tidecall");
                foreach (var gsn in guild.GsnsOf(GuildGrade.Master).ToList())
                    guild.Members[gsn].Grade = GuildGrade.Member;
                context.Enrol(srl, guild, account.Player, GuildGrade.Master);
                account.Player.State<Membership>().SeenLevel = guild.Level;
                (guild.JoinType, guild.IsMadeUp) = (ServerJoinType.Admission, false);
                guild.Applicants.Clear();
            });
            game.WaitForLobby();
            game.Tap("MenuGuild");
            var lobby = WaitForLobby(game);
            Assert.Equal("Tidecall", lobby.uiName.Text);
            Assert.Equal("5/12", lobby.uiMemberCount.Text);
            Assert.Equal("120/500", lobby.uiExp.Text);

            game.Tap("HelpButton");
            var levels = game.WaitFor<GuildLevelInfoPanel>();
            game.Wait(0.5f);
            Assert.Equal("120", levels.expLabel.Text);
            game.Screenshot("guild-level-info");
            game.Tap(levels.Owner.Transform.Find("CloseButton")!.Owner);

            // The guild rises two levels; the lobby announces it once, and an applicant lights the badge.
            game.Server.World.Run(context =>
            {
                var guild = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == "Tidecall").Document;
                GuildProgress.AddExp(context, guild, 1_500);
                return 0;
            });
            game.Clock.Advance(MadeUpGuilds.ApplicantInterval);
            lobby.GetGuildInfoToServer();
            var rise = game.WaitFor<GuildLevelUpPopupUI>();
            game.Wait(0.5f);
            Assert.Equal(("1", "3"), (rise.beforeLevelLabel.Text, rise.afterLevelLabel.Text));
            game.Screenshot("guild-level-up");
            game.Tap("OkButton");
            game.WaitUntil(() => rise == null);
            game.Wait(1.2f);
            Assert.Equal("5/16", lobby.uiMemberCount.Text);
            Assert.Equal(1, User.guildJoinRequestCount);
            Assert.True(lobby.manageButton.GetAllInChildren<GuildAlarm>().Single().alarmIcon.ActiveSelf);
            game.Screenshot("guild-lobby-alarm");
        });
}
