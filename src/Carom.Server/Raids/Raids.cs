namespace Carom.Server.Raids;

/// <summary>Finding a raid by its serial, set up on first use and brought up to the server's clock.</summary>
internal static class Raids
{
    extension(RequestContext context)
    {
        /// <summary>The raid, with the made-up raiders' battles entered up to now; null for a raid yet to come.</summary>
        public RaidState? RaidOrNull(long serial)
        {
            if (serial < 1 || serial > context.CurrentRaidSerial)
                return null;
            var raid = context.Store.Find<RaidState>(serial) ?? context.Store.Put(serial, context.NewRaid(serial));
            MadeUpRaiders.Settle(context, raid, context.Now);
            return raid;
        }

        public RaidState Raid(long serial) => context.RaidOrNull(serial).OrRefuse(ErrorCode.NoSuchRaid);

        /// <summary>Today's raid, running or closed for the night.</summary>
        public RaidState CurrentRaid => context.Raid(context.CurrentRaidSerial);

        private RaidState NewRaid(long serial)
        {
            var calendar = context.RaidCalendar;
            var boss = context.Tables.Get<RaidBosses>().Of(serial);
            return new()
            {
                Serial = serial,
                BossId = boss.BossId,
                MaxHp = boss.MaxHp,
                Hp = boss.MaxHp,
                RankType = boss.RankType,
                MapFeature = boss.MapFeature,
                Power = boss.Power,
                Defence = boss.Defence,
                Start = calendar.StartOf(serial),
                End = calendar.EndOf(serial),
                SettledUntil = calendar.StartOf(serial),
            };
        }
    }
}
