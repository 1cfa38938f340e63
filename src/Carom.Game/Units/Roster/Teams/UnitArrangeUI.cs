/*
 * Draws one team on the board's cards and keeps it in step with UserDB. OnWake empties the
 * clipboard and marks the slots; OnStarted then hooks their input and calls Initialize, which
 * picks the screen's own team or the arena defence team by uiMode. Both Refresh overloads go
 * through Fill, which ends by having the tab row show grade and power.
 */
namespace Carom.Game.Units;

/// <summary>
/// The player's team board: fills its cards from the team record, marks the leader, keeps the tabs' grade and power
/// current, opens the team-name editor, and copies a whole team to paste it into another.
/// </summary>
public partial class UnitArrangeUI : ArrangeUIBase
{
    private const string EditUnitNamePath = "Prefabs/EditUnitName";

    public UnitSelectTab? unitSelectTab;
    public UIMode uiMode = UIMode.ActiveUnitType;
    public bool isArrangeable = true;

    [Transient]
    public EditUnitName? editUnitName;

    /// <summary>
    /// Serials of the copied team, shared by the copy and paste handlers; an empty list means there
    /// is nothing to paste.
    /// </summary>
    private readonly List<long> clipboard = [];

    public enum UIMode
    {
        ActiveUnitType,
        ArenaDefenseUnitType,
    }

    private int ArenaDefenseTeam => UserDB.instance.arenaUserInfo.defenseUnit;

    protected override void OnWake()
    {
        clipboard.Clear();
        foreach (var slot in slots)
            slot.MarkRearrangeable(isArrangeable);
    }

    protected override void OnStarted()
    {
        foreach (var (index, slot) in slots.Index())
        {
            var listener = EventListener.Get(slot.Owner);
            listener.Clicked += OnSlotClick;
            listener.LongPressed += OnSlotLongTap;
            slot.Owner.Name = $"{index}";
        }
        Initialize();
    }

    public void Initialize()
    {
        if (uiMode == UIMode.ArenaDefenseUnitType)
            Refresh(ArenaDefenseTeam);
        else
            Refresh();
    }

    /// <summary>Redraws the cards from the team of the current screen.</summary>
    public override void Refresh() => Fill(UserDB.instance.GetCharacterSlotInfo(), withLeader: true);

    /// <summary>Redraws the cards from one team, without leader marks.</summary>
    public void Refresh(int unitIdx) => Fill(UserDB.instance.GetCharacterSlotInfo(unitIdx), withLeader: false);

    /// <summary>
    /// In the active mode this passes CurrentUnit (-1), which makes the tab row play the power
    /// effect as well as set the labels; an ordinary team index only sets the labels.
    /// </summary>
    public override void UpdateTeamGrade() =>
        unitSelectTab
            .OrNull()
            ?.UpdateTeamGrade(uiMode == UIMode.ArenaDefenseUnitType ? ArenaDefenseTeam : UserDB.CurrentUnit, false);

    public void OnHelpButtonClick()
    {
        var box = CommonTools.MessageBoxBig(Localization.Localize("UNIT_ARRANGE_HELP_MSG"), UIPopupType.OK, Pivot.Left);
        box.SetFontSize(Theme.HelpMessageSize);
    }

    /// <summary>
    /// Walks the cards, not the serials, so a short team still clears the places behind it: with
    /// four serials and six cards, cards 4 and 5 get EmptySlot. Serials beyond the last card are
    /// not shown.
    /// </summary>
    private void Fill(List<long> serials, bool withLeader)
    {
        for (var index = 0; index < slots.Length; index++)
        {
            var slot = slots[index];
            slot.Reset();
            slot.SetSlotIdx(index);
            slot.SetCharacter(index < serials.Count ? serials[index] : UserDB.EmptySlot, bAlarm: true);
            if (withLeader)
                slot.EnableLeader(index == 0);
        }
        UpdateTeamGrade();
    }

    public void OnEditUnitNameButtonClick()
    {
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return;
        editUnitName = CommonTools.AddChild<EditUnitName>(parent, EditUnitNamePath);
        editUnitName.EditUnitNameClose = EditUnitNameCloseDelegate;
        UnitArrangeManager.instance.OrNull()?.PutInFrontOfList(editUnitName.Transform);
    }

    /// <summary>
    /// The tabs read their names from UserDB again, so a new name has to be stored there before
    /// this runs.
    /// </summary>
    public void EditUnitNameCloseDelegate()
    {
        unitSelectTab.OrNull()?.UpdateUnitName();
        editUnitName.OrNull()?.Owner.Destroy();
        editUnitName = null;
        CommonTools.UnlockInputForUI();
    }
}
