namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Which heroes a player may bring: a room needs three of different hero lines from everyone.</summary>
internal static class RoomHeroes
{
    public const int LinesNeeded = 3;

    extension(RequestContext context)
    {
        public int LineOf(OwnedCharacter hero) => context.Tables.Get<CharacterCatalog>().LineOf(hero.Id);

        public bool HasHeroesForRoom(Player player) =>
            player.Roster.Characters.Select(context.LineOf).Distinct().Count() >= LinesNeeded;

        /// <summary>The strongest heroes of different lines, for a player whom nobody picks for.</summary>
        public List<OwnedCharacter> BestOfEachLine(Player player, int count) =>
            [
                .. player
                    .Roster.Characters.OrderByDescending(hero => context.PowerOf(player, [hero]))
                    .DistinctBy(context.LineOf)
                    .Take(count),
            ];
    }
}
