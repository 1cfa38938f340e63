/*
 * Fills the slots from the synthesis table and sets up the panel for the chosen one. UpdateInfo
 * clears the panel, gives each slot its recipe and taps the slot that makes the wanted item; the
 * base class's OnItemClicked records the choice and calls InitEvolveMaterial. That method compares
 * what is held with what one exchange takes, and opens either the slider or the lack notice.
 */
namespace Carom.Game.Units;

/// <summary>
/// Turns the stardust of one tier into the next, for silver, as many at once as the player chooses. One popup is open
/// at a time.
/// </summary>
public sealed partial class StrengthMaterialPopupUI : MaterialExchangePopup<StrengthMaterialPopupUI>
{
    public const string TemplatePath = "StrengthMaterialPopupUI";
    private const int Group = 1;
    private const int Property = 0;

    /// <summary>What the lowest exchange makes: the choice a screen opens the popup on.</summary>
    public static int FirstProduct => GameDB.instance.GetMaterialSynthesisInfo(Group, Property, 0)?.id_after ?? -1;

    private static readonly Color Enough = Theme.Reached;
    private static readonly Color Lack = Theme.Lacking;

    /// <summary>
    /// Indexed by the recipe's grade, which NextSlot relies on to find the slot one grade up.
    /// </summary>
    public MaterialGrowthSlot[] materialSlots = new MaterialGrowthSlot[3];
    public SceneObject lackMsg = null!;
    public Label lackLabel = null!;

    public static StrengthMaterialPopupUI Show(int selectedId, ClickDelegate? callback, SceneObject? parent = null) =>
        Open(TemplatePath, selectedId, callback, parent);

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var slot in materialSlots)
            slot.Owner.GetOrAdd<EventListener>().Clicked += OnItemClicked;
    }

    /// <summary>
    /// An id that no recipe makes, such as the -1 of FirstProduct, leaves the panel cleared.
    /// </summary>
    public override void UpdateInfo(int selectedId)
    {
        ClearEvolvePanel();
        for (var i = 0; i < materialSlots.Length; i++)
        {
            if (GameDB.instance.GetMaterialSynthesisInfo(Group, Property, i) is not { } row)
                continue;
            materialSlots[i].SetInfo(row);
            if (row.id_after != selectedId)
                continue;
            // Marks the choice as made by code, so that OnItemClicked accepts even the top grade
            // without its message; it sets the flag back to true.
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
        // With a count of 0, Request sends nothing.
        gauge = 0;
    }

    public override void InitEvolveMaterial()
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
        ShowMaterials(before, after);
        var owned = UserDB.instance.GetItemCount(row.id_before);
        resultCountLabel.Text = "1";
        var enough = owned >= row.material_count;
        // When short, this reads what is held instead of what is needed: 4 held of 10 shows 4 in
        // the lacking colour.
        needCountLabel.Text = $"{(enough ? row.material_count : owned)}";
        needCountLabel.Color = resultCountLabel.Color = enough ? Enough : Lack;
        slideBar.SetActive(enough);
        lackMsg.SetActive(!enough);
        // The count beside the material then reads what is held, so the notice says what one exchange takes.
        lackLabel.Text = Localization.LocalizeFormat(
            "STRENGTH_MATERIAL_LACK_NEED",
            $"{row.material_count:n0}",
            $"{owned:n0}"
        );
        evolveButton.IsEnabled = enough;
        gauge = enough ? 1 : 0;
        if (enough)
        {
            slider.SetSilently(0);
            // One step fewer than the exchanges possible, as the left end already stands for one:
            // 37 held at 10 each allow 3, so 2 steps. From 10 to 19 held gives 0 steps and a fixed
            // count of 1.
            slider.numberOfSteps = owned / row.material_count - 1;
        }
        // The price of a single exchange, shown even when the material is short.
        CostLabel.Text = CommonTools.CostString(row.cost);
    }

    protected override Label UsedCountLabel => needCountLabel;

    protected override MaterialGrowthSlot? NextSlot(MaterialGrowthSlot slot) =>
        slot.info is { } row && row.grade + 1 < materialSlots.Length ? materialSlots[row.grade + 1] : null;
}
