namespace Carom.Server.War;

/// <summary>
/// What defends a base: its towers (kept in <see cref="Homestead"/>, which the login reports too) and the line-up of
/// heroes on its spawn slots. The battle, the opponent's reply and the raids on a base read them here; a made-up
/// account is given both the first time anyone looks.
/// </summary>
internal static class WarDefence
{
    /// <summary>How many levels of an account make one tower level of a made-up base, and one more tower.</summary>
    private const int LevelsPerTowerLevel = 10;
    private const int LevelsPerTower = 15;
    private const int MadeUpTeam = 0;

    /// <summary>The six towers of a base: level (-1 none) and durability in percent.</summary>
    public static (int Level, int Durability)[] Towers(RequestContext context, Player player)
    {
        Furnish(context, player);
        return [.. player.State<Homestead>().Towers.Select(tower => (tower.Level, tower.Durability))];
    }

    /// <summary>
    /// The towers that take part in a battle on the base, worn down by their durability: a ruined one (30 % or less)
    /// stays out, as the battle and its replay leave it out. Only the first four plots have battle places.
    /// </summary>
    public static List<DuelTower> StandingTowers(RequestContext context, Player player)
    {
        var catalog = context.Tables.Get<TowerCatalog>();
        var towers = new List<DuelTower>();
        foreach (var (slot, (level, durability)) in Towers(context, player).Take(DuelTower.Count).Index())
        {
            if (
                level == Homestead.NotBuilt
                || !TowerRepairs.Fights(durability)
                || catalog.At(slot, level) is not { } row
            )
                continue;
            int Worn(string column) => row.Int(column) * durability / TowerRepairs.Whole;
            towers.Add(
                new(
                    slot,
                    Math.Max(1, Worn("hp")),
                    Worn("power"),
                    Worn("defense"),
                    row.Int("fire_count"),
                    row.Int("defense_arrow_attack")
                )
            );
        }
        return towers;
    }

    /// <summary>The line-up, slot and serial in the order of placing, without heroes that the account has lost.</summary>
    public static IReadOnlyList<(int Slot, long Serial)> LineUp(RequestContext context, Player player)
    {
        Furnish(context, player);
        var lineUp = player.State<WarLineUp>();
        lineUp.Posts.RemoveAll(post => !player.Roster.Characters.Exists(unit => unit.Serial == post.Serial));
        return lineUp.Posts.ConvertAll(post => (post.Slot, post.Serial));
    }

    /// <summary>
    /// Who holds the base in a battle on it: its line-up, or, in a revenge on an owner who has posted nobody, the team
    /// that the owner raids with, at their places in it. Those are the raiders whose leader and power the avenger's
    /// record shows, and a base with nobody on it would fall without a fight.
    /// </summary>
    public static IReadOnlyList<(int Slot, long Serial)> Holders(RequestContext context, Player owner, bool revenge)
    {
        var lineUp = LineUp(context, owner);
        if (!revenge || lineUp.Count > 0)
            return lineUp;
        return
        [
            .. owner
                .Teams.Slots[owner.Teams.ChosenFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVP)]
                .Index()
                .Where(slot => slot.Item != Teams.Empty)
                .Take(context.Balance["pvp_defense_hero_max_number"])
                .Select(slot => (slot.Index, slot.Item)),
        ];
    }

    /// <summary>Takes durability off the built towers after a lost defence; none goes below 0.</summary>
    public static void Damage(RequestContext context, Player player, int[] durabilityLossPerSlot)
    {
        var home = player.State<Homestead>();
        for (var slot = 0; slot < Math.Min(durabilityLossPerSlot.Length, home.Towers.Length); slot++)
            if (home.Towers[slot].Level != Homestead.NotBuilt)
                home.Towers[slot] = home.Towers[slot] with
                {
                    Durability = Math.Clamp(
                        home.Towers[slot].Durability - durabilityLossPerSlot[slot],
                        0,
                        TowerRepairs.Whole
                    ),
                };
        home.TowersUpdated = context.Now;
    }

    /// <summary>
    /// Gives a made-up account, once, towers that fit its level and its arena team as its line-up. Real players
    /// build their own.
    /// </summary>
    public static void Furnish(RequestContext context, Player player)
    {
        var lineUp = player.State<WarLineUp>();
        if (!player.Profile.IsMadeUp || lineUp.Furnished)
            return;
        lineUp.Furnished = true;
        var level = context.LevelOf(player).Level;
        var towers = context.Tables.Get<TowerCatalog>();
        var home = player.State<Homestead>();
        var built = Math.Min(TowerRepairs.RepairableSlots, 1 + level / LevelsPerTower);
        for (var slot = 0; slot < built; slot++)
            if (towers.TopLevel(slot) >= 0)
                home.Towers[slot] = new(
                    Math.Min(level / LevelsPerTowerLevel, towers.TopLevel(slot)),
                    TowerRepairs.Whole
                );
        var most = context.Balance["pvp_defense_hero_max_number"];
        lineUp.Posts =
        [
            .. player
                .Teams.Slots[MadeUpTeam]
                .Index()
                .Where(slot => slot.Item != Teams.Empty)
                .Take(most)
                .Select(slot => new WarLineUp.Post(slot.Index, slot.Item)),
        ];
    }

    /// <summary>Whether the hero stands in the base's line-up, which keeps it from being used up.</summary>
    public static bool Stands(Player player, long serial) =>
        player.State<WarLineUp>().Posts.Exists(post => post.Serial == serial);

    /// <summary>Keeps a hero at its post when an evolution or a reroll gives it a new serial.</summary>
    public static void Replace(Player player, long before, long after)
    {
        var posts = player.State<WarLineUp>().Posts;
        var at = posts.FindIndex(post => post.Serial == before);
        if (at >= 0)
            posts[at] = posts[at] with { Serial = after };
    }

    /// <summary>The defence's share of the war's base section: the towers and the defender.</summary>
    public static void WriteBuilding(RequestContext context, Player player, Reply building)
    {
        Furnish(context, player);
        foreach (var (key, value) in Records.Buildings(player.State<Homestead>()))
            if (key.StartsWith("DEFENSE_TOWER_", StringComparison.Ordinal) || key == "DEFENDER_SRL")
                building[key] = value;
    }

    /// <summary>"DEFENSE_UNIT_JSON" of the war's record: the line-up without heroes that the account has lost.</summary>
    public static string LineUpJson(RequestContext context, Player player)
    {
        LineUp(context, player);
        return LineUpHandlers.Json(player.State<WarLineUp>().Posts);
    }
}
