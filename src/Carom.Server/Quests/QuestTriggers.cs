namespace Carom.Server.Quests;

/// <summary>
/// Counts the actions of other features' requests. Each runs after its request has succeeded, in the same transaction,
/// and reads the request's own fields.
/// </summary>
internal static class QuestTriggers
{
    private const int CampaignMode = 0;
    private const int DungeonMode = 3;
    private const int EventAreaMode = 20;
    private const int WeeklyMode = 21;
    private const int EnemySlots = 6;

    [AddsTo("userPvEResult")]
    private static Reply StageWon(RequestContext context, bool win, int baseId)
    {
        if (win)
            CountStage(context, baseId, plays: 1);
        return [];
    }

    [AddsTo("userAutoPvEResult")]
    private static Reply QuickStagesWon(RequestContext context, bool win, int baseId, int playCount)
    {
        if (!win)
            return [];
        CountStage(context, baseId, playCount);
        context.CountQuest(QuestAction.QuickBattleWon, playCount);
        return [];
    }

    [AddsTo("userDungeonResult")]
    private static Reply DungeonWon(RequestContext context, bool? win = null)
    {
        if (win != false)
            context.CountQuest(QuestAction.BattleWon, 1, DungeonMode);
        if (win is null)
            context.CountQuest(QuestAction.QuickBattleWon);
        return [];
    }

    [AddsTo("userEventAreaResult")]
    private static Reply EventAreaWon(RequestContext context, bool win)
    {
        if (win)
            context.CountQuest(QuestAction.BattleWon, 1, EventAreaMode);
        return [];
    }

    [AddsTo("getNewCharacter")]
    private static Reply Summoned(
        RequestContext context,
        string summonType,
        bool isMulti,
        int summonCount,
        bool isFree = false,
        bool byMilage = false
    )
    {
        var heroes = Summon.SummonHandlers.HeroesOf(summonType, isMulti, summonCount, isFree, byMilage) ?? 1;
        context.CountQuest(QuestAction.HeroSummoned, heroes);
        return [];
    }

    [AddsTo("characterStrength")]
    private static Reply Strengthened(RequestContext context) => Count(context, QuestAction.HeroStrengthened);

    /// <summary>A training counts as one; a level that it raises is counted where the experience lands.</summary>
    [AddsTo("setUserTrainingCharacter")]
    private static Reply Trained(RequestContext context) => Count(context, QuestAction.HeroTrained);

    /// <summary>
    /// Each hero whose level a training raised, immediate or at the end of a timed one; a training whose experience
    /// fell short of the next level raises none. The quests of this kind are training's ("Practice Makes Perfect" leads
    /// to it), so a level that a battle raises is not counted.
    /// </summary>
    public static void CountLevelUps(RequestContext context, int heroes) =>
        context.CountQuest(QuestAction.HeroLevelledUp, heroes);

    /// <summary>Each hero evolved is an evolution, however many one request evolves, as each summoned hero counts.</summary>
    public static void CountEvolutions(RequestContext context, int heroes) =>
        context.CountQuest(QuestAction.HeroEvolved, heroes);

    [AddsTo("characterFusion")]
    private static Reply Fused(RequestContext context) => Count(context, QuestAction.HeroFused);

    [AddsTo("skillLevelUp")]
    [AddsTo("expupUltimateSkill")]
    private static Reply SkillRaised(RequestContext context) => Count(context, QuestAction.SkillRaised);

    [AddsTo("equipWeapon")]
    private static Reply WeaponEquipped(RequestContext context) => Count(context, QuestAction.WeaponEquipped);

    [AddsTo("strengthWeapon")]
    private static Reply WeaponStrengthened(RequestContext context) => Count(context, QuestAction.WeaponStrengthened);

    [AddsTo("evolveWeapon")]
    private static Reply WeaponEvolved(RequestContext context) => Count(context, QuestAction.WeaponEvolved);

    [AddsTo("buyItem")]
    private static Reply Bought(RequestContext context) => Count(context, QuestAction.ItemBought);

    private static Reply Count(RequestContext context, QuestAction action)
    {
        context.CountQuest(action);
        return [];
    }

    /// <summary>What the wins of a stage count: the battles, the stage and its enemies, each with its detail.</summary>
    public static IEnumerable<(QuestAction Action, long Amount, int Detail)> StageWins(
        GameTables tables,
        int baseId,
        int plays
    )
    {
        var catalog = tables.Get<StageCatalog>();
        var stage = catalog.Stage(baseId);
        var enemies = Enumerable.Range(0, EnemySlots).Count(slot => stage.Long($"spawn{slot}_object_srl") > 0);
        return
        [
            (QuestAction.BattleWon, plays, catalog.IsWeekly(stage) ? WeeklyMode : CampaignMode),
            (QuestAction.StageCleared, plays, baseId),
            (QuestAction.EnemyDefeated, (long)enemies * plays, 0),
        ];
    }

    private static void CountStage(RequestContext context, int baseId, int plays)
    {
        foreach (var (action, amount, detail) in StageWins(context.Tables, baseId, plays))
            context.CountQuest(action, amount, detail);
    }
}
