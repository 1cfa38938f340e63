using Carom.Server.Battles;
using Carom.Server.Players;
using Carom.Server.Population;
using Carom.Server.Quests;
using Carom.Server.Rewards;
using Carom.Server.Weapons;

namespace Carom.Server.Accounts;

/// <summary>
/// A guest account that has played for a while, for trying the modes that a new account reaches only after weeks: the
/// arena, war, raids, the tower, the labyrinth and multiplayer. Only <see cref="ServerOptions.GuestsStartAsVeterans"/>
/// opens one.
/// </summary>
internal static class VeteranAccounts
{
    public const int Level = 30;

    /// <summary>The last stage cleared, with every stage before it: past it every mode of the challenge menu is open.</summary>
    public const int LastStage = 4106;

    private const int StageGrade = 2;
    private const int TeamLevel = 40;
    private const int SpareLevel = 60;

    /// <summary>The first team: six heroes of different lines and all six classes.</summary>
    private static readonly int[] Team = [2595, 1014, 1253, 1312, 2584, 5010];

    /// <summary>Three heroes of the top grades, which the labyrinth and a multiplayer room take.</summary>
    private static readonly int[] Spares = [1015, 5015, 1115];

    /// <summary>The heroes whose second outfits lie spare in the bags, for the equip, enchant, break and sale screens.</summary>
    private const int SpareOutfits = 2;

    /// <summary>The veteran's own draw of gear, apart from every made-up player's, and the same in every world.</summary>
    private const long GearDraw = -1;

    /// <summary>The veteran's own draw of its heroes' strength grades, apart from its gear's.</summary>
    private const int StrengthDraw = 30_030;

    /// <summary>
    /// What it has saved up. The AP stands far over its level's cap, as gifts of AP may leave it, so that it tries
    /// mode after mode without waiting; the top bar shows such points over the cap as they are, with no countdown.
    /// </summary>
    private static readonly Reward[] Goods =
    [
        new(GiftType.SILVER, 500_000),
        new(GiftType.CRYSTAL, 20_000),
        new(GiftType.AP_RECOVERY, 3000),
    ];

    /// <summary>How many essences of each tier, from the lowest; it comes before the list that reads it.</summary>
    private static readonly (int Tier, int Count)[] EssenceCounts = [(1, 30), (2, 15), (3, 5)];

    /// <summary>
    /// What a long-time player keeps in its bag for growing: the bronze, silver and gold whetstones of weapon
    /// strengthening, and the essences of hero strengthening, of each element and tier, fewer of the higher tiers.
    /// </summary>
    private static readonly Reward[] Materials =
    [
        new(GiftType.ITEM, 80000, 150),
        new(GiftType.ITEM, 80001, 40),
        new(GiftType.ITEM, 80002, 10),
        .. Enumerable.Range(1, 5).SelectMany(Essences),
    ];

    /// <summary>
    /// Weapons at their full strength, ready to evolve: a sturdy sword into the next grade, and a fabled one into the
    /// weapon made for a hero line, with a second Aurelia of the grade below her top to give up for it.
    /// </summary>
    private static readonly int[] ReadyToEvolve = [1001, 1004];

    private const int ExclusiveMaterial = 2594;

    extension(RequestContext context)
    {
        public Player OpenVeteranAccount()
        {
            var player = context.OpenGuestAccount();
            player.Profile.Exp = context.Tables.Get<AccountLevels>()[Level].Exp;
            var catalog = context.Tables.Get<StageCatalog>();
            foreach (var (region, stage) in StagesThrough(context, LastStage))
            {
                player.Campaign.Record(region, stage, StageGrade);
                // As its win would have, so that the story card and the achievements do not ask for it again.
                foreach (var (action, amount, detail) in QuestTriggers.StageWins(context.Tables, stage, plays: 1))
                    context.CountBeforeOpening(player, action, amount, detail);
                // And what its first clear gives, so that the veteran owns the heroes and runes that a player who won
                // it would: they would long since have taken from the gift box the heroes that wait there.
                var row = catalog.Stage(stage);
                context.GrantTo(
                    player,
                    StageBattleHandlers.FirstClearRewardOf(row),
                    StageBattleHandlers.FirstClearRuneOf(context, stage)
                );
            }
            GrantRegionRewards(context, player);
            var team = Hire(context, player, Team, TeamLevel);
            player.Teams.Arrange(0, team);
            var spares = Hire(context, player, Spares, SpareLevel);
            // Hired before the dressing, so that the hero to give up wears what every other hero does.
            Hire(context, player, [ExclusiveMaterial], TeamLevel);
            Dress(context, player, team);
            Strengthen([.. team, .. spares]);
            GiveWeaponsToEvolve(context, player);
            context.GrantTo(player, Goods);
            context.GrantTo(player, Materials);
            context.RankTeamPower(player);
            return player;
        }
    }

    /// <summary>
    /// What a player of the veteran's level wears, as the made-up players of that level do, and spare outfits for the
    /// first of the team. The room that these runes take is added to the rune bag, as a player who gathered them would
    /// have bought it, so that the bag has about the room a new one has.
    /// </summary>
    private static void Dress(RequestContext context, Player player, List<OwnedCharacter> team)
    {
        var random = MadeUpGear.DrawFor(GearDraw);
        var bagged = player.Runes.All.Count;
        context.DressAsLevel(player, random);
        context.StoreSpareOutfits(player, team.Take(SpareOutfits), random);
        var step = context.Balance["rune_inven_delta"];
        var added = (player.Runes.All.Count - bagged + step - 1) / step * step;
        var largest = context.Balance["rune_inven_max"] - player.Runes.Capacity(context.Balance);
        player.Runes.ExtraCapacity += Math.Min(added, largest);
    }

    private static IEnumerable<Reward> Essences(int element) =>
        EssenceCounts.Select(essence => new Reward(GiftType.ITEM, 30100 + element * 10 + essence.Tier, essence.Count));

    /// <summary>The heroes it plays with bear strength grades, as a made-up player's of its level do.</summary>
    private static void Strengthen(List<OwnedCharacter> heroes)
    {
        var random = new Random(StrengthDraw);
        foreach (var hero in heroes)
            hero.Strength = MadeUpPlayers.StrengthAt(Level, random);
    }

    private static void GiveWeaponsToEvolve(RequestContext context, Player player)
    {
        var rewards = ReadyToEvolve.Select(id => new Reward(GiftType.WEAPON, id));
        foreach (var weapon in context.GrantTo(player, rewards).Weapons)
            weapon.Strength = WeaponCatalog.TopStrength;
    }

    /// <summary>The rewards of each grade that the cleared regions reached, as their stages' wins would have sent.</summary>
    private static void GrantRegionRewards(RequestContext context, Player player)
    {
        var catalog = context.Tables.Get<StageCatalog>();
        foreach (var region in player.Campaign.Stages.Select(stage => stage.RegionId).Distinct().ToList())
            for (var grade = 0; grade <= catalog.RegionGrade(player.Campaign, region); grade++)
                context.GrantTo(player, StageBattleHandlers.RegionRewardOf(catalog.Region(region), grade));
    }

    private static List<OwnedCharacter> Hire(RequestContext context, Player player, int[] ids, int level)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        var heroes = context.GrantTo(player, ids.Select(id => new Reward(GiftType.CHARACTER, id, 1))).Characters;
        foreach (var hero in heroes)
            hero.Exp = catalog.ExpForLevel(hero.Id, level);
        return heroes;
    }

    /// <summary>The stage and those that lead to it, first first, each with its region.</summary>
    private static Stack<(int Region, int Stage)> StagesThrough(RequestContext context, int stageId)
    {
        var stages = context.Tables["PvEBaseInfo"].ToDictionary(row => row.Int("pve_base_id"));
        var chain = new Stack<(int Region, int Stage)>();
        for (var id = stageId; id > 0 && stages.TryGetValue(id, out var row); id = row.Int("pre_pve_base_id"))
            chain.Push((row.Int("pve_region_id"), id));
        return chain;
    }
}
