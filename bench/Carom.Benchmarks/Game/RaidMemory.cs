using System.Diagnostics;
using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>
/// The process in a raid in a real window, its server included: an account with six strong heroes waits in the lobby,
/// then fights a raid on the first boss by itself, every frame drawn, while the process's memory is read at each; the
/// system's high-water mark of each stretch also catches what comes between frames.
/// </summary>
internal static class RaidMemory
{
    public const string Name = "memory-raid";

    private const float LobbySeconds = 3;
    private const int RaidSeconds = 12;
    private const long Megabyte = 1 << 20;

    public static void Run()
    {
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        using var window = DesktopWindow.Open("Carom, raid");
        var game = Battles.LogInWithSix();
        try
        {
            long setup = Process.GetCurrentProcess().PeakWorkingSet64;
            var peak = new PeakMemory();
            var reading = new WindowMemory();
            game.Drawing = () =>
            {
                window.Show();
                reading.Read();
            };
            game.Wait(LobbySeconds);
            Console.WriteLine(
                $"Setup, the account made and signed in: at most {setup / Megabyte} MB. Lobby: at most "
                    + $"{peak.Largest / Megabyte} MB; {reading}"
            );
            var lobby = new TextureCensus();
            Console.WriteLine(lobby.Describe());
            Console.WriteLine(new ProcessMap().Describe());

            (reading, peak) = (new(), new());
            Measurements.EnterRaid(game);
            game.Battle.startAutoBattle();
            for (int second = 0; second < RaidSeconds; second++)
            {
                Battles.KeepGoing(game);
                game.Wait(1);
            }
            long raid = peak.Largest;
            Console.WriteLine($"Raid, from its loading: at most {raid / Megabyte} MB; {reading}");
            Console.WriteLine(new TextureCensus().Describe(lobby));
            Console.WriteLine(new ProcessMap().Describe());
            Console.WriteLine($"{(raid < 500 * Megabyte ? "Under" : "Over")} 500 MB in the raid");
        }
        finally
        {
            Battles.End(game);
        }
        Console.WriteLine($"Load average: {File.ReadAllText("/proc/loadavg").Trim()}");
    }
}
