/*
 * Drives the conversion popup from the recipes in GameDB and the counts in UserDB. UpdateInfo
 * hands each grid slot its recipe and selects the one that makes the requested material;
 * InitEvolveMaterial then fills the detail side for the selected slot and sets the slider for the
 * number held. ClearEvolvePanel is the neutral state, used before a refill and whenever the
 * selection cannot be resolved. The base class supplies the selected slot, the slider, the button
 * and the gauge that these methods share.
 */
namespace Carom.Game.Units;

/// <summary>
/// Turns growth materials of one grade into the next grade of the same element, for silver, as many at once as the
/// player chooses. One popup is open at a time.
/// </summary>
public sealed partial class EvolveMaterialPopupUI : MaterialExchangePopup<EvolveMaterialPopupUI>
{
    public const string TemplatePath = "Prefabs/EvolveMaterialPopupUI";
    private const int Group = 0;
    private const int Elements = 5;
    private const int Grades = 3;

    // The description sits on the dark ground of this game's popups, so its colours are light ones.
    private static readonly Color NormalText = Theme.Parchment;
    private static readonly Color LackText = Theme.Danger;
    private static readonly Color Enough = Theme.Reached;
    private static readonly Color Lack = Theme.Lacking;

    public Label descLabel = null!;
    public SceneObject gridProperty = null!;
    public Label currentCountLabel = null!;
    public Label slashLabel = null!;
    public SceneObject selectFrame = null!;

    /// <summary>
    /// The id is that of the material wanted, not of the one spent: UpdateInfo compares it with
    /// id_after.
    /// </summary>
    public static EvolveMaterialPopupUI Show(int selectedId, ClickDelegate? callback, SceneObject? parent = null) =>
        Open(TemplatePath, selectedId, callback, parent);

    protected override void OnWake()
    {
        base.OnWake();
        InitSlot();
    }

    public void InitSlot()
    {
        // Adds a handler on each call, so running this twice on the same slots would make one tap
        // count twice. OnWake calls it once.
        foreach (var slot in Slots())
            slot.Owner.GetOrAdd<EventListener>().Clicked += OnItemClicked;
    }

    public override void UpdateInfo(int selectedId)
    {
        // Clearing first means that an id no recipe produces leaves the neutral text and a
        // disabled button, not details of an earlier choice.
        ClearEvolvePanel();
        var db = GameDB.instance;
        for (var property = 1; property <= Elements; property++)
        {
            if (gridProperty.Transform.Find($"MaterialsByProperty_{property - 1}") is not { } group)
                continue;
            group
                .Find("Property/Icon")
                ?.Owner.Get<Sprite>()
                ?.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon(property);
            for (var grade = 0; grade < Grades; grade++)
            {
                // The database counts properties from 1 and the node names from 0, while grades
                // start at 0 in both. A slot without a recipe is skipped and keeps what it had.
                if (
                    db.GetMaterialSynthesisInfo(Group, property, grade) is not { } recipe
                    || group.Find($"Grid/MaterialGrowthSlot_{grade}")?.Owner.Get<MaterialGrowthSlot>() is not { } slot
                )
                    continue;
                slot.SetInfo(recipe);
                if (recipe.id_after != selectedId)
                    continue;
                isClick = false;
                // Selects by the same path as a tap, so the details are filled in one place.
                OnItemClicked(slot.Owner);
            }
        }
    }

    public void ClearEvolvePanel()
    {
        descLabel.Color = NormalText;
        descLabel.Text = Localization.Localize("EVOLVE_MATERIAL_DESC");
        beforeMaterial.Owner.SetActive(false);
        afterMaterial.Owner.SetActive(false);
        selectFrame.SetActive(false);
        foreach (var label in (Label[])[currentCountLabel, resultCountLabel, needCountLabel, slashLabel])
            label.Text = "";
        evolveButton.IsEnabled = false;
        CostLabel.Text = "0";
        slider.SetSilently(0);
        slideBar.SetActive(true);
        slider.Enabled = false;
        // Zero means no conversion is chosen; InitEvolveMaterial raises it to 1 once enough
        // material is held.
        gauge = 0;
    }

    /// <summary>
    /// Takes back the Lack or Enough colour that InitEvolveMaterial gave the slot being left.
    /// </summary>
    protected override void LeaveSlot(MaterialGrowthSlot slot) =>
        slot.SetCountColor(MaterialGrowthSlot.CountStatus.Init);

    public override void InitEvolveMaterial()
    {
        var db = GameDB.instance;
        // The selection, its recipe and both items must all exist; if one is missing, the panel is
        // cleared rather than half filled.
        if (
            selectedSlot.OrNull() is not { info: { } recipe } slot
            || db.GetItemInfo(recipe.id_before) is not { } before
            || db.GetItemInfo(recipe.id_after) is not { } after
        )
        {
            ClearEvolvePanel();
            return;
        }
        ShowMaterials(before, after);
        selectFrame.SetActive(true);
        needCountLabel.Text = $"{recipe.material_count}";
        slashLabel.Text = "/";
        var owned = UserDB.instance.GetItemCount(before.item_id);
        resultCountLabel.Text = "1";
        // Too few for one conversion: the first number is what the player holds, for example 3/5.
        // The other branch shows what one conversion uses, so 17 held also begins as 5/5.
        if (owned < recipe.material_count)
        {
            gauge = 0;
            currentCountLabel.Text = $"{owned}";
            currentCountLabel.Color = resultCountLabel.Color = Lack;
            evolveButton.IsEnabled = false;
            (descLabel.Text, descLabel.Color) = (Localization.Localize("CANNOT_EVOLVE_MATERIAL_LACK"), LackText);
            slot.SetCountColor(MaterialGrowthSlot.CountStatus.Lack);
            slider.Enabled = false;
        }
        else
        {
            currentCountLabel.Text = $"{recipe.material_count}";
            currentCountLabel.Color = resultCountLabel.Color = Enough;
            slider.Enabled = true;
            // Counts the conversions beyond the first, since slider position 0 already stands for
            // one. Holding 17 at 5 each gives 17 / 5 = 3 and so 2 steps; holding 7 gives 0. The
            // branch keeps the result from going below zero, and material_count must not be zero
            // because it divides.
            slider.numberOfSteps = owned / recipe.material_count - 1;
            slider.SetSilently(0);
            gauge = 1;
            evolveButton.IsEnabled = true;
            (descLabel.Text, descLabel.Color) = (Localization.Localize("EVOLVE_SELECTED_MATERIAL_DESC"), NormalText);
            slot.SetCountColor(MaterialGrowthSlot.CountStatus.Enough);
        }
        // The price of a single conversion, matching the slider's start; it is shown even when too
        // little material is held.
        CostLabel.Text = CommonTools.CostString(recipe.cost);
    }

    /// <summary>
    /// Inactive slots are included so that one hidden during OnWake still gets its click handler.
    /// </summary>
    private List<MaterialGrowthSlot> Slots() =>
        gridProperty.GetAllInChildren<MaterialGrowthSlot>(includeInactive: true);
}
