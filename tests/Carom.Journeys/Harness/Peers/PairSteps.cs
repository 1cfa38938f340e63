namespace Carom.Journeys;

/// <summary>
/// Steps of two clients whose accounts the host's server prepares alike before they play, and whose battles the
/// host's clock must let take their time.
/// </summary>
internal static class PairSteps
{
    private const string GuestNumber = "guest-number";
    private const string GuestPrepared = "guest-prepared";
    private const string Fighting = "guest-fighting";
    private const string ClockMoved = "clock-moved";

    /// <summary>A real battle's length, by which the host puts its clock on for the guest's battle.</summary>
    private static readonly TimeSpan BattleLength = TimeSpan.FromMinutes(1);

    extension(Journey game)
    {
        /// <summary>
        /// The host signs in prepared, and prepares the guest's account alike once the guest has one; gives the
        /// guest's account number.
        /// </summary>
        public long LogInBesideGuest(Action<SavedAccount> prepare, float patience)
        {
            game.LogIn(prepare);
            var guest = long.Parse(game.Hear(GuestNumber, patience), null);
            game.Server.World.Run(context =>
            {
                context.ActAs(guest);
                prepare(new SavedAccount(context));
            });
            game.Tell(GuestPrepared, "");
            return guest;
        }

        /// <summary>The guest signs up, and signs in again once the host has prepared its account.</summary>
        public void LogInPrepared(float patience)
        {
            game.LogIn();
            game.Tell(GuestNumber, $"{UserDB.instance.gsn}");
            game.Hear(GuestPrepared, patience);
            game.LogIn();
        }

        /// <summary>
        /// The guest, on its battle's ready screen: the server's clock is the host's, which runs on only as fast as
        /// the host's own frames, so the host puts it on as a real battle's length would before a win that the
        /// server would refuse as too quick. The guest's clock stands still meanwhile.
        /// </summary>
        public void WaitForTheHostsClock(float patience)
        {
            game.Tell(Fighting, "");
            game.HearStandingStill(ClockMoved, patience);
        }

        /// <summary>Whether the guest waits on its battle's ready screen for the host's clock.</summary>
        public bool GuestFights => game.Heard(Fighting);

        /// <summary>The host, once the guest waits on its battle's ready screen, puts its clock on a battle's length.</summary>
        public void MoveTheClockForTheGuestsBattle(float patience)
        {
            game.Hear(Fighting, patience);
            game.Clock.Advance(BattleLength);
            game.Tell(ClockMoved, "");
        }
    }
}
