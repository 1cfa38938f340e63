namespace Carom.Game.Units;

public sealed partial class StrengthMaterialPopupUI
{
    private int Steps => slider.numberOfSteps;

    public void OnGaugeChange(float value)
    {
        if (selectedSlot.OrNull() is not { info: { } row })
            return;
        gauge = (int)MathF.Round(Steps * value, MidpointRounding.ToEven) + 1;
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

    public void OnBtnPlus()
    {
        if (selectedSlot.OrNull() is not { info: { } row } || gauge - 1 >= Steps)
            return;
        gauge++;
        MoveSlider(row);
    }

    private void MoveSlider(GameDB.MaterialSynthesisInfo row)
    {
        slider.SetSilently(Steps > 0 ? (gauge - 1) / (float)Steps : 0);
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
        if (selectedSlot.OrNull() is not { info: { } row } || gauge < 1)
            return;
        if (UserDB.instance.GetItemCount(row.id_before) < gauge * row.material_count)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLVE_MATERIAL_LACK"));
            return;
        }
        if (CommonTools.CheckMoney(MoneyType.Silver, row.cost * gauge))
            StartRoutine(NetworkManager.instance.RequestEvolveMaterial(row.id_before, gauge, OnEvolveResult));
    }

    public void OnEvolveResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var user = UserDB.instance;
        var (used, made, got) = (reply.Int("USE_COUNT", 0), reply.Int("GET_COUNT", 0), reply.Int("GET_ID", 0));
        user.silver -= reply.Int("SILVER_COST", 0);
        user.RemoveItemFromInventory(reply.Int("USE_ID", 0), used);
        user.AddItemToInventory(got, made);
        if (selectedSlot.OrNull() is { info: { } row } slot)
        {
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
