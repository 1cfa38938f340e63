namespace Carom.Game.Units;

public sealed partial class EvolveMaterialPopupUI
{
    /// <summary>The recipe chosen, when the player holds enough for one conversion.</summary>
    private GameDB.MaterialSynthesisInfo? Convertible =>
        selectedSlot.OrNull() is { info: { } recipe }
        && UserDB.instance.GetItemCount(recipe.id_before) >= recipe.material_count
            ? recipe
            : null;

    // The slider stays on screen when too few are held, so it counts only once one conversion is possible.
    protected override GameDB.MaterialSynthesisInfo? Counting => Convertible;

    protected override Label UsedCountLabel => currentCountLabel;

    protected override void OnPulse(TweenScale pulse) => pulse.callWhenFinished = nameof(OnCountScaleFinished);

    public void OnCountScaleFinished() =>
        currentCountLabel.Transform.Parent?.Owner.Get<HorizontalLayout>()?.Reposition();

    public void OnChangeCount()
    {
        if (currentCountLabel.Get<TweenScale>() is { } pulse)
            pulse.Enabled = false;
    }

    protected override MaterialGrowthSlot? NextSlot(MaterialGrowthSlot slot) => GetPlusSlot(slot);

    /// <summary>The slot of the next grade in the same element's group.</summary>
    public MaterialGrowthSlot? GetPlusSlot(MaterialGrowthSlot slot) =>
        slot.info is { } recipe
            ? gridProperty
                .Transform.Find($"MaterialsByProperty_{recipe.property - 1}/Grid/MaterialGrowthSlot_{recipe.grade + 1}")
                ?.Owner.Get<MaterialGrowthSlot>()
            : null;
}
