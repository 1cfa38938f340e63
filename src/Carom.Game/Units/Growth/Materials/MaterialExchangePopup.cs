namespace Carom.Game.Units;

/// <summary>
/// What the two material popups do alike: the close callback, the choice of a cell, the count chosen on the slider and
/// its buttons, the checks before an exchange is sent, and what its reply changes in the player's silver, inventory and
/// cells. One popup of a kind is open at a time.
/// </summary>
public abstract partial class MaterialExchangePopup<T> : SingleWindow<T>
    where T : MaterialExchangePopup<T>
{
    /// <summary>The grade of the highest material, which a touch cannot exchange.</summary>
    private const int TopGrade = 2;

    public delegate void ClickDelegate();

    public SceneObject slideBar = null!;
    public UISliderEx slider = null!;
    public ImageButton evolveButton = null!;
    public Picture beforeMaterial = null!;
    public Picture afterMaterial = null!;
    public Label needCountLabel = null!;
    public Label resultCountLabel = null!;

    [Transient]
    public MaterialGrowthSlot? selectedSlot;

    [Transient]
    public int gauge;

    [Transient]
    public bool isClick = true;

    [Transient]
    private ClickDelegate? closeDelegate;

    /// <summary>Opens the popup, keeps its close callback and fills it, choosing the row that makes <paramref name="selectedId"/>.</summary>
    protected static T Open(string templatePath, int selectedId, ClickDelegate? callback, SceneObject? parent)
    {
        var popup = Open(templatePath, parent.OrNull()?.Transform);
        popup.closeDelegate = callback;
        popup.UpdateInfo(selectedId);
        return popup;
    }

    public abstract void UpdateInfo(int selectedId);

    public abstract void InitEvolveMaterial();

    /// <summary>The label of how many materials the chosen count uses.</summary>
    protected abstract Label UsedCountLabel { get; }

    /// <summary>The cell of the material one grade above a cell's, if the popup shows one.</summary>
    protected abstract MaterialGrowthSlot? NextSlot(MaterialGrowthSlot slot);

    /// <summary>The recipe the slider and its buttons count for: the chosen cell's.</summary>
    protected virtual GameDB.MaterialSynthesisInfo? Counting => selectedSlot.OrNull()?.info;

    /// <summary>Called for a cell that stops being the chosen one.</summary>
    protected virtual void LeaveSlot(MaterialGrowthSlot slot) { }

    /// <summary>Called before the used count's pulse plays.</summary>
    protected virtual void OnPulse(TweenScale pulse) { }

    protected override void OnTeardown()
    {
        closeDelegate = null;
        base.OnTeardown();
    }

    public override void OnClose()
    {
        var close = closeDelegate;
        closeDelegate = null;
        close?.Invoke();
        base.OnClose();
    }

    public void OnItemClicked(SceneObject sender)
    {
        if (sender.Get<MaterialGrowthSlot>() is not { info: { } recipe } slot)
            return;
        if (recipe.grade == TopGrade && isClick)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLVE_HIGH_MATERIAL"));
            return;
        }
        isClick = true;
        var nowSelected = slot.OnToggleSelected();
        if (selectedSlot != null && selectedSlot != slot)
        {
            LeaveSlot(selectedSlot);
            selectedSlot.OnToggleSelected();
        }
        if (!nowSelected && selectedSlot.OrNull() is { } left)
            LeaveSlot(left);
        selectedSlot = nowSelected ? slot : null;
        InitEvolveMaterial();
    }

    /// <summary>Shows the icons of the material used and the one made.</summary>
    protected void ShowMaterials(GameDB.ItemInfo before, GameDB.ItemInfo after)
    {
        var icons = AssetBundleManager.instance;
        (beforeMaterial.Texture, afterMaterial.Texture) = (
            icons.LoadWeaponIconAsset(before.icon),
            icons.LoadWeaponIconAsset(after.icon)
        );
        beforeMaterial.Owner.SetActive(true);
        afterMaterial.Owner.SetActive(true);
    }

    public void OnGaugeChange(float value)
    {
        if (Counting is not { } recipe)
            return;
        // How many exchanges a slider position stands for: one at the left end.
        gauge = (int)MathF.Round(slider.numberOfSteps * value, MidpointRounding.ToEven) + 1;
        ShowCounts(recipe);
        if (UsedCountLabel.Get<TweenScale>() is { } pulse)
        {
            OnPulse(pulse);
            CommonTools.TweenReplay(pulse);
        }
    }

    public void OnBtnMinus()
    {
        if (Counting is not { } recipe || gauge < 2)
            return;
        gauge--;
        MoveSlider(recipe);
    }

    public void OnBtnPlus()
    {
        if (Counting is not { } recipe || gauge - 1 >= slider.numberOfSteps)
            return;
        gauge++;
        MoveSlider(recipe);
    }

    /// <summary>Moves the slider to the count without telling its listeners.</summary>
    private void MoveSlider(GameDB.MaterialSynthesisInfo recipe)
    {
        slider.SetSilently(slider.numberOfSteps > 0 ? (gauge - 1) / (float)slider.numberOfSteps : 0);
        ShowCounts(recipe);
    }

    private void ShowCounts(GameDB.MaterialSynthesisInfo recipe)
    {
        resultCountLabel.Text = $"{gauge}";
        UsedCountLabel.Text = $"{recipe.material_count * gauge}";
        CostLabel.Text = CommonTools.CostString(gauge * recipe.cost);
    }

    /// <summary>Sends the exchange of the chosen count, when the materials and the silver are held; the silver is checked first.</summary>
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

    /// <summary>
    /// Takes the reply into the player's silver and inventory, plays the cells' counts going down and up, and fills the
    /// popup again on the material made.
    /// </summary>
    public void OnEvolveResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var user = UserDB.instance;
        var (used, made, got) = (reply.Int("USE_COUNT", 0), reply.Int("GET_COUNT", 0), reply.Int("GET_ID", 0));
        user.silver -= reply.Int("SILVER_COST", 0);
        user.RemoveItemFromInventory(reply.Int("USE_ID", 0), used);
        user.AddItemToInventory(got, made);
        if (selectedSlot.OrNull() is { } slot)
        {
            slot.OnToggleSelected();
            slot.StartMinus(used);
            NextSlot(slot).OrNull()?.StartPlus(made);
        }
        selectedSlot = null;
        InitEvolveMaterial();
        UpdateInfo(got);
    }

    private Label costLabel = null!;

    protected Label CostLabel => costLabel;
}
