namespace Carom.Game.Units;

/// <summary>
/// Turns the stardust of one tier into the next, for silver, as many at once as the player chooses. One popup is open
/// at a time.
/// </summary>
public sealed partial class StrengthMaterialPopupUI : SingleWindow<StrengthMaterialPopupUI>
{
    public const string TemplatePath = "StrengthMaterialPopupUI";
    private const int Group = 1;
    private const int Property = 0;

    /// <summary>What the lowest exchange makes: the choice a screen opens the popup on.</summary>
    public static int FirstProduct => GameDB.instance.GetMaterialSynthesisInfo(Group, Property, 0)?.id_after ?? -1;
    private const int TopGrade = 2;

    private static readonly Color Enough = Theme.Reached;
    private static readonly Color Lack = Theme.Lacking;

    public delegate void ClickDelegate();

    public MaterialGrowthSlot[] materialSlots = new MaterialGrowthSlot[3];
    public SceneObject slideBar = null!;
    public UISliderEx slider = null!;
    public ImageButton evolveButton = null!;
    public SceneObject lackMsg = null!;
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

    public static StrengthMaterialPopupUI Show(int selectedId, ClickDelegate? callback, SceneObject? parent = null)
    {
        var popup = Open(TemplatePath, parent.OrNull()?.Transform);
        popup.closeDelegate = callback;
        popup.UpdateInfo(selectedId);
        return popup;
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var slot in materialSlots)
            slot.Owner.GetOrAdd<EventListener>().Clicked += OnItemClicked;
    }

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

    public void UpdateInfo(int selectedId)
    {
        ClearEvolvePanel();
        for (var i = 0; i < materialSlots.Length; i++)
        {
            if (GameDB.instance.GetMaterialSynthesisInfo(Group, Property, i) is not { } row)
                continue;
            materialSlots[i].SetInfo(row);
            if (row.id_after != selectedId)
                continue;
            isClick = false;
            OnItemClicked(materialSlots[i].Owner);
        }
    }

    public void ClearEvolvePanel()
    {
        beforeMaterial.Owner.SetActive(false);
        afterMaterial.Owner.SetActive(false);
        (needCountLabel.Text, resultCountLabel.Text) = ("", "");
        evolveButton.IsEnabled = false;
        CostLabel.Text = "0";
        slider.SetSilently(0);
        slideBar.SetActive(true);
        lackMsg.SetActive(false);
        gauge = 0;
    }

    public void OnItemClicked(SceneObject sender)
    {
        if (sender.Get<MaterialGrowthSlot>() is not { info: { } row } slot)
            return;
        if (row.grade == TopGrade && isClick)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLVE_HIGH_MATERIAL"));
            return;
        }
        isClick = true;
        var nowSelected = slot.OnToggleSelected();
        if (selectedSlot != null && selectedSlot != slot)
            selectedSlot.OnToggleSelected();
        selectedSlot = nowSelected ? slot : null;
        InitEvolveMaterial();
    }

    public void InitEvolveMaterial()
    {
        var db = GameDB.instance;
        if (
            selectedSlot.OrNull() is not { info: { } row }
            || db.GetItemInfo(row.id_before) is not { } before
            || db.GetItemInfo(row.id_after) is not { } after
        )
        {
            ClearEvolvePanel();
            return;
        }
        var icons = AssetBundleManager.instance;
        (beforeMaterial.Texture, afterMaterial.Texture) = (
            icons.LoadWeaponIconAsset(before.icon),
            icons.LoadWeaponIconAsset(after.icon)
        );
        beforeMaterial.Owner.SetActive(true);
        afterMaterial.Owner.SetActive(true);
        var owned = UserDB.instance.GetItemCount(row.id_before);
        resultCountLabel.Text = "1";
        var enough = owned >= row.material_count;
        needCountLabel.Text = $"{(enough ? row.material_count : owned)}";
        needCountLabel.Color = resultCountLabel.Color = enough ? Enough : Lack;
        slideBar.SetActive(enough);
        lackMsg.SetActive(!enough);
        evolveButton.IsEnabled = enough;
        gauge = enough ? 1 : 0;
        if (enough)
        {
            slider.SetSilently(0);
            slider.numberOfSteps = owned / row.material_count - 1;
        }
        CostLabel.Text = CommonTools.CostString(row.cost);
    }

    private Label CostLabel => evolveButton.Transform.Find("CostLabel")!.Owner.Get<Label>()!;
}
