namespace Carom.Server.War;

/// <summary>
/// An account's standing in the war as a base: the season it last entered, its attack points, shield and tax storage.
/// Its map, towers, mercenary and defender are kept by <see cref="Homestead"/>, which the login reports too.
/// </summary>
internal sealed class WarBase : IPlayerState
{
    public const int FirstTaxLevel = 0;

    /// <summary>The season the base was last entered in; <see cref="WarSeasons.NoSeason"/> before the first entry.</summary>
    [Indexed]
    public int SeasonId { get; set; } = WarSeasons.NoSeason;

    public int Ap { get; set; }
    public DateTimeOffset ApUpdated { get; set; }
    public DateTimeOffset ProtectedUntil { get; set; }
    public int TaxLevel { get; set; } = FirstTaxLevel;
    public int TaxSilver { get; set; }
    public DateTimeOffset TaxUpdated { get; set; }

    public bool HasJoined => SeasonId != WarSeasons.NoSeason;
}
