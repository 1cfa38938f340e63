namespace Carom.Game.Units;

public sealed partial class EvolveMaterialPopupUI
{
    /// <summary>The recipe chosen, when the player holds enough for one conversion.</summary>
    private GameDB.MaterialSynthesisInfo? Convertible =>
        selectedSlot.OrNull() is { info: { } recipe }
        && UserDB.instance.GetItemCount(recipe.id_before) >= recipe.material_count
            ? recipe
            : null;

    public void OnGaugeChange(float value)
    {
        if (Convertible is not { } recipe)
            return;
        gauge = (int)MathF.Round(slider.numberOfSteps * value, MidpointRounding.ToEven) + 1;
        ShowCounts(recipe);
        if (currentCountLabel.Get<TweenScale>() is { } pulse)
        {
            pulse.callWhenFinished = nameof(OnCountScaleFinished);
            CommonTools.TweenReplay(pulse);
        }
    }

    public void OnBtnMinus()
    {
        if (Convertible is not { } recipe || gauge < 2)
            return;
        gauge--;
        MoveSlider(recipe);
    }

    public void OnBtnPlus()
    {
        if (Convertible is not { } recipe || gauge - 1 >= slider.numberOfSteps)
            return;
        gauge++;
        MoveSlider(recipe);
    }

    public void OnCountScaleFinished() =>
        currentCountLabel.Transform.Parent?.Owner.Get<HorizontalLayout>()?.Reposition();

    public void OnChangeCount()
    {
        if (currentCountLabel.Get<TweenScale>() is { } pulse)
            pulse.Enabled = false;
    }

    private void MoveSlider(GameDB.MaterialSynthesisInfo recipe)
    {
        slider.SetSilently(slider.numberOfSteps > 0 ? (gauge - 1) / (float)slider.numberOfSteps : 0);
        ShowCounts(recipe);
    }

    private void ShowCounts(GameDB.MaterialSynthesisInfo recipe)
    {
        resultCountLabel.Text = $"{gauge}";
        currentCountLabel.Text = $"{recipe.material_count * gauge}";
        CostLabel.Text = CommonTools.CostString(gauge * recipe.cost);
    }

    public void OnEvolveMaterial()
    {
        if (selectedSlot.OrNull() is not { info: { } recipe } || gauge < 1)
            return;
        if (UserDB.instance.GetItemCount(recipe.id_before) < gauge * recipe.material_count)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLVE_MATERIAL_LACK"));
            return;
        }
        if (CommonTools.CheckMoney(MoneyType.Silver, recipe.cost * gauge))
            StartRoutine(NetworkManager.instance.RequestEvolveMaterial(recipe.id_before, gauge, OnEvolveResult));
    }

    public void OnEvolveResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var user = UserDB.instance;
        var (used, made) = (reply.Int("USE_COUNT", 0), reply.Int("GET_COUNT", 0));
        user.silver -= reply.Int("SILVER_COST", 0);
        user.RemoveItemFromInventory(reply.Int("USE_ID", 0), used);
        user.AddItemToInventory(reply.Int("GET_ID", 0), made);
        if (selectedSlot != null)
        {
            selectedSlot.OnToggleSelected();
            selectedSlot.StartMinus(used);
            GetPlusSlot(selectedSlot).OrNull()?.StartPlus(made);
        }
        selectedSlot = null;
        InitEvolveMaterial();
        UpdateInfo(reply.Int("GET_ID", 0));
    }

    /// <summary>The slot of the next grade in the same element's group.</summary>
    public MaterialGrowthSlot? GetPlusSlot(MaterialGrowthSlot slot) =>
        slot.info is { } recipe
            ? gridProperty
                .Transform.Find($"MaterialsByProperty_{recipe.property - 1}/Grid/MaterialGrowthSlot_{recipe.grade + 1}")
                ?.Owner.Get<MaterialGrowthSlot>()
            : null;
}
