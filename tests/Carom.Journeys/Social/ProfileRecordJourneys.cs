using Carom.Server.Guilds;
using Carom.Server.GuildSieges;
using Carom.Server.Players;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

public sealed class ProfileRecordJourneys
{
    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    /// <summary>
    /// A troop opened from a profile stands in front of it, and its own profile button opened the next profile behind
    /// it, unseen: each tap left another one there, which the back key then closed one by one before the troop in
    /// front. The profile it opens stands in front of the troop, and the back key goes back through them in turn.
    /// </summary>
    [Fact]
    public void ATroopsProfileButtonOpensTheProfileInFrontOfTheTroop() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MyinfoBtn");
            game.WaitFor<UserDetailInfoPanel>();
            game.Tap("BtnShowTroops");
            var troop = game.WaitFor<FriendInfoPanel>();
            game.Wait(0.5f);
            game.Tap("MyInfo");
            game.WaitUntil(() => SceneObject.FindAll<UserDetailInfoPanel>().Count == 2, what: "the second profile");
            game.Wait(0.5f);
            Assert.False(game.CanTap("MyInfo"), "the troop's profile button is not covered by the profile it opened");
            Assert.True(game.CanTap("BtnShowTroops"));
            game.Screenshot("profile-over-troop");

            game.Back();
            game.WaitUntil(
                () => SceneObject.FindAll<UserDetailInfoPanel>().Count == 1,
                what: "the front profile closed"
            );
            Assert.True(troop != null);
            game.Back();
            game.WaitUntil(() => troop == null, what: "the troop closed");
            Assert.Single(SceneObject.FindAll<UserDetailInfoPanel>());
        });

    /// <summary>
    /// Another player's profile shows its best siege day in the guild section and opens the record behind it; a section
    /// with nothing to show says so.
    /// </summary>
    [Fact]
    public void AProfilesSectionsOpenTheirRecordsOrSayThereIsNone() =>
        Journey.Run(game =>
        {
            // The speaker belongs to a made-up guild and fought its best siege on a Wednesday.
            var profile = OpenASpeakersProfile(
                game,
                "Lanterns",
                player => player.State<SiegeRecord>().Best[3] = 1_250_000
            );
            Assert.Equal("1,250,000", game.TextOf("GuildInfo/Info/GuildScore"));
            Assert.Equal(Localization.Localize("GUILD_SIEGE_DAY_OF_WEEK_3"), game.TextOf("GuildInfo/Info/Week"));
            game.Screenshot("profile-sections");
            // With a friend request to send, the row of four buttons once ran to 10 units of the frame's sides.
            var frame = WidgetBounds.Relative(profile.Transform, profile.Transform.Find("Frame")!);
            Assert.All(
                profile.buttons.Transform.Children.ToArray().Where(button => button.Owner.ActiveSelf),
                button =>
                {
                    var box = WidgetBounds.Relative(profile.Transform, button);
                    Assert.True(
                        box.Min.X - frame.Min.X >= Theme.Gap && frame.Max.X - box.Max.X >= Theme.Gap,
                        $"{button.Owner.Name} spans {box.Min.X:0} to {box.Max.X:0} in a frame of {frame.Min.X:0} to {frame.Max.X:0}"
                    );
                }
            );

            // Like every made-up player, the speaker fought the raids of the past week.
            Assert.False(profile.raidBossInfo.Transform.Find("NoInfo")!.Owner.ActiveSelf);
            // The rank stood left of the score it ranks, beside the room of the crown that only a first place shows.
            Assert.Equal(
                PrintedMiddle(profile.raidBossInfo, "BossRaidScore"),
                PrintedMiddle(profile.raidBossInfo, "BossRaidRank"),
                tolerance: 1f
            );
            game.Tap("RaidInfo");
            var raids = game.WaitFor<Carom.Game.Modes.UserBossRaidDetailInfo>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            // Only the bosses there are have a place on the page, large and small.
            var bosses = GameDB.instance.GetAllGiantBossInfo().Count;
            Assert.True(
                bosses <= Carom.Game.Modes.UserBossRaidDetailInfo.IconsARow,
                "the page has room for one row of bosses"
            );
            Assert.Equal(bosses, raids.bossSmallIcons.Count(icon => icon.ActiveSelf));
            Assert.Equal(bosses, raids.bossIcons.Count(icon => icon.Owner.ActiveSelf));
            // Each boss's picture keeps its own shape in the icon, cut to the icon rather than squeezed into it.
            foreach (var icon in raids.bossIcons.Where(icon => icon.Owner.ActiveSelf))
            {
                var shown = icon.bossImg.Texture!.Size * icon.bossImg.UvRect.Size;
                var size = icon.bossImg.Size;
                Assert.Equal(size.X / size.Y, shown.X / shown.Y, 2);
            }
            game.Screenshots("profile-raid-record");
            Frames.UnderTheTopBar(raids);
            game.Back();
            game.WaitUntil(() => raids == null);
            game.Tap("GuildInfo");
            var siege = game.WaitFor<UserGuildBattleDetailInfo>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            // The page fades in over the profile.
            game.Wait(0.5f);
            game.Screenshot("profile-guild-record");
            Frames.UnderTheTopBar(siege);
        });

    /// <summary>The middle of a section line's words, in the space of the section's lines.</summary>
    private static float PrintedMiddle(SceneObject section, string name)
    {
        var label = section.Transform.Find($"Info/{name}")!.Get<Label>()!;
        return label.Transform.LocalPosition.X + label.PrintedSize.X * (0.5f - label.Pivot.Share().X);
    }

    /// <summary>A made-up member of a guild has fought its sieges on the server's clock, and its profile shows them.</summary>
    [Fact]
    public void AMadeUpMembersProfileShowsTheSiegesItFought() =>
        Journey.Run(game =>
        {
            OpenASpeakersProfile(game, "Thornwood");
            Assert.NotEqual("", game.TextOf("GuildInfo/Info/GuildScore"));
            // The guild's place among the guilds, as its own record gives it, rather than none.
            Assert.Matches(TextPattern.Of("RANK", @"\d+"), game.TextOf("GuildInfo/Info/GuildRank"));
            game.Tap("GuildInfo");
            var page = game.WaitFor<UserGuildBattleDetailInfo>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Step(2);
            Assert.Matches(TextPattern.Of("RANK", @"\d+"), page.guildRank.Text);
            var empty = ScoreRankLine.Dash;
            Assert.True(page.siegeIcon.Count(icon => icon.score.Text != empty) >= 6);
            game.Wait(0.5f);
            game.Screenshot("profile-made-up-guild-record");
        });

    /// <summary>
    /// A made-up player's troop stands in the runes and weapons that its heroes wear, as a player's of its level would,
    /// and a hero's detail, the one it lends to its guild, lists them.
    /// </summary>
    [Fact]
    public void AMadeUpPlayersTroopWearsItsGear() =>
        Journey.Run(game =>
        {
            var worn = 0;
            OpenASpeakersProfile(game, "Thornwood", player => worn = player.Runes.WornBy(player.Team(0)[0]).Count());
            Assert.True(worn > 0);
            game.Tap("BtnShowTroops");
            var troop = game.WaitFor<FriendInfoPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            // The troop's village covers the whole screen, top bar and all, so its cross keeps the corner.
            game.Screenshot("profile-made-up-troop");

            game.Tap(troop.Slot(0).Owner.Transform.Find("Touch")!.Owner);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("profile-made-up-hero");
            Frames.UnderTheTopBar(details);
            game.Tap("btnRune");
            game.Wait(0.5f);
            game.Screenshot("profile-made-up-hero-runes");
        });

    /// <summary>
    /// Signs in, finds a made-up player speaking on the channel, makes it a member of the named guild unless it has one,
    /// and opens its profile from its chat line.
    /// </summary>
    private static UserDetailInfoPanel OpenASpeakersProfile(
        Journey game,
        string guildName,
        Action<Carom.Server.Storage.Player>? arrange = null
    )
    {
        game.LogIn();
        game.WaitForLobby();
        game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL), 120);
        var speaker = long.Parse(Lines.First(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL).id);
        game.Server.World.Run(context =>
        {
            var player = context.Store.FindPlayer(speaker)!;
            if (context.FindGuild(player.State<Membership>().GuildSrl) is null)
            {
                var (srl, guild) = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == guildName);
                guild.Members.Remove(guild.Members.Keys.First());
                context.Enrol(srl, guild, player);
            }
            arrange?.Invoke(player);
            return 0;
        });

        game.Tap("ChatBtn");
        game.WaitFor<ChatFEManager>();
        game.Wait(0.5f);
        var line = SceneObject.FindAll<ChatFEItem>().First(item => item.gsn == speaker);
        game.Tap(line.Owner.Transform.Find("Line/NameBox")!.Owner);
        var profile = game.WaitFor<UserDetailInfoPanel>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(0.5f);
        return profile;
    }
}
