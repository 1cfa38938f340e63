/*
 * Carries the picked weapon through equipping and releasing. A button handler checks the pick, a
 * routine sends the request, and a result handler applies the answer to the user data and then
 * repaints the hero, the list and the counts. selectedSlot is the shared state: it must still hold
 * the weapon when the request is sent, and it is dropped once the change has gone through.
 * Releasing asks the player first, while equipping sends at once when all checks pass.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSelectManager
{
    /// <summary>
    /// The lowest hero grade that may wear a rune stone: grade 4 is refused and grade 5 passes.
    /// </summary>
    private const int RuneStoneOpens = 5;

    public void OnEquipButton()
    {
        if (selectedSlot.OrNull() is not { } cell)
        {
            Say("WEAPONMNGITEM_MSG01");
            return;
        }
        // Kinds up to RuneStone are the hero's own slots, whose weapon is already worn, so only
        // other cells can be equipped from.
        if (cell.slotType <= WeaponSlotType.RuneStone)
            return;
        if (cell.weapon?.weaponInfo is not { } info || GetSelectedCharacter() is not { } hero)
        {
            Say("WEAPONMNGITEM_MSG01");
            return;
        }
        // The tests run in order and only the first that fails is reported. The two for rune
        // stones come first and are skipped for other weapons; the request goes out only when none
        // fails.
        var stone = info.slot_type == (int)WeaponSlotType.RuneStone;
        if (stone && hero.characterInfo.grade < RuneStoneOpens)
            Say("WEAPONMNGITEM_MSG14");
        else if (stone && !cell.CheckEquipWeaponExclusiveCharacter())
            Say("WEAPONMNGITEM_MSG13", GameDB.instance.GetCharacterInfo(info.character_id)?.name ?? "");
        else if (!cell.CheckClassType())
            Say("WEAPONMNGITEM_MSG04", Localization.Localize($"CLASS_BASE_NAME_{info.class_type}"));
        else if (!cell.CheckStrengthType())
            Say("WEAPONMNGITEM_MSG05", info.character_strength_grade);
        else if (!cell.CheckEquipWeaponGrade())
            Say("WEAPONMNGITEM_MSG08", info.slot_weapon_grade_condition + 1, info.name);
        else if (!cell.CheckEquipWeaponStrengthGrade())
            Say("WEAPONMNGITEM_MSG09", info.slot_weapon_strength_condition);
        else
            SendEquip();
    }

    public void OnClosePopupEquip(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SendEquip();
    }

    public void OnEquipWeaponResult(JsonObject result, string? error)
    {
        if (error is not null)
            return;
        // The serial comes from the answer and not from the present selection, which may have
        // changed since the request.
        var hero = result.Long("EQUIP_CHARACTER_SRL");
        if (User.EquipWeapon(hero, result.Long("WEAPON_SRL"), result.Int("WEAPON_ID"), result.Int("STRENGTH_GRADE")))
        {
            equipWeaponMain.UpdateWeaponSlotPanel(true);
            // Must run before InitWeaponSlot below, which drops the pick that this reads.
            equipWeaponMain.UpdateStatInfo(selectedSlot.OrNull()?.userOwnedWeapon);
            List.UpdateWeaponList();
            InitWeaponSlot();
            // The comparison with true also covers a hero that is not found, so the effect plays
            // then as well.
            if (User.GetUserOwnedCharacter(hero)?.weaponSlot.IsWeaponSet() != true)
                StartRoutine(PlayTeamPowerUpEffect(false));
            // The answer names a weapon to release when the new one replaces it. The list
            // refreshed above was built before this release, so it is built again, this time for
            // the shown hero's class with the filters started over.
            if (result.Has("RELEASE_WEAPON_SRL"))
            {
                User.ReleaseWeapon(hero, result.Long("RELEASE_WEAPON_SRL"));
                if (GetSelectedCharacter() is { } shown)
                    weaponManagerPanel.UpdateWeaponList(shown.characterInfo.classType);
            }
        }
        else
            Say("WEAPONMNGITEM_MSG06");
        SoundManager.instance.Play("EQUIP");
        UpdateWeaponSlotCount();
        if (FETutorial.IsActive())
            FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EquipWeapon);
    }

    public void OnReleaseButton()
    {
        // Weapons in list cells are not worn, so there is nothing to release and the tap passes
        // without a message.
        if (selectedSlot.OrNull() is { slotType: WeaponSlotType.ListItem or WeaponSlotType.Display })
            return;
        if (selectedSlot.OrNull()?.weapon?.weaponInfo is null)
        {
            Say("WEAPONMNGITEM_MSG01");
            return;
        }
        // A count equal to the maximum already refuses, before the player is asked to confirm.
        if (User.GetTotalWeaponCount() >= User.GetWeaponInvenMaxCount())
        {
            CommonTools.MessageBoxFullWeapon(Localization.Localize("WEAPON_SLOT_MAX_MSG"));
            return;
        }
        CommonTools.MessageBox(Localization.Localize("WEAPONMNGITEM_MSG11"), UIPopupType.YN, OnClosePopupRelease);
    }

    public void OnClosePopupRelease(UIPopupState state)
    {
        // The pick and the hero are read again, because either may be gone by the time the player
        // answers.
        if (
            state != UIPopupState.SUBMIT
            || selectedSlot.OrNull()?.weapon is not { } held
            || GetSelectedCharacter() is not { } hero
        )
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestReleaaseWeapon(
                hero.characterSerial,
                held.srl,
                held.id,
                OnReleaseWeaponResult
            )
        );
    }

    public void OnReleaseWeaponResult(JsonObject result, string? error)
    {
        // The second half does the release in the user data, and runs only without an error. If it
        // reports false, the screen stays as it was.
        if (error is not null || !User.ReleaseWeapon(result.Long("CHARACTER_SRL"), result.Long("RELEASE_WEAPON_SRL")))
            return;
        equipWeaponMain.UpdateWeaponSlotPanel(false);
        // The slot's weapon is gone, so the pick is dropped before the info panel and the buttons
        // are brought up to date.
        selectedSlot = null;
        weaponInfo.UpdateWeaponInfo(null, null, 0, false, null);
        if (GetSelectedCharacter() is { } hero)
            weaponManagerPanel.UpdateWeaponList(hero.characterInfo.classType);
        equipWeaponMain.UpdateStatInfo(null);
        ChangeButtonStatus();
        UpdateWeaponSlotCount();
        CharacterHelper.PlayTeamPowerUpEffect(PowerEffectZ, selectTab.selectedUnitIndex);
        SoundManager.instance.Play("EQUIP");
    }

    /// <summary>
    /// Shared by the equip button and the popup. It reads the pick afresh and sends nothing when
    /// the weapon or the hero is missing.
    /// </summary>
    private void SendEquip()
    {
        if (selectedSlot.OrNull()?.weapon is not { } held || GetSelectedCharacter() is not { } hero)
            return;
        // Locked before the request starts, so that a second tap does not send it again.
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestEquipWeapon(hero.characterSerial, held.srl, held.id, OnEquipWeaponResult)
        );
    }

    private static void Say(string key, params object[] values) =>
        CommonTools.MessageBox(
            values.Length == 0 ? Localization.Localize(key) : Localization.LocalizeFormat(key, values)
        );
}
