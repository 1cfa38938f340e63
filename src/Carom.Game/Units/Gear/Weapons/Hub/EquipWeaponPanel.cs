namespace Carom.Game.Units;

/// <summary>Decides which heroes the weapon screen shows, and which one it opens with.</summary>
public sealed class EquipWeaponPanel : Behaviour
{
    public EquipCharacterList equipCharacterList = null!;
    public EquipCharacterPanel equipCharacterPanel = null!;
    public EquipWeaponMain equipWeaponMain = null!;
    public UnitSelectTab unitSelectTab = null!;
    public SceneObject? singleBg;
    public SceneObject characterPanel = null!;

    private static MemPlayerPrefs Prefs => MemPlayerPrefs.instance;

    private static UserDB User => UserDB.instance;

    /// <summary>The team that the weapon screen works on outside battles.</summary>
    public static int CurrentTeam =>
        User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_FRIENDBATTLE));

    protected override void OnStarted()
    {
        var serial = Prefs.GetInt64("EquipCharacterSrl");
        UserDB.UserOwnedCharacter? unit;
        // A hero outside the team gets the screen to itself; the team's list would open on another hero.
        var outsider = serial > 0 && User.GetSlotIDByCharacterSrl(serial) < 0;
        if (Prefs.GetInt("WeaponEquipOption") < 1 && !outsider)
        {
            var team = CurrentTeam;
            if (Prefs.GetInt("WeaponMain.UnitIndex") > 0)
            {
                team = Prefs.GetInt("WeaponMain.UnitIndex");
                Prefs.DeleteKey("WeaponMain.UnitIndex");
            }
            equipCharacterPanel.UpdateCharacterList(team);
            int index;
            if (serial <= 0)
            {
                index = Prefs.GetInt("WeaponMain.CharacterIndex");
                var chosen = User.GetCharacterSrlBySlotID(index, team);
                unit = chosen > 0 ? User.GetUserOwnedCharacter(chosen) : User.GetFirstCharacterInSlots();
                Prefs.DeleteKey("WeaponMain.CharacterIndex");
            }
            else
            {
                unit = User.GetUserOwnedCharacter(serial);
                index = User.GetSlotIDByCharacterSrl(serial);
            }
            equipWeaponMain.UpdateEquipWeaponMain(unit);
            equipCharacterList.SelectSlotByIndex(index);
            unitSelectTab.Owner.SetActive(true);
            unitSelectTab.SelectButton(team, false);
        }
        else
        {
            // The hero's own slot stands where the team was, and the hero view stays where it is.
            unitSelectTab.Owner.SetActive(false);
            singleBg.OrNull()?.SetActive(true);
            equipCharacterPanel.UpdateCharacter(serial);
            unit = User.GetUserOwnedCharacter(serial);
            equipWeaponMain.UpdateEquipWeaponMain(unit);
        }
        if (unit is not null)
            equipCharacterList.waponManagerPanel.UpdateWeaponList(unit.characterInfo.classType);
    }

    /// <summary>A team tab was chosen: its heroes, its first hero and the weapons for that hero's class.</summary>
    /// <remarks>
    /// The hub drops its chosen weapon as it does when the player taps a hero: a hero's slot picked before kept its
    /// pick and its evolve button over the next hero's empty slot.
    /// </remarks>
    public void OnTeamChosen(int team)
    {
        SceneObject.Find(WeaponSlot.WeaponSelectManagerName)?.Get<WeaponSelectManager>().OrNull()?.InitWeaponSlot();
        equipCharacterPanel.UpdateCharacterList(team);
        var first = User.GetCharacterSrlBySlotID(0, team);
        equipWeaponMain.UpdateEquipWeaponMain(first);
        equipCharacterList.SelectSlotByIndex(0);
        if (first > 0 && User.GetUserOwnedCharacter(first) is { } hero)
            equipCharacterList.waponManagerPanel.UpdateWeaponList(hero.characterInfo.classType);
        else
            equipCharacterList.waponManagerPanel.UpdateWeaponList(CharacterClass.All);
    }
}
