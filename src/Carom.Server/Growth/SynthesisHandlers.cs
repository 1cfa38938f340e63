namespace Carom.Server.Growth;

/// <summary>Turns growth materials into those of the next grade, by the recipes that the client shows.</summary>
internal static class SynthesisHandlers
{
    /// <summary>
    /// As many conversions at once as the player can pay for, which is what the popup's slider offers: a cap below that
    /// refused the slider's top for a player who held more. Counted in 64 bits, so a count no one holds cannot wrap.
    /// </summary>
    [Handles("evolveMaterial")]
    private static Reply Make(RequestContext context, int materialId, [Range(1, int.MaxValue)] int count)
    {
        var recipe = context
            .Tables["MaterialSynthesisInfo"]
            .FirstOrDefault(row => row.Int("id_before") == materialId && row.Int("id_after") > 0)
            .OrRefuse(ErrorCode.NoSuchRecipe);
        var (used, made, cost) = (
            (long)recipe.Int("material_count") * count,
            recipe.Int("id_after"),
            (long)recipe.Int("cost") * count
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
