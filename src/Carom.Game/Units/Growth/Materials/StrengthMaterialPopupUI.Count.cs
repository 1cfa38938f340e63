/*
 * Handles the count of exchanges, from a drag or a button press to the reply. A drag turns the
 * slider's value into gauge, while the buttons change gauge first and then move the slider
 * silently, so that OnGaugeChange does not run in answer. Both end in ShowCounts.
 */
namespace Carom.Game.Units;

public sealed partial class StrengthMaterialPopupUI
{
    private int Steps => slider.numberOfSteps;

    public void OnGaugeChange(float value)
    {
        if (selectedSlot.OrNull() is not { info: { } row })
            return;
        // With 2 steps, a value of 0.5 gives a count of 2.
        gauge = MaterialExchange.GaugeAt(slider, value);
        ShowCounts(row);
        if (needCountLabel.Get<TweenScale>() is { } pulse)
            CommonTools.TweenReplay(pulse);
    }

    public void OnBtnMinus()
    {
        if (selectedSlot.OrNull() is not { info: { } row } || gauge < 2)
            return;
        gauge--;
        MoveSlider(row);
    }

    /// <summary>
    /// The count goes up to the steps plus one: with 2 steps it stops at 3.
    /// </summary>
    public void OnBtnPlus()
    {
        if (selectedSlot.OrNull() is not { info: { } row } || gauge - 1 >= Steps)
            return;
        gauge++;
        MoveSlider(row);
    }

    private void MoveSlider(GameDB.MaterialSynthesisInfo row)
    {
        MaterialExchange.MoveTo(slider, gauge);
        ShowCounts(row);
    }

    private void ShowCounts(GameDB.MaterialSynthesisInfo row)
    {
        resultCountLabel.Text = $"{gauge}";
        needCountLabel.Text = $"{row.material_count * gauge}";
        CostLabel.Text = CommonTools.CostString(gauge * row.cost);
    }

    /// <summary>As the element materials do, the exchange is paid in silver, checked before it is sent.</summary>
    public void OnEvolveMaterial()
    {
        if (selectedSlot.OrNull() is { info: { } row })
            MaterialExchange.Request(this, row, gauge, OnEvolveResult);
    }

    public void OnEvolveResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var (used, made, got) = MaterialExchange.Apply(reply);
        if (selectedSlot.OrNull() is { info: { } row } slot)
        {
            // Toggled off before UpdateInfo, which chooses a slot by toggling it and would turn
            // off one that is still on.
            slot.OnToggleSelected();
            slot.StartMinus(used);
            if (row.grade + 1 < materialSlots.Length)
                materialSlots[row.grade + 1].StartPlus(made);
        }
        selectedSlot = null;
        InitEvolveMaterial();
        UpdateInfo(got);
    }
}
