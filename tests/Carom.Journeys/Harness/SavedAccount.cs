using Carom.Server.Players;
using Carom.Server.Quests;
using Carom.Server.Requests;
using Carom.Server.Rewards;
using Carom.Server.Storage;

namespace Carom.Journeys;

/// <summary>A journey's account in the server's save, with short ways to arrange it.</summary>
internal sealed class SavedAccount(RequestContext context)
{
    private const int TopGrade = 2;

    public RequestContext Context => context;
    public Player Player => context.Player;

    /// <summary>The value is the amount of a currency, and the id of anything else.</summary>
    public Receipt Give(GiftType type, int value, int count = 1) => context.Grant(new Reward(type, value, count));

    public OwnedCharacter GiveHero(int id, int level = 1, int strength = 0)
    {
        var hero = Give(GiftType.CHARACTER, id).Characters[0];
        (hero.Exp, hero.Strength) = (context.Tables.Get<CharacterCatalog>().ExpForLevel(id, level), strength);
        return hero;
    }

    /// <summary>Widens the roster to its limit and gives heroes of the listed kinds in turn until it holds this many.</summary>
    public void FillRoster(int count, params int[] heroIds)
    {
        Player.Roster.Capacity = Roster.MaxCapacity;
        for (var held = Player.Roster.Characters.Count; held < count; held++)
            GiveHero(heroIds[held % heroIds.Length], level: 1 + held % 30);
    }

    /// <summary>Raises every hero of the roster to the level.</summary>
    public void LevelRoster(int level)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        foreach (var hero in Player.Roster.Characters)
            hero.Exp = catalog.ExpForLevel(hero.Id, level);
    }

    /// <summary>Makes the first team of new heroes.</summary>
    public void SetTeam(int level, params int[] heroIds) =>
        Player.Teams.Arrange(0, [.. heroIds.Select(id => GiveHero(id, level))]);

    /// <summary>Puts a hero at the head of the first team, before the members it has.</summary>
    public void LeadFirstTeam(OwnedCharacter hero)
    {
        var members = Player.Teams.Members(0).ToHashSet();
        Player.Teams.Arrange(0, [hero, .. Player.Roster.Characters.Where(unit => members.Contains(unit.Serial))]);
    }

    public void SetAp(int amount) => context.ApOf(Player).Amount = amount;

    /// <summary>Action points up to the top of the account's level, as the server's own regrowth leaves them.</summary>
    public void FillAp() => SetAp(context.LevelOf(Player).MaxAp);

    public void SetLevel(int level) => Player.Profile.Exp = context.Tables.Get<AccountLevels>()[level].Exp;

    /// <summary>
    /// Clears a stage and all that lead to it, each counted once into the story quests and achievements as a won
    /// battle counts it: the clears are the account's past, before today's quests began.
    /// </summary>
    public void ClearStagesThrough(int stageId, int grade = TopGrade)
    {
        var stage = context.Tables["PvEBaseInfo"].First(row => row.Int("pve_base_id") == stageId);
        if (stage.Int("pre_pve_base_id") is > 0 and var previous)
            ClearStagesThrough(previous, grade);
        if (!Player.Campaign.Record(stage.Int("pve_region_id"), stageId, grade))
            return;
        foreach (var (action, amount, detail) in QuestTriggers.StageWins(context.Tables, stageId, plays: 1))
            context.CountBeforeOpening(Player, action, amount, detail);
    }
}
