namespace Carom.Server.Players;

/// <summary>Who an account is, and how far it has come.</summary>
internal sealed class Profile : IPlayerState
{
    public const int UnsetTimezone = -9999;

    /// <summary>A tutorial step beyond all that exist.</summary>
    public const int TutorialFinished = 1000;

    public string Name { get; set; } = "";

    /// <summary>Names are unique whatever their case.</summary>
    [Indexed]
    public string NameKey => KeyOf(Name);

    /// <summary>The id that the player types to move the account to another device.</summary>
    [Indexed]
    public string Uuid { get; set; } = "";

    [Indexed]
    public bool IsMadeUp { get; set; }

    /// <summary>The power of the strongest team, as of the last visit to the lobby.</summary>
    [Indexed]
    public int TeamPower { get; set; }

    public int Exp { get; set; }
    public int VipPoints { get; set; }
    public int Tutorial { get; set; }
    public int TutorialBits { get; set; }

    /// <summary>A bit for each kind of push. At first: the master switch, and lost defences.</summary>
    public int PushSwitches { get; set; } = 0b11;

    /// <summary>Minutes east of UTC; <see cref="UnsetTimezone"/> until the account gives one.</summary>
    public int Timezone { get; set; } = UnsetTimezone;
    public DateTimeOffset TimezoneChanged { get; set; } = DateTimeOffset.UnixEpoch;
    public DateTimeOffset Registered { get; set; }
    public DateTimeOffset LastLogin { get; set; }

    /// <summary>When set, the login ends with this text.</summary>
    public string? BlockMessage { get; set; }

    public static string KeyOf(string name) => name.ToUpperInvariant();
}
