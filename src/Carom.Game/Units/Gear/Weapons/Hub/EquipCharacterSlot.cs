/*
 * Shows one hero, a vacant place or a locked one, and passes taps on. SetIndex decides the lock
 * and has to come before SetCharacter, which fills the slot only when it is open. A tap marks the
 * slot, calls InitWeaponSlot on the selection manager, and then tells the EquipCharacterList on
 * the parent, so that the other panels follow.
 */
namespace Carom.Game.Units;

/// <summary>One hero of the shown team on the weapon screen, or a team slot that the player's level has not opened.</summary>
public sealed partial class EquipCharacterSlot : Behaviour
{
    public Label lockReleaseLabel = null!;
    public SceneObject lockInfo = null!;
    public SceneObject selectFrame = null!;
    public UnitDisplaySlot unitSlot = null!;
    public UserDBAlarm? userDBAlarm;

    [Transient]
    public int slotIdx;

    [Transient]
    public bool IsLock;

    [Transient]
    public long characterSrl = -1;

    [Transient]
    public bool selectedFlag;

    [Transient]
    private WeaponSelectManager? selectManager;

    private WeaponSelectManager? SelectManager
    {
        get
        {
            // Found by name at first use and then kept. While the search finds nothing, each call
            // searches again, and OnClick goes on without a manager.
            if (selectManager == null)
                selectManager = SceneObject.Find(WeaponSlot.WeaponSelectManagerName)?.Get<WeaponSelectManager>();
            return selectManager;
        }
    }

    /// <summary>Sets the slot's place in the team, and locks it when the player's level has not opened it.</summary>
    public void SetIndex(int index)
    {
        slotIdx = index;
        var tables = GameDB.instance;
        // With OpenTeamSlots at 4, indexes 0 to 3 are open and 4 and 5 are locked. The lock also
        // switches off the collider, if there is one.
        IsLock = index >= UserDB.instance.OpenTeamSlots;
        Get<BoxCollider>().OrNull()?.Enabled = !IsLock;
        lockInfo.SetActive(IsLock);
        if (IsLock)
        {
            InitSlot(false);
            lockReleaseLabel.Text = $"Lv {tables.GetUnlockLevel(index)}";
        }
        else
            InitSlot(true);
    }

    public void SetCharacter(long serial)
    {
        // The serial is kept and the alarm refreshed even in a locked slot; only the hero's
        // picture is held back.
        characterSrl = serial;
        UpdateAlarm();
        if (IsLock)
            return;
        // A negative serial, or one that the player does not own, leaves the slot empty.
        if (serial < 0 || UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
        {
            unitSlot.ResetSlotItem();
            return;
        }
        unitSlot.InitSlot(true);
        unitSlot.SetCharacter(unit, UnitDisplaySlot.Option.Strength);
    }

    public void UpdateAlarm()
    {
        userDBAlarm
            .OrNull()
            ?.UpdateAlarm(UserDBAlarm.AlarmType.WEAPON, UserDB.instance.GetUserOwnedCharacter(characterSrl));
        if (SceneObject.Find("Tab") is { } tabs)
            foreach (var alarm in tabs.GetAllInChildren<UserDBAlarm>())
                alarm.resetAlarm(0);
    }

    public void OnClick()
    {
        if (characterSrl <= 0)
            return;
        if (!selectedFlag)
            Select();
        SelectManager.OrNull()?.InitWeaponSlot();
        // In the team list Select has run by now, so selectedFlag is true and SelectSlot does not
        // turn the call away. The lone slot of EquipCharacterPanel has no list on its parent, so a
        // tap there goes no further.
        Transform.Parent.OrNull()?.Owner.Get<EquipCharacterList>()?.SelectSlot(this, selectedFlag);
    }

    /// <summary>
    /// Marks this slot alone; releasing the one chosen before is left to the list.
    /// </summary>
    public void Select()
    {
        selectedFlag = true;
        selectFrame.SetActive(true);
    }

    public new void Release()
    {
        selectedFlag = false;
        selectFrame.SetActive(false);
    }

    public void InitSlot(bool flag) => unitSlot.InitSlot(flag);

    public static Node Layout(string name)
    {
        var view = new EquipCharacterSlot();
        return Group(
                name,
                UnitDisplaySlot.Layout("UnitSlot", out view.unitSlot, 84),
                Image("SelectFrame", "frame_select").Size(96).Hidden().Out(out view.selectFrame),
                Group(
                        "LockInfo",
                        Image("Shade", "white_round").Size(84).Tint(Theme.Shade),
                        Icon("Lock", "icon_lock", 30).At(0, 10),
                        Caption("Label", out view.lockReleaseLabel).Width(80).At(0, -22)
                    )
                    .Hidden()
                    .Out(out view.lockInfo),
                // On the middle of the card's top edge, between the class and element marks that fill its corners: over the
                // element mark, a fire unit's red on red read as one.
                Icon("Alarm", "badge", 22)
                    .At(0, 42)
                    .With(out UserDBAlarm alarm, made => made.selectAlarm = UserDBAlarm.AlarmType.WEAPON)
                    .WhenBuilt(_ => view.userDBAlarm = alarm)
            )
            .Size(96)
            .Tappable()
            .With(view);
    }
}
