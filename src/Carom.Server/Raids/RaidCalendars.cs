namespace Carom.Server.Raids;

internal static class RaidCalendars
{
    extension(RequestContext context)
    {
        public RaidCalendar RaidCalendar
        {
            get
            {
                var calendar = context.Store.Shared<RaidCalendar>();
                calendar.FirstDay ??= context.Today.AddDays(-RaidCalendar.DaysAlreadyRun);
                return calendar;
            }
        }

        /// <summary>The serial of today's raid, which the lobby and the login name even after it has closed.</summary>
        public long CurrentRaidSerial => context.RaidCalendar.SerialOn(context.Today);
    }
}
