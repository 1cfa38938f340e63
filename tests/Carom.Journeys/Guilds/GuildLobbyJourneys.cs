using Carom.Server.Guilds;
using static Carom.Journeys.GuildEntryJourneys;
using GuildAlarm = Carom.Game.Guilds.GuildAlarm;
using GuildEmblem = Carom.Game.Guilds.GuildEmblem;
using ServerGuild = Carom.Server.Guilds.Guild;
using ServerJoinType = Carom.Server.Guilds.GuildJoinType;

namespace Carom.Journeys;

public sealed class GuildLobbyJourneys
{
    /// <summary>The guild shop's quick battle tickets.</summary>
    private const int QuickTickets = 702;
    private static UserDB User => UserDB.instance;

    internal static void Type(Journey game, TextInput input, string text)
    {
        input.text = "";
        game.Tap(input);
        game.Type(text);
    }

    internal static GuildMain WaitForLobby(Journey game)
    {
        game.WaitForScene(SceneNames.GuildMain);
        var lobby = game.WaitFor<GuildMain>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && lobby.guildInfo is not null);
        game.Wait(0.5f);
        return lobby;
    }

    /// <summary>How far a card's darker lip reaches up from its foot, under its face.</summary>
    private const float CardLip = 6;

    /// <summary>Opens the member list from the guild's management and waits for both of its members' rows.</summary>
    private static GuildMemberManagePanel ShowBothMembers(Journey game)
    {
        game.Tap("ManageMembers");
        var members = game.WaitFor<GuildMemberManagePanel>();
        game.WaitUntil(() => members.gridView.Items.Count() == 2);
        game.Wait(0.3f);
        // A member who has not come to the guild since joining once read a bare "Last seen:".
        foreach (var row in members.gridView.Items)
            Assert.DoesNotMatch(@":\s*$", row.loginDate.Text);
        // The words of a row stand on its card's face, clear of the rim: the week's contribution, a second line under
        // the total, and the last visit, a third line under the name, ran onto the card's lip at its foot.
        List<string> outside = [];
        foreach (var row in members.gridView.Items)
        {
            var card = WidgetBounds.Relative(row.Transform, row.Transform.Find("Background")!);
            foreach (var label in row.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy))
            {
                var words = WidgetBounds.Relative(row.Transform, label.Transform);
                if (words.Min.Y < card.Min.Y + CardLip || words.Max.Y > card.Max.Y - CardLip / 2)
                    outside.Add($"\"{label.Text}\" spans {words.Min.Y:0.#} to {words.Max.Y:0.#}");
            }
            Assert.True(
                outside.Count == 0,
                $"On a card of {card.Min.Y:0} to {card.Max.Y:0}: {string.Join("; ", outside)}"
            );
        }
        return members;
    }

    // The experience row and the emblem's row once ran wider than the card, against the frame's rim.
    private static void AssertRowsKeepTheCardsMargin(Transform card)
    {
        var frame = WidgetBounds.Relative(card, card.Find("Background")!);
        var (left, right) = (frame.Min.X + Theme.Margin - 1, frame.Max.X - Theme.Margin + 1);
        List<string> outside = [];
        foreach (var row in card.Children)
        {
            var box = WidgetBounds.Relative(card, row);
            if (row.Name != "Background" && (box.Min.X < left || box.Max.X > right))
                outside.Add($"{row.Name} spans {box.Min.X:0} to {box.Max.X:0}");
        }
        Assert.True(
            outside.Count == 0,
            $"In a card of {frame.Min.X:0} to {frame.Max.X:0}: {string.Join("; ", outside)}"
        );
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
            game.WaitForTapSparkles();
            game.Screenshot("guild-found-empty");
            Assert.False(panel.guildName.label!.IsTruncated, "The name field cuts its hint.");

            // The emblem: a shape and a ground colour of the player's choice.
            game.Tap("EmblemButton");
            var editor = game.WaitFor<GuildEmblemManagePopupUI>();
            game.Wait(0.3f);
            Frames.UnderTheTopBar(editor);
            var shapes = editor.gridEmblemShape.Owner.GetAllInChildren<GuildEmblemShapeItem>();
            Assert.Equal(GuildEmblem.ShapeCount, shapes.Count);
            game.Tap(shapes[13]);
            game.Tap(editor.gridBgColor.Find("Color3")!.Owner);
            game.Tap(editor.gridEmblemColor.Find("Color4")!.Owner);
            Assert.Equal(13, editor.emblemItem.emblem!.shape);
            game.WaitForTapSparkles();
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
            game.WaitForTapSparkles();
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

            // A new guild asks for the level every account has, never a level 0 that the list would show.
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            game.Tap("ManageSettings");
            var settings = game.WaitFor<GuildSettingPopupPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal("1", settings.conditionInput.text);
            game.Tap("CancelButton");
            game.WaitUntil(() => settings == null);
            game.Tap(game.WaitFor<GuildManagePopupPanel>().Owner.Transform.Find("CloseButton")!.Owner);
            WaitForLobby(game);

            // The buffs read the guild's level from the membership, which founding made before the guild had one.
            game.Tap("SkillButton");
            var buffs = game.WaitFor<GuildBuffPopupUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal("Lv.1", buffs.levelLabel.Text);
        });

    /// <summary>The player masters a guild of its own, "Owlbears", founded at the moment given.</summary>
    private static (long Srl, ServerGuild Guild) Master(
        SavedAccount account,
        ServerJoinType joinType,
        DateTimeOffset founded
    )
    {
        Veteran(account);
        var context = account.Context;
        var srl = context.Store.NextSerial(Guilds.SerialName);
        var guild = context.Store.Put(
            srl,
            new ServerGuild
            {
                Name = "Owlbears",
                JoinType = joinType,
                Founded = founded,
            }
        );
        context.Enrol(srl, guild, account.Player, GuildGrade.Master);
        account.Player.State<Membership>().SeenLevel = guild.Level;
        return (srl, guild);
    }

    /// <summary>The player masters a guild of its own that takes members at once, founded an hour ago.</summary>
    internal static void MasterOfAnOpenGuild(SavedAccount account) =>
        Master(
            account,
            ServerJoinType.Immediately,
            account.Context.Now - Carom.Server.Guilds.MadeUpGuilds.JoinerInterval
        );

    [Fact]
    public void AMadeUpPlayerComesIntoAGuildThatTakesMembersAtOnce() =>
        Journey.Run(static game =>
        {
            game.LogIn(MasterOfAnOpenGuild);
            game.WaitForLobby();
            game.Tap("MenuGuild");
            Assert.Equal("2/12", WaitForLobby(game).uiMemberCount.Text);
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            var members = ShowBothMembers(game);
            game.WaitForTapSparkles();
            game.Screenshot("guild-members-joined");
        });

    /// <summary>The player masters a guild of its own, to which a made-up player has just applied.</summary>
    internal static void MasterWithApplicant(SavedAccount account)
    {
        var context = account.Context;
        var (srl, guild) = Master(account, ServerJoinType.Admission, context.Now);
        var applicant = context
            .Store.Where<Carom.Server.Players.Profile>(nameof(Carom.Server.Players.Profile.IsMadeUp), true)
            .Select(entry => context.Store.FindPlayer(entry.Id)!)
            .First(other => other.State<Membership>() is { GuildSrl: 0, RequestedSrl: 0 });
        guild.Applicants[applicant.Gsn] = context.Now;
        (guild.MadeUpApplied, applicant.State<Membership>().RequestedSrl) = (context.Now, srl);
    }

    [Fact]
    public void AMasterAcceptsAnApplicantSetsTheGuildUpAndExpelsAMember() =>
        Journey.Run(static game =>
        {
            game.LogIn(MasterWithApplicant);
            game.WaitForLobby();
            game.Tap("MenuGuild");
            var lobby = WaitForLobby(game);
            Assert.Equal("1/12", lobby.uiMemberCount.Text);
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            foreach (var desk in (string[])["ManageRequests", "ManageSettings", "ManageMembers", "ManageEmblem"])
                Assert.InRange(Inspection.RunOffMiddle(game.WaitForObject(desk).Get<ImageButton>()!), -1, 1);
            game.Tap("ManageRequests");
            var requests = game.WaitFor<GuildJoinRequestManagePanel>();
            game.WaitUntil(() => requests.gridView.Items.Any());
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("guild-join-requests");
            Assert.False(game.Shows(Localization.Localize("GUILD_NO_JOIN_REQUEST_MSG")));
            var applicant = requests.gridView.Items.Single().requestInfo!.name;
            game.Tap("AcceptButton");
            game.WaitUntil(() => !requests.gridView.Items.Any() && NetworkManager.instance.IsIdle);
            game.WaitUntil(() => lobby.uiMemberCount.Text == "2/12");
            // With the last request answered the panel stays open, and says why it is empty instead of a blank frame.
            Assert.True(game.Shows(Localization.Localize("GUILD_NO_JOIN_REQUEST_MSG")));
            game.WaitForTapSparkles();
            game.Screenshot("guild-join-requests-answered");
            // The requests' own count takes the new member in too, not only the lobby behind it.
            Assert.StartsWith("[FFF0D7]2 ", requests.memberCount.Text);
            game.Tap(requests.Owner.Transform.Find("CloseButton")!.Owner);

            // Settings: the notice, shown once a day, and the level needed.
            game.Tap("ManageSettings");
            var settings = game.WaitFor<GuildSettingPopupPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Type(game, settings.noticeInput, "Siege at dusk");
            Type(game, settings.conditionInput, "abc");
            game.Tap("SaveButton");
            game.Answer("GAMEERR_50001");
            Type(game, settings.conditionInput, "3");
            game.Tap("NoticeCheck");
            game.WaitForTapSparkles();
            game.Screenshot("guild-settings");
            game.Tap("SaveButton");
            game.Answer("GUILD_SAVE_CONFIG_MSG");
            game.WaitUntil(() => settings == null);

            // The member list, and the applicant just accepted expelled again.
            var members = ShowBothMembers(game);
            game.WaitForTapSparkles();
            game.Screenshot("guild-members");
            var row = members.gridView.Items.Single(item => item.memberInfo!.name == applicant);
            Assert.False(members.gridView.Items.First().entrustButton.ActiveSelf);
            game.Tap(row.deportationButton);
            Answer(game, Localization.LocalizeFormat("GUILD_MASTER_DEPORTATION_MSG", applicant));
            Answer(game, Localization.LocalizeFormat("GUILD_DEPORT_MASTER_MSG", applicant));
            game.WaitUntil(() => members.gridView.Items.Count() == 1);
            Assert.Equal("1/12", lobby.uiMemberCount.Text);
            game.Tap(members.Owner.Transform.Find("CloseButton")!.Owner);
            game.Tap(game.WaitFor<GuildManagePopupPanel>().Owner.Transform.Find("CloseButton")!.Owner);

            // Closing the desk fetches the guild again, and the notice pops up once today.
            Answer(game, "Siege at dusk");
            game.WaitUntil(() => lobby.uiNotice.Text == "Siege at dusk");
            game.WaitForTapSparkles();
            game.Screenshot("guild-lobby-managed");
        });

    /// <summary>
    /// The master hands the guild to a made-up member, who from then on answers the applications: the one that stood
    /// before the handover is accepted once the guild has had time to answer.
    /// </summary>
    [Fact]
    public void AGuildHandedToAMadeUpMemberTakesItsApplicantOnItsOwn() =>
        Journey.Run(static game =>
        {
            var heir = "";
            game.LogIn(account =>
            {
                MasterWithApplicant(account);
                var context = account.Context;
                var srl = account.Player.State<Membership>().GuildSrl;
                var member = context
                    .Store.Where<Carom.Server.Players.Profile>(nameof(Carom.Server.Players.Profile.IsMadeUp), true)
                    .Select(entry => context.Store.FindPlayer(entry.Id)!)
                    .First(other => other.State<Membership>() is { GuildSrl: 0, RequestedSrl: 0 });
                context.Enrol(srl, context.FindGuild(srl)!, member);
                heir = member.State<Carom.Server.Players.Profile>().Name;
            });
            game.WaitForLobby();
            game.Tap("MenuGuild");
            var lobby = WaitForLobby(game);
            Assert.Equal("2/12", lobby.uiMemberCount.Text);
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            var members = ShowBothMembers(game);
            game.Tap(members.gridView.Items.Single(item => item.memberInfo!.name == heir).entrustButton);
            Answer(game, Localization.LocalizeFormat("GUILD_MASTER_ENTRUST_MSG_1", heir));
            Answer(game, Localization.LocalizeFormat("GUILD_MASTER_ENTRUST_MSG", heir));

            game.Clock.Advance(MadeUpGuilds.AnswerDelay);
            game.WaitForLobby();
            game.Tap("MenuGuild");
            lobby = WaitForLobby(game);
            Assert.Equal("3/12", lobby.uiMemberCount.Text);
            Assert.False(lobby.manageButton.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("guild-lobby-after-handover");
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
            AssertRowsKeepTheCardsMargin(lobby.Transform.Find("Info")!);

            game.Tap("HelpButton");
            var levels = game.WaitFor<GuildLevelInfoPanel>();
            game.Wait(0.5f);
            Assert.Equal("120", levels.expLabel.Text);
            game.Screenshot("guild-level-info");
            // The list of levels once sat in a large dialog with nearly 250 empty units on a side of it.
            var frame = WidgetBounds.Relative(levels.Transform, levels.Transform.Find("Frame")!);
            var list = WidgetBounds.Relative(levels.Transform, levels.recyclePanel.Transform);
            Assert.InRange(MathF.Max(list.Min.X - frame.Min.X, frame.Max.X - list.Max.X), 0, 100);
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
            // Level 3 spans 1,500 experience; the label groups it as the level list beside it does.
            Assert.Equal("120/1,500", lobby.uiExp.Text);
            Assert.Equal(1, User.guildJoinRequestCount);
            Assert.True(lobby.manageButton.GetAllInChildren<GuildAlarm>().Single().alarmIcon.ActiveSelf);
            game.Screenshot("guild-lobby-alarm");

            // The guild shop shows the player's guild points and the time to its restock.
            game.Tap("ShopButton");
            var gauge = game.WaitFor<GuildPointGauge>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            Assert.Equal($"{User.guildPoint:n0}", gauge._labelGuild!.Text);
            Assert.Matches(@"^\d\d:\d\d:\d\d$", game.WaitFor<GuildShopTimer>().guildResetTimerLabel.Text);
            game.WaitForShopNamesAtStart();
            game.Screenshot("guild-shop");

            // The tickets' name is a little wider than its banner: it is drawn smaller, whole and still, where it
            // scrolled and stood cut at the banner's edge ("Quick Battle Ticke"). The Korean name is short, and stands
            // whole too. Longer names scroll, as the shop's own journeys show.
            var tickets = SceneObject.FindAll<ItemShopGridItem>().First(cell => cell.productID == QuickTickets);
            var shown = new HashSet<string>();
            for (var step = 0; step < 30; step++, game.Wait(0.2f))
                shown.Add(tickets.nameLabel.Text);
            Assert.Equal([GameDB.instance.GetItemShopProductInfo(QuickTickets)!.product_name], shown);
            Assert.False(tickets.nameLabel.IsTruncated, $"the name \"{tickets.nameLabel.Text}\" is cut");
        });
}
