using Carom.Game.Guilds;
using Carom.Server.Guilds;
using Carom.Server.GuildSieges;
using static Carom.Journeys.GuildEntryJourneys;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

/// <summary>A master enters the guild after a season has closed, then reads a member's siege scores.</summary>
public sealed class GuildRecordJourneys
{
    private const int LastSeasonsRank = 4;
    private const int LastSeasonsScore = 18_400;

    /// <summary>Days back from today and the siege score the master made on each.</summary>
    private static readonly (int DaysBack, int Score)[] Sieges = [(1, 12_650), (3, 9_870), (5, 14_320)];

    /// <summary>The master of a guild founded weeks ago, which finished the season before in fourth place.</summary>
    private static void MasterAfterASeason(SavedAccount account)
    {
        Veteran(account);
        var context = account.Context;
        var season = GuildRanking.SeasonOf(context.Now);
        var srl = context.Store.NextSerial(Guilds.SerialName);
        var guild = context.Store.Put(
            srl,
            // On the master's word, so that no made-up player has come in to share the member list.
            new ServerGuild
            {
                Name = "Owlbears",
                Founded = GuildRanking.SeasonStart(season - 1),
                JoinType = Carom.Server.Guilds.GuildJoinType.Admission,
            }
        );
        context.Enrol(srl, guild, account.Player, GuildGrade.Master);
        var membership = account.Player.State<Membership>();
        (membership.SeenLevel, membership.SeasonId) = (guild.Level, season - 1);
        guild.Members[account.Player.Gsn].Joined = guild.Founded;
        guild.Seasons[season - 1] = new SeasonResult(LastSeasonsRank, LastSeasonsScore);
        var record = account.Player.State<SiegeRecord>();
        foreach (var (daysBack, score) in Sieges)
            record.Book(context.Today.AddDays(-daysBack), score);
    }

    [Fact]
    public void TheSeasonsRewardGreetsTheMasterAndTheMembersListOpensTheirSiegeScores() =>
        Journey.Run(static game =>
        {
            game.LogIn(MasterAfterASeason);
            game.WaitForLobby();
            game.Tap("MenuGuild");
            var reward = game.WaitFor<GuildRankingRewardPopupUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            Assert.Matches(
                TextPattern.Of("GUILD_RANKING_REWARD_MSG_2", ".+", $"{LastSeasonsRank}"),
                reward.rankLabel.Text
            );
            Assert.EndsWith(LastSeasonsScore.ToString("N0"), reward.expLabel.Text, StringComparison.Ordinal);
            game.Screenshot("guild-season-reward");
            // The one reward stands at the dialog's middle.
            Frames.Centre(reward.Transform.Find("Frame")!.Owner, [reward.reward_1.Owner]);
            game.Tap(reward.Owner.Transform.Find("OkButton")!.Owner);
            game.WaitUntil(() => reward == null);
            Assert.True(UserDB.instance.newGift);

            var lobby = game.WaitFor<GuildMain>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && lobby.guildInfo is not null);
            game.Tap("ManageButton");
            game.WaitFor<GuildManagePopupPanel>();
            game.Tap("ManageMembers");
            var members = game.WaitFor<GuildMemberManagePanel>();
            game.WaitUntil(() => members.gridView.Items.Any());
            game.Tap(members.gridView.Items.Single().Owner.Transform.Find("SiegeButton")!.Owner);
            var scores = game.WaitFor<GuildSiegeScorePopupUI>();
            game.WaitUntil(() => scores.grid.Transform.Count() == SiegeCalendar.Days);
            game.Wait(0.5f);
            foreach (var (_, score) in Sieges)
                Assert.True(game.Shows(score.ToString("N0")) || game.Shows(score.ToString()), $"the score {score}");
            game.Screenshot("guild-member-siege-scores");
            Frames.UnderTheTopBar(scores);
            // It opens in front of the list: its own close button is the one a tap reaches.
            game.Tap(scores.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => scores == null);
            Assert.True(members.Owner.ActiveInHierarchy);
        });
}
