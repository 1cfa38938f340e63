using Carom.Server.Arena;
using Carom.Server.Guilds;
using Carom.Server.Requests;

namespace Carom.Server.Tests.Frame;

/// <summary>
/// A start passes over the steps that have nothing to do, yet each one still does its work when the content brings some
/// or an older save needs it.
/// </summary>
public sealed class StartStepTests : IDisposable
{
    private readonly TestServer server = new(TableEdits.With());

    public void Dispose() => server.Dispose();

    [Fact]
    public void New_made_up_players_and_guilds_in_the_content_join_the_world_at_the_next_start_and_on_its_ladder()
    {
        var ladder = LadderSize();
        var tables = server.Options.TablesFolder;
        File.AppendAllLines(Path.Combine(tables, "MadeUpPlayer.csv"), ["Newcomer,30", "Latecomer,12"]);
        File.AppendAllLines(
            Path.Combine(tables, "MadeUpGuild.csv"),
            ["Newfolk,1,0,1,1,3,085105175,255230095,accept,Newcomer|Latecomer,Fresh faces.,Say hello."]
        );

        server.Restart();
        server.Running.World.Run(context =>
        {
            var (newcomer, latecomer) = (context.FindPlayerNamed("Newcomer")!, context.FindPlayerNamed("Latecomer")!);
            Assert.True(newcomer.Profile.IsMadeUp && latecomer.Profile.IsMadeUp);
            Assert.Equal(
                [ladder + 1, ladder + 2],
                new[] { newcomer, latecomer }
                    .OrderByDescending(player => player.Profile.TeamPower)
                    .Select(player => player.State<ArenaStanding>().Rank)
            );
            var guild = context.FindGuildNamed("Newfolk")!;
            Assert.Equal(newcomer.Gsn, guild.MasterGsn);
            Assert.Contains(latecomer.Gsn, guild.Members.Keys);
        });

        server.Restart();
        Assert.Equal(ladder + 2, LadderSize());
    }

    /// <summary>A save made before the made-up players stood on the ladder, and before the start kept its record.</summary>
    [Fact]
    public void An_older_save_without_the_record_still_has_its_made_up_players_seated()
    {
        var ladder = LadderSize();
        long unseated = 0;
        server.Running.World.Run(context =>
        {
            var last = context.AtRank(ladder)!;
            unseated = last.Gsn;
            last.State<ArenaStanding>().Rank = ArenaStanding.Unranked;
            var record = context.Store.Shared<StartupRecord>();
            (record.RanFor, record.Repaired) = ([], []);
        });

        server.Restart();
        Assert.Equal(ladder, LadderSize());
        server.Running.World.Run(context => Assert.Equal(unseated, context.AtRank(ladder)!.Gsn));
    }

    private int LadderSize() => server.Running.World.Run(context => context.LadderSize);
}
