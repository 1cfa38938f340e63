using Carom.Server.Chat;

namespace Carom.Server.Guilds;

/// <summary>Finding guilds and the caller's place in one. Membership changes only here, so that both sides agree.</summary>
internal static class Guilds
{
    public const string SerialName = "guild";

    extension(RequestContext context)
    {
        public Guild? FindGuild(long srl) => srl > 0 ? context.Store.Find<Guild>(srl) : null;

        public Guild? FindGuildNamed(string name) =>
            context.Store.Where<Guild>(nameof(Guild.NameKey), Profile.KeyOf(name)) is [var (_, guild), ..]
                ? guild
                : null;

        /// <summary>
        /// The caller's guild and place in it. Refuses with <see cref="ErrorCode.NotInGuild"/> when the caller belongs
        /// to no guild, and with <see cref="ErrorCode.GuildGradeTooLow"/> when its grade is below the one asked for.
        /// </summary>
        public OwnGuild OwnGuild(GuildGrade atLeast = GuildGrade.Member)
        {
            var srl = context.Player.State<Membership>().GuildSrl;
            var guild = context.FindGuild(srl).OrRefuse(ErrorCode.NotInGuild);
            var me = guild.Members.GetValueOrDefault(context.Player.Gsn).OrRefuse(ErrorCode.NotInGuild);
            Refuse.If(me.Grade < atLeast, ErrorCode.GuildGradeTooLow);
            return new(srl, guild, me);
        }

        /// <summary>As <see cref="OwnGuild(RequestContext, GuildGrade)"/>, for a request that names the guild it means.</summary>
        public OwnGuild OwnGuild(long guildSrl, GuildGrade atLeast = GuildGrade.Member)
        {
            var own = context.OwnGuild(atLeast);
            Refuse.If(own.Srl != guildSrl, ErrorCode.NotInGuild);
            return own;
        }

        public int MaxMembersOf(Guild guild) => context.Tables.Get<GuildLevels>()[guild.Level].MaxMembers;

        /// <summary>
        /// Makes the account a member, and takes back any request it had made to join a guild. The guild's level then is
        /// the one its lobby has shown, so that a rise is announced from there, however the account came in.
        /// </summary>
        /// <param name="announced">Whether the guild's room is told who came; the world's founding of its made-up
        /// guilds tells it nothing, or each room would open with all its members arriving at once.</param>
        public void Enrol(
            long srl,
            Guild guild,
            Player player,
            GuildGrade grade = GuildGrade.Member,
            bool announced = true
        )
        {
            Refuse.If(guild.Members.Count >= context.MaxMembersOf(guild), ErrorCode.GuildFull);
            var membership = player.State<Membership>();
            Refuse.If(context.FindGuild(membership.GuildSrl) is not null, ErrorCode.AlreadyInGuild);
            context.Withdraw(player);
            guild.Applicants.Remove(player.Gsn);
            guild.Members[player.Gsn] = new() { Grade = grade, Joined = context.Now };
            (membership.GuildSrl, membership.Alarm, membership.SeenLevel) = (srl, GuildAlarm.None, guild.Level);
            GuildChat.Joined(context, player, srl, announced);
        }

        /// <summary>Takes the account out of its guild; the alarm tells it why when it was not its own choice.</summary>
        public void Drop(Guild guild, Player player, GuildAlarm alarm = GuildAlarm.None)
        {
            GuildLending.ReturnAll(context, guild, player);
            guild.Members.Remove(player.Gsn);
            var membership = player.State<Membership>();
            (membership.GuildSrl, membership.Alarm, membership.IsNewMaster) = (0, alarm, false);
            GuildChat.Left(context, player);
        }

        /// <summary>Dissolves the guild: every member but the caller hears of it, and its applicants are let go.</summary>
        public void Dissolve(long srl, Guild guild)
        {
            foreach (var (member, _) in context.MembersOf(guild).ToList())
                context.Drop(guild, member, member.Gsn == context.Player.Gsn ? GuildAlarm.None : GuildAlarm.Released);
            foreach (var gsn in guild.Applicants.Keys.ToList())
                if (context.Store.FindPlayer(gsn) is { } applicant)
                    context.Withdraw(applicant);
            context.Store.Remove<Guild>(srl);
        }

        /// <summary>
        /// Takes a closing account out of its guild and back from any guild it asked to join. A guild always has one
        /// master: a master's guild goes to the member who has been in it longest, and dissolves with a master alone.
        /// </summary>
        public void Forsake()
        {
            var player = context.Player;
            context.Withdraw(player);
            var srl = player.State<Membership>().GuildSrl;
            if (context.FindGuild(srl) is not { } guild)
                return;
            if (guild.Members.GetValueOrDefault(player.Gsn)?.Grade != GuildGrade.Master)
                context.Drop(guild, player);
            else if (
                context.MembersOf(guild).FirstOrDefault(entry => entry.Player.Gsn != player.Gsn) is
                ({ } heir, { } member)
            )
            {
                context.Drop(guild, player);
                member.Grade = GuildGrade.Master;
                heir.State<Membership>().IsNewMaster = true;
            }
            else
                context.Dissolve(srl, guild);
        }

        /// <summary>Takes back the account's request to join, if it has one.</summary>
        public void Withdraw(Player player)
        {
            var membership = player.State<Membership>();
            context.FindGuild(membership.RequestedSrl)?.Applicants.Remove(player.Gsn);
            membership.RequestedSrl = 0;
        }

        /// <summary>The members' accounts, master first and then by the date they joined.</summary>
        public IEnumerable<(Player Player, GuildMember Member)> MembersOf(Guild guild) =>
            guild
                .Members.OrderByDescending(entry => entry.Value.Grade)
                .ThenBy(entry => entry.Value.Joined)
                .Select(entry => (context.Store.FindPlayer(entry.Key), entry.Value))
                .Where(entry => entry.Item1 is not null)
                .Select(entry => (entry.Item1!, entry.Value));
    }
}
