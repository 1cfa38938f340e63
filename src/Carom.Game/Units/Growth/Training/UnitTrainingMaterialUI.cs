namespace Carom.Game.Units;

/// <summary>The ten material places of training in a grid, and the experience that they will give.</summary>
public sealed class UnitTrainingMaterialUI : Behaviour
{
    public const int SlotCount = 10;
    private const float Cell = Theme.SlotSize + 2;

    public Grid gridSlotItems = null!;
    public Label labelExp = null!;
    public SceneObject gainCaption = null!;

    [Transient]
    public UnitTrainingMaterialSlotItem2[] slotItems = [];

    protected override void OnWake()
    {
        var template = Resources.Require<SceneObject>(UnitTrainingMaterialSlotItem2.TemplatePath);
        slotItems =
        [
            .. Enumerable
                .Range(0, SlotCount)
                .Select(index =>
                {
                    var slot = CommonTools.AddChild(gridSlotItems.Owner, template);
                    slot.Name = $"SlotItem_{index}";
                    return slot.Get<UnitTrainingMaterialSlotItem2>()!;
                }),
        ];
        gridSlotItems.Reposition();
    }

    public UnitTrainingMaterialSlotItem2? GetFirstEmptySlot() => slotItems.FirstOrDefault(slot => slot.IsEmplty());

    public int GetFillSlotCount() => slotItems.Count(slot => !slot.IsEmplty());

    public List<long> FilledSerials() =>
        [.. slotItems.Where(slot => !slot.IsEmplty()).Select(slot => slot.characterSrl)];

    public void Reset()
    {
        foreach (var slot in slotItems)
            slot.RemoveMaterial();
    }

    public void ReleaseMateiral(int slotIdx)
    {
        if (slotIdx is < 0 or >= SlotCount)
        {
            CommonTools.LogError($"slotIdx ({slotIdx}) is invalid value.");
            return;
        }
        var serial = slotItems[slotIdx].characterSrl;
        slotItems[slotIdx].RemoveMaterial();
        UnitTrainingScene.instance.OrNull()?.OnMaterialSlotItemRelease(serial);
    }

    public void ReleaseSlot(long serial)
    {
        foreach (var slot in slotItems.Where(slot => slot.characterSrl == serial))
            slot.RemoveMaterial();
    }

    /// <summary>Never more than the target can still take before its highest level.</summary>
    public void UpdateExp(long targetSerial, int exp)
    {
        if (UserDB.instance.GetUserOwnedCharacter(targetSerial) is not { } target)
        {
            UpdateExp(exp);
            return;
        }
        // Departure: the cap is what the target still lacks of its top level's experience, not that level's whole
        // threshold, which a trained hero has partly earned; the server gives no more than that, so the label shows it.
        var top = GameDB.instance.GetCharacterExpForLevel(target.grade, target.characterInfo.max_level);
        UpdateExp(Math.Min(exp, Math.Max(0, top - target.exp)));
    }

    /// <remarks>The caption shows only over an amount: alone, it named a gain that was not there.</remarks>
    public void UpdateExp(int exp)
    {
        labelExp.Text = exp == 0 ? "" : $"EXP +{exp:n0}";
        gainCaption.SetActive(exp != 0);
    }

    public void SetDestCharacter(long serial) { }

    public static Node Layout(out UnitTrainingMaterialUI panel)
    {
        var view = panel = new UnitTrainingMaterialUI();
        return Row(
                "UnitTrainingMaterialUI",
                ItemGrid("Grid", 5, Cell, Cell).Size(5 * Cell, 2 * Cell).Out(out view.gridSlotItems),
                Column(
                        Caption("Caption", Text("UNIT_TRAINING_GAIN")).Out(out view.gainCaption).Hidden(),
                        Amount("ExpLabel", out view.labelExp, "").Tint(Theme.Good).Width(180)
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap)
            .With(view);
    }
}
