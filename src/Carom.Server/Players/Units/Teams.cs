namespace Carom.Server.Players;

/// <summary>An account's nine teams, and which of them it has chosen for each use.</summary>
internal sealed class Teams : IPlayerState
{
    public const int Count = 9;
    public const int Size = 6;
    public const long Empty = -1;

    /// <summary>The use that a screen names when it keeps its team choice to itself.</summary>
    public const string NoUse = "-1";

    /// <summary>The character serials of each team; the first slot is the leader's.</summary>
    public long[][] Slots { get; } =
    [.. Enumerable.Range(0, Count).Select(_ => Enumerable.Repeat(Empty, Size).ToArray())];

    public Dictionary<ActiveUnitSceneInfo, int> Chosen { get; } = [];

    /// <summary>The team last chosen under <see cref="NoUse"/>.</summary>
    public int ChosenWithoutUse { get; set; }

    public int ChosenFor(ActiveUnitSceneInfo use) => Chosen.GetValueOrDefault(use);

    public IEnumerable<long> Members(int team) => Slots[team].Where(serial => serial != Empty);

    public bool Contains(long serial) => Slots.Any(team => team.Contains(serial));

    /// <summary>Fills a team from its first slot on, and empties the rest.</summary>
    public void Arrange(int team, IEnumerable<OwnedCharacter> members) =>
        Slots[team] = [.. members.Select(unit => unit.Serial).Concat(Enumerable.Repeat(Empty, Size)).Take(Size)];
}
