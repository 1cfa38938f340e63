namespace Carom.Server.Growth;

/// <summary>
/// Strengthening a hero by one step. The chance is the step's own plus what earlier failures stored on the hero; a
/// try costs its price and materials whatever comes of it.
/// </summary>
internal static class StrengthHandlers
{
    private const int Certain = 100;

    [Handles("characterStrength")]
    private static Reply Strengthen(RequestContext context, long dest_csn)
    {
        var player = context.Player;
        var unit = player.Roster.Get(dest_csn);
        var info = context.Tables.Get<CharacterCatalog>()[unit.Id];
        // A material's highest strength is its first, as the hero screens show: the steps of its element are heroes'.
        Refuse.If(IsMaterial(info), ErrorCode.StrongestAlready);
        var step = StepOf(context, unit.Strength, info.Int("char_property")).OrRefuse(ErrorCode.StrongestAlready);

        var cost = info.Int("class_grade") >= step.Int("grade") ? step.Int("cost") : 0;
        player.Wallet.Spend(Currency.Silver, cost);
        var (material, count) = (step.Int("material_id"), step.Int("material_count"));
        player.Bag.Items.Spend(material, count);

        var success = context.Random.Next(Certain) < step.Int("basic_probability") + unit.StrengthPoints;
        if (success)
            (unit.Strength, unit.StrengthPoints) = (unit.Strength + 1, 0);
        else
            unit.StrengthPoints += step.Int("additional_probability");
        return new()
        {
            ["SUCCESS"] = success,
            ["DEST_CHARACTER"] = Records.Character(player, unit),
            ["COST"] = cost,
            ["USE_MATERIAL_ID"] = material,
            ["USE_MATERIAL_COUNT"] = count,
        };
    }

    private static bool IsMaterial(TableRow info) =>
        info["race"] is "StrengthMaterial" or "EvolutionMaterial" or "ExpMaterial" or "GoldMaterial";

    /// <summary>The step from a strength grade for an element; none at the top.</summary>
    public static TableRow? StepOf(RequestContext context, int strength, int element) =>
        context
            .Tables["CharacterStrength"]
            .FirstOrDefault(row => row.Int("strength_grade") == strength && row.Int("property") == element);
}
