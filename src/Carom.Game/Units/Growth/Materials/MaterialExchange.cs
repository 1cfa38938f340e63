namespace Carom.Game.Units;

/// <summary>
/// What the two material popups do alike: the count chosen on the slider, the checks before an exchange is sent, and
/// what its reply changes in the player's silver and inventory.
/// </summary>
internal static class MaterialExchange
{
    /// <summary>How many exchanges a slider position stands for: one at the left end.</summary>
    public static int GaugeAt(UISliderEx slider, float value) =>
        (int)MathF.Round(slider.numberOfSteps * value, MidpointRounding.ToEven) + 1;

    /// <summary>Moves the slider to a count without telling its listeners.</summary>
    public static void MoveTo(UISliderEx slider, int gauge) =>
        slider.SetSilently(slider.numberOfSteps > 0 ? (gauge - 1) / (float)slider.numberOfSteps : 0);

    /// <summary>Sends the exchange of <paramref name="gauge"/> times the recipe, when the materials and silver are held.</summary>
    public static void Request(
        Behaviour popup,
        GameDB.MaterialSynthesisInfo recipe,
        int gauge,
        NetworkManager.ResultHandler onResult
    )
    {
        if (gauge < 1)
            return;
        if (UserDB.instance.GetItemCount(recipe.id_before) < gauge * recipe.material_count)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLVE_MATERIAL_LACK"));
            return;
        }
        if (CommonTools.CheckMoney(MoneyType.Silver, recipe.cost * gauge))
            popup.StartRoutine(NetworkManager.instance.RequestEvolveMaterial(recipe.id_before, gauge, onResult));
    }

    /// <summary>Takes the exchange's reply into the player's state: how many were used and made, and what was made.</summary>
    public static (int used, int made, int got) Apply(JsonObject reply)
    {
        var user = UserDB.instance;
        var (used, made, got) = (reply.Int("USE_COUNT", 0), reply.Int("GET_COUNT", 0), reply.Int("GET_ID", 0));
        user.silver -= reply.Int("SILVER_COST", 0);
        user.RemoveItemFromInventory(reply.Int("USE_ID", 0), used);
        user.AddItemToInventory(got, made);
        return (used, made, got);
    }
}
