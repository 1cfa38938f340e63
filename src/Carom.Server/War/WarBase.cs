namespace Carom.Server.War;

/// <summary>
/// An account's base in the war: the season it last entered, the map it stands on, its attack points, shield, hired
/// mercenary and tax storage. Towers and defenders are kept by their own documents.
/// </summary>
internal sealed class WarBase : IPlayerState
{
    public const int FirstBase = 1;
    public const int FirstTaxLevel = 1;
    public const long NoDefender = -1;

    /// <summary>The season the base was last entered in; <see cref="WarSeasons.NoSeason"/> before the first entry.</summary>
    [Indexed]
    public int SeasonId { get; set; } = WarSeasons.NoSeason;

    public int BaseId { get; set; } = FirstBase;
    public int Ap { get; set; }
    public DateTimeOffset ApUpdated { get; set; }
    public DateTimeOffset ProtectedUntil { get; set; }
    public int Mercenary { get; set; }
    public long DefenderSerial { get; set; } = NoDefender;
    public int TaxLevel { get; set; } = FirstTaxLevel;
    public int TaxSilver { get; set; }
    public DateTimeOffset TaxUpdated { get; set; }

    public bool HasJoined => SeasonId != WarSeasons.NoSeason;
}
