namespace Carom.Server.Fusion;

/// <summary>
/// Three heroes of one rarity for silver become one that the server draws; right after, the hero received and one
/// more of its rarity may be fused again for crystals.
/// </summary>
internal static class FusionHandlers
{
    private const int FusionMaterials = 3;
    private const int RefusionMaterials = 2;

    [Handles("characterFusion")]
    private static Reply Fuse(RequestContext context, long[] characterSrlList, bool isRefusion)
    {
        var player = context.Player;
        var memory = player.State<FusionMemory>();
        Refuse.Unless(
            characterSrlList.Length == (isRefusion ? RefusionMaterials : FusionMaterials),
            ErrorCode.MalformedRequest
        );
        // The last result stays the one to fuse again until the next fusion, though the screen offers it only at once:
        // later it costs and uses up the same.
        Refuse.If(
            isRefusion && (memory.LastResult == 0 || characterSrlList[0] != memory.LastResult),
            ErrorCode.NoRefusion
        );

        var units = Consumption.Materials(player, characterSrlList, isRefusion ? memory.LockedBySystem : 0);
        var catalog = context.Tables.Get<CharacterCatalog>();
        var rows = units.ConvertAll(unit => catalog[unit.Id]);
        // The hero being fused again came from a fusion, so only the material race keeps it out.
        Refuse.If(
            rows.Index()
                .Any(entry =>
                    isRefusion && entry.Index == 0
                        ? FusionRules.IsMaterialRace(entry.Item)
                        : !FusionRules.MayBeUsed(entry.Item)
                ),
            ErrorCode.NotFusible
        );
        var rarity = FusionRules.RarityOf(rows[0]);
        Refuse.If(rows.Exists(row => FusionRules.RarityOf(row) != rarity), ErrorCode.NotFusible);

        var currency = isRefusion ? Currency.Crystal : Currency.Silver;
        var cost = context.Balance[$"{(isRefusion ? "fusion_rerun_cost_g" : "fusion_cost_g")}{rarity}"];
        player.Wallet.Spend(currency, cost);

        var id =
            Result(context, rarity, rows.Min(FusionRules.GradeOf)) ?? throw new RefusalException(ErrorCode.NotFusible);
        Consumption.UseUp(player, units);
        var result = context.Grant(new Reward(GiftType.CHARACTER, id)).Characters[0];
        Chat.ChatFinds.TellOfPlayer(context, id, Chat.ChatFinds.Fused);
        var record = Records.Character(player, result);
        memory.LastResult = result.Serial;
        memory.LockedBySystem = 0;
        if (FusionRules.RarityOf(catalog[id]) == FusionRules.TopRarity)
        {
            (result.IsLocked, memory.LockedBySystem) = (true, result.Serial);
            record["CONSUMPTION_LOCK"] = true;
            record["AUTO_LOCK"] = true;
        }
        return new()
        {
            ["NEW_CHAR_LIST"] = new[] { record },
            ["MAT_CHARACTER"] = characterSrlList,
            [isRefusion ? "CRYSTAL" : "SILVER"] = cost,
        };
    }

    /// <summary>The original ids of the lines that a fusion can give.</summary>
    [Handles("getFusionCharOriginalIDList")]
    private static Reply Pool(RequestContext context) =>
        new() { ["ORIGINAL_ID_LIST"] = FusionRules.Pool(context.Tables).ToList() };

    /// <summary>Mostly the materials' rarity at their lowest grade; now and then a rarity or a grade higher.</summary>
    private static int? Result(RequestContext context, int rarity, int grade)
    {
        var odds = context.Tables["FusionOdds"].First(row => row.Int("rarity") == rarity);
        var roll = context.Random.Next(100);
        if (roll < odds.Int("rarity_up") && rarity < FusionRules.TopRarity)
            return FusionRules.Draw(context, rarity + 1, grade) ?? FusionRules.Draw(context, rarity, grade);
        var gradeUp = roll < odds.Int("rarity_up") + odds.Int("grade_up") ? 1 : 0;
        return FusionRules.Draw(context, rarity, grade + gradeUp);
    }
}
