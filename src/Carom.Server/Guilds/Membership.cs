namespace Carom.Server.Guilds;

/// <summary>An account's side of the guilds: the one it belongs to, the one it asks to join, and news to tell it once.</summary>
internal sealed class Membership : IPlayerState
{
    /// <summary>The guild's serial, 0 for none.</summary>
    [Indexed]
    public long GuildSrl { get; set; }

    /// <summary>The guild that the account asks to join, 0 for none; there is one such request at most.</summary>
    public long RequestedSrl { get; set; }

    /// <summary>What happened while the account was away, told by the next page of the guild list.</summary>
    public GuildAlarm Alarm { get; set; }

    /// <summary>Set when the account was made master, until the lobby has said so.</summary>
    public bool IsNewMaster { get; set; }

    /// <summary>The guild level that the lobby last showed the account, so that it announces a rise once.</summary>
    public int SeenLevel { get; set; }

    /// <summary>The last ranking season whose reward the account has had.</summary>
    public int SeasonId { get; set; }
}
