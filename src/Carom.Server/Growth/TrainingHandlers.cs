namespace Carom.Server.Growth;

/// <summary>
/// Training a hero with up to ten others, for experience up to its highest level, at once or over the period of its
/// grade. The first hero of a kind to reach that level earns a reward in the gift box.
/// </summary>
internal static class TrainingHandlers
{
    public const int MostMaterials = 10;
    private const int StrengthPerExpStep = 10;

    [Handles("setUserTrainingCharacter")]
    private static Reply Train(RequestContext context, long targetSrl, long[] materials, bool immediate)
    {
        Refuse.If(materials.Length is 0 or > MostMaterials, ErrorCode.MalformedRequest);
        var player = context.Player;
        var catalog = context.Tables.Get<CharacterCatalog>();
        var target = player.Roster.Get(targetSrl);
        var trainings = player.State<TimedTrainings>();
        Refuse.If(catalog.LevelOf(target) >= catalog.MaxLevel(target.Id), ErrorCode.CannotTrain);
        Refuse.If(trainings.Lists(targetSrl), ErrorCode.CannotTrain);
        Refuse.If(materials.Contains(targetSrl), ErrorCode.MaterialNotFree);
        var units = Consumption.Materials(player, materials);
        Refuse.If(units.Exists(unit => IsNoTrainingMaterial(catalog[unit.Id])), ErrorCode.MaterialNotFree);

        var cost = Cost(context, target, units);
        player.Wallet.Spend(Currency.Silver, cost);
        var gain = Math.Min(
            units.Sum(unit => ExpOf(context, target, unit)),
            catalog.ExpForLevel(target.Id, catalog.MaxLevel(target.Id)) - target.Exp
        );
        Consumption.UseUp(player, units);
        var result = new Reply
        {
            ["TARGET_SRL"] = target.Serial,
            ["DELTA_EXP"] = gain,
            ["COST"] = cost,
            ["BONUS"] = 0,
            ["COST_CRYSTAL"] = 0,
        };
        // Only a training over time takes one of the four places; an immediate one is done before it could hold one.
        if (!immediate)
            return new() { ["RESULT"] = result.With(TimedTrainingHandlers.Begin(context, target, gain)) };

        result.With(new() { ["PERIOD"] = 0, ["IMMEDIATE"] = 1 });
        return new() { ["RESULT"] = result.With(AddExp(context, target, gain)) };
    }

    /// <summary>Adds the experience; the first hero of its kind to reach the top earns its reward.</summary>
    public static Reply AddExp(RequestContext context, OwnedCharacter target, int gain)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        var before = catalog.LevelOf(target);
        catalog.AddExp(target, gain);
        if (catalog.LevelOf(target) > before)
            Quests.QuestTriggers.CountLevelUps(context, 1);
        var top = catalog.LevelOf(target) >= catalog.MaxLevel(target.Id);
        return top && !context.Player.Roster.Book.GetValueOrDefault(target.Id) ? FirstMastery(context, target) : [];
    }

    /// <summary>Each material's table gives experience by its strength, many times over for the target's own kind.</summary>
    public static int ExpOf(RequestContext context, OwnedCharacter target, OwnedCharacter material)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        var table = context
            .Tables["TrainingMaterialExp"]
            .FirstOrDefault(row => row.Int("id") == catalog[material.Id].Int("material_exp_id"));
        if (table is null)
            return 0;
        var column = $"strength_grade_{material.Strength / StrengthPerExpStep}";
        var exp = table.Has(column) ? table.Int(column) : 0;
        return catalog.LineOf(material.Id) == catalog.LineOf(target.Id) ? exp * table.Int("exp_multiple") : exp;
    }

    /// <summary>The fee of each material by its grade, and the target's own.</summary>
    public static int Cost(RequestContext context, OwnedCharacter target, IEnumerable<OwnedCharacter> materials)
    {
        var catalog = context.Tables.Get<CharacterCatalog>();
        int Fee(OwnedCharacter unit, string column) =>
            context
                .Tables["TrainingSetting"]
                .FirstOrDefault(row => row.Int("grade") == catalog[unit.Id].Int("class_grade"))
                ?.Int(column)
            ?? 0;
        return materials.Sum(unit => Fee(unit, "material_cost")) + Fee(target, "target_cost");
    }

    /// <summary>Strengthening, evolution and gold materials, and skill spirits, are not for training.</summary>
    private static bool IsNoTrainingMaterial(TableRow info) =>
        info["race"] is "StrengthMaterial" or "EvolutionMaterial" or "GoldMaterial"
        || (info.Int("ext_data") & SkillSpirit) != 0;

    private const int SkillSpirit = 2;

    private static Reply FirstMastery(RequestContext context, OwnedCharacter target)
    {
        context.Player.Roster.Book[target.Id] = true;
        var reward = new Reward(GiftType.CRYSTAL, context.Balance["max_level_reward_crystal"]);
        context.Player.Mailbox.SendSaying(context, reward, "GIFT_TRAINED_TO_TOP");
        return new()
        {
            ["NEW_MAX_LEVEL"] = true,
            ["MAX_LEVEL_REWARD_TYPE"] = (int)reward.Type,
            ["MAX_LEVEL_REWARD_VALUE"] = reward.Value,
        };
    }
}
