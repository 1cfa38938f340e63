namespace Carom.Server.Towers;

/// <summary>
/// Everybody's climb this month. Real accounts climb by winning; the made-up players climb on the server's clock,
/// each at a pace of their own, up to the level their team power can pass.
/// </summary>
internal static class TowerCrowd
{
    /// <summary>A made-up climber's team may pass a level whose last round is up to this much stronger.</summary>
    private const double Daring = 1.1;
    private const int FastestHoursPerLevel = 3;
    private const int PaceSpread = 6;

    /// <summary>One climber: how far, with what power at each level, and the name to show.</summary>
    public readonly record struct Climber(string Name, int ClearLevel, Func<int, int> PowerAt);

    extension(RequestContext context)
    {
        /// <summary>The game month, as the tower's monthly reset counts it.</summary>
        public string TowerMonth => context.Today.ToString("yyyy-MM");

        /// <summary>The asking account's climb, started afresh when the month has changed, and its entries each day.</summary>
        public TowerClimb Climb()
        {
            var climb = context.Player.State<TowerClimb>();
            climb.Refresh(context.TowerMonth);
            climb.RefreshDay(context.Today);
            return climb;
        }

        /// <summary>All accounts, real and made up, with their climbs of this month.</summary>
        public List<Climber> Climbers()
        {
            var levels = context.Tables.Get<TowerLevels>();
            var month = context.TowerMonth;
            var climbs = context.Store.All<TowerClimb>().ToDictionary(entry => entry.Id, entry => entry.Document);
            var climbers = new List<Climber>();
            foreach (var (gsn, profile) in context.Store.All<Profile>())
            {
                if (profile.IsMadeUp)
                {
                    var power = profile.TeamPower;
                    climbers.Add(new(profile.Name, context.MadeUpLevel(levels, gsn, power), _ => power));
                }
                else if (climbs.GetValueOrDefault(gsn) is { } climb && climb.Month == month)
                    climbers.Add(new(profile.Name, climb.ClearLevel, climb.PowerAt));
                else
                    climbers.Add(new(profile.Name, 0, _ => 0));
            }
            return climbers;
        }

        /// <summary>How far a made-up player has climbed by now: a level every few hours since the month began.</summary>
        public int MadeUpLevel(TowerLevels levels, long gsn, int teamPower)
        {
            var today = context.Today;
            var monthStart = new DateOnly(today.Year, today.Month, 1).Start();
            var hoursPerLevel = FastestHoursPerLevel + (int)(gsn % PaceSpread);
            var byPace = (int)((context.Now - monthStart).TotalHours / hoursPerLevel);
            var byPower = 0;
            while (byPower < levels.Top && levels.PowerOf(byPower + 1) <= teamPower * Daring)
                byPower++;
            return Math.Clamp(byPace, 0, byPower);
        }
    }
}
