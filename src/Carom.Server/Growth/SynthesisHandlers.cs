namespace Carom.Server.Growth;

/// <summary>Turns growth materials into those of the next grade, by the recipes that the client shows.</summary>
internal static class SynthesisHandlers
{
    private const int MostAtOnce = 9999;

    [Handles("evolveMaterial")]
    private static Reply Make(RequestContext context, int materialId, [Range(1, MostAtOnce)] int count)
    {
        var recipe = context
            .Tables["MaterialSynthesisInfo"]
            .FirstOrDefault(row => row.Int("id_before") == materialId && row.Int("id_after") > 0)
            .OrRefuse(ErrorCode.NoSuchRecipe);
        var (used, made, cost) = (
            recipe.Int("material_count") * count,
            recipe.Int("id_after"),
            recipe.Int("cost") * count
        );

        var player = context.Player;
        player.Wallet.Spend(Currency.Silver, cost);
        player.Bag.Items.Spend(materialId, used);
        player.Bag.Items.Add(made, count);
        return new()
        {
            ["USE_ID"] = materialId,
            ["GET_ID"] = made,
            ["USE_COUNT"] = used,
            ["GET_COUNT"] = count,
            ["SILVER_COST"] = cost,
        };
    }
}
