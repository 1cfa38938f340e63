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
        gauge = MaterialExchange.GaugeAt(slider, value);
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
        MaterialExchange.MoveTo(slider, gauge);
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
        if (selectedSlot.OrNull() is { info: { } recipe })
            MaterialExchange.Request(this, recipe, gauge, OnEvolveResult);
    }

    public void OnEvolveResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var (used, made, got) = MaterialExchange.Apply(reply);
        if (selectedSlot != null)
        {
            selectedSlot.OnToggleSelected();
            selectedSlot.StartMinus(used);
            GetPlusSlot(selectedSlot).OrNull()?.StartPlus(made);
        }
        selectedSlot = null;
        InitEvolveMaterial();
        UpdateInfo(got);
    }

    /// <summary>The slot of the next grade in the same element's group.</summary>
    public MaterialGrowthSlot? GetPlusSlot(MaterialGrowthSlot slot) =>
        slot.info is { } recipe
            ? gridProperty
                .Transform.Find($"MaterialsByProperty_{recipe.property - 1}/Grid/MaterialGrowthSlot_{recipe.grade + 1}")
                ?.Owner.Get<MaterialGrowthSlot>()
            : null;
}
