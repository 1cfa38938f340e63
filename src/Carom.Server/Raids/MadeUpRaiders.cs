using static Carom.Server.Population.StableDraw;

namespace Carom.Server.Raids;

/// <summary>
/// The made-up players' raid battles. Each fights two to four times a raid at minutes of its own, harder the higher
/// its level, and all of them together deal between four fifths and a little more than the boss's hit points, so
/// that a finished raid's boss has fallen on some days and outlasted them on others, however many they are. While a
/// raid is open they never fell its boss themselves.
/// </summary>
internal static class MadeUpRaiders
{
    private const int FewestBattles = 2;
    private const int MostBattles = 4;
    private const double LeastShare = 0.8;
    private const double MostShare = 1.15;
    private const int LevelWeight = 30;

    /// <summary>The share of the boss's health that the made-up players leave while the raid is open.</summary>
    private const double LeftWhileOpen = 0.05;

    private sealed record Battle(long Gsn, DateTimeOffset At, double Weight);

    /// <summary>Enters the battles fought after the raid was last settled and no later than the time given.</summary>
    public static void Settle(RequestContext context, RaidState raid, DateTimeOffset until)
    {
        if (until > raid.End)
            until = raid.End;
        if (until <= raid.SettledUntil)
            return;
        var battles = BattlesOf(context, raid);
        double total = battles.Sum(battle => battle.Weight);
        double share = LeastShare + (MostShare - LeastShare) * Unit(Mix(raid.Serial, 0, 0));
        // While the raid is open they leave the boss a share of its health, so that a player who arrives late in the
        // day still finds a boss to fight and may fell it; a raid settled only after it closed may have fallen to them.
        long floor = until < raid.End ? (long)(raid.MaxHp * LeftWhileOpen) : 0;
        foreach (var battle in battles.Where(b => b.At > raid.SettledUntil && b.At <= until).OrderBy(b => b.At))
        {
            double damage = Math.Min(raid.MaxHp * share * battle.Weight / total, raid.Hp - floor);
            if (damage > 0)
                raid.Hit(battle.Gsn, (int)Math.Min(int.MaxValue, damage));
        }
        raid.SettledUntil = until;
    }

    private static List<Battle> BattlesOf(RequestContext context, RaidState raid)
    {
        var levels = context.Tables.Get<AccountLevels>();
        var minutes = (raid.End - raid.Start).TotalMinutes;
        var battles = new List<Battle>();
        foreach (var (gsn, profile) in context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true))
        {
            int level = levels.At(profile.Exp).Level;
            int count = FewestBattles + (int)(Mix(gsn, raid.Serial, 0) % (MostBattles - FewestBattles + 1));
            for (int k = 1; k <= count; k++)
            {
                var at = raid.Start + TimeSpan.FromMinutes(1 + Mix(gsn, raid.Serial, k) % (ulong)(minutes - 1));
                // From three fifths to seven fifths of what the level is worth.
                double weight = (LevelWeight + level) * (0.6 + 0.8 * Unit(Mix(gsn, raid.Serial, -k)));
                battles.Add(new(gsn, at, weight));
            }
        }
        return battles;
    }
}
