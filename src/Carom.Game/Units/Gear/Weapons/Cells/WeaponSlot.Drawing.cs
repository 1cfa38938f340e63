/*
 * Draws the cell in all its states. Both UpdateSlot overloads lead to DrawWeapon for a known
 * weapon and to ShowEmpty for none, then set the marks around it: rare glow, new mark and class
 * corner. The other update methods are entries for one use each, which first set fields such as
 * slotType or userOwnedWeapon and then call an overload, because the drawing reads those fields.
 * HideWeapon is the common wipe beneath ShowEmpty and Clear.
 */
namespace Carom.Game.Units;

public partial class WeaponSlot
{
    private static UserDB User => UserDB.instance;

    /// <summary>Draws a hero's slot or a list cell from what it holds.</summary>
    public void UpdateSlot(UserDB.WeaponSlotData? data, UserDB.UserOwnedCharacter? character)
    {
        weapon = data;
        // A null character keeps the hero set earlier. UpdateSlotEquipedWeapon relies on this: it
        // stores the hero itself and then passes null.
        if (character != null)
            userOwnedCharacter = character;
        // Runs before the empty case returns, so taking a weapon off refreshes the badges too.
        if (weaponSlotPanel.OrNull()?.equipWeaponMain.character is { } shown)
            UpdateAlarm(shown.characterSerial);
        if (data is null)
        {
            ShowEmpty();
            return;
        }
        if (data.weaponInfo is not { } info)
            return;

        // Comes before the marks, since it can switch unusableIcon, which the arrow below reads.
        DrawWeapon(info, data.strengthGrade);
        if (uiSlotRare != null)
        {
            // The blink is stopped before the alpha is written, so the glow stands steady here.
            // The overload by weapon id lets it blink in attack, defense and accessory slots.
            uiSlotRareTween.OrNull()?.Enabled = false;
            uiSlotRare.Alpha = info.IsHighTier() ? 1 : 0;
        }
        if (IsEquipSlot)
            WeaponSetFrame(IsSet());
        if (slotType == WeaponSlotType.ListItem)
        {
            SetVisibleNewMark(User.IsNewWeapon(info.weapon_id));
            var hero = GetSelectManager().OrNull()?.GetSelectedCharacter();
            // Passing null takes the arrow away, so a weapon marked unusable, or a screen with no
            // hero selected, shows none.
            UpdateHighGradeArrow(hero != null && unusableIcon.OrNull()?.ActiveSelf != true ? hero.weaponSlot : null, 0);
        }
        else
            SetVisibleNewMark(false);
        if ((IsEquipSlot || slotType == WeaponSlotType.ListItem) && userOwnedWeapon is { } owned)
            DisplayEvolutionEffect(owned.IsPossibleEvolution(false));
        // Comes after WeaponSetFrame, which may have switched classBg off, so for these cells the
        // class corner wins.
        if (slotType == WeaponSlotType.Display || info.slot_type >= (int)WeaponSlotType.ListItem)
            classBg.OrNull()?.SetActive(true);
    }

    /// <summary>Draws a weapon known only by id and strength grade: rewards, popups and results.</summary>
    public void UpdateSlot(int weaponId, int strengthGrade)
    {
        // Ids start at 1, and anything lower means no weapon. The evolution mark is left as it
        // was, unlike in the overload that takes slot data.
        if (weaponId < 1)
        {
            ShowEmpty(withEvolutionMark: false);
            return;
        }
        if (GameDB.instance.GetWeaponInfo(weaponId) is not { } info)
        {
            Clear();
            return;
        }
        // Stored so that a tap finds a weapon here: OnClick wants an entry with an id of at least
        // 1.
        weapon = new UserDB.WeaponSlotData(weaponId, strengthGrade);
        DrawWeapon(info, strengthGrade);
        if (uiSlotRare != null)
        {
            uiSlotRare.Alpha = info.IsHighTier() ? 1 : 0;
            uiSlotRareTween.OrNull()?.Enabled = info.IsHighTier() && IsEquipSlot;
        }
        SetVisibleNewMark(slotType == WeaponSlotType.ListItem && User.IsNewWeapon(weaponId));
        if (slotType == WeaponSlotType.Display || info.slot_type >= (int)WeaponSlotType.ListItem)
            classBg.OrNull()?.SetActive(true);
    }

    /// <summary>Makes the cell a list item for an owned weapon, unselected.</summary>
    public void UpdateSlotOwnedWeapon(UserDB.UserOwnedWeapon owned, WeaponInfo? info, WeaponSlot? slot)
    {
        (slotType, userOwnedWeapon, weaponInfo, equipSlot) = (WeaponSlotType.ListItem, owned, info, slot);
        // Wipes the selection left from the cell's earlier use. The fields above must be set by
        // now, because UpdateSlot reads slotType and userOwnedWeapon.
        InitSelect();
        UpdateSlot(new UserDB.WeaponSlotData(owned), null);
    }

    /// <summary>
    /// Fills a place of the weapon panel. The slotType stays as the layout set it, and null data
    /// draws the empty place. The panel must be stored before UpdateSlot, which takes from it the
    /// hero whose badges are refreshed.
    /// </summary>
    public void UpdateSlotEquipedWeapon(
        UserDB.WeaponSlotData? data,
        WeaponSlotPanel panel,
        UserDB.UserOwnedCharacter? character
    )
    {
        (weaponSlotPanel, userOwnedCharacter) = (panel, character);
        // The entry describes what is worn; the owned weapon behind its srl is needed for the
        // evolution mark.
        if (data is not null)
            userOwnedWeapon = User.GetUserOwnedWeapon(data.srl);
        InitSelect();
        UpdateSlot(data, null);
    }

    /// <summary>
    /// Redraws from the entry already held; the null leaves the hero unchanged.
    /// </summary>
    public void UpdateStatus() => UpdateSlot(weapon, null);

    /// <summary>
    /// The kind is set first because both calls below depend on it. A strength grade of 0 is drawn
    /// as "+0", except for a rune stone, which has no figure.
    /// </summary>
    public void UpdateInvenSlot(int weaponId, int count)
    {
        (slotType, weaonCount) = (WeaponSlotType.ListItem, count);
        UpdateBG();
        UpdateSlot(weaponId, 0);
    }

    /// <summary>
    /// Keeps the cell's own kind. The place picture that UpdateBG may show goes again once
    /// DrawWeapon has a weapon to draw.
    /// </summary>
    public void UpdateEquipSlot(int weaponId)
    {
        UpdateBG();
        UpdateSlot(weaponId, 0);
    }

    public void UpdateBG() => uiSlotTypeBG.Owner.SetActive(IsHeroSlot);

    /// <summary>The silhouette of an empty hero slot; a locked rune-stone slot below the fifth grade.</summary>
    public void UpdateSlotTypeBG()
    {
        if (uiSlotTypeBG == null)
            return;
        // The picture's number is the slot kind's enum value, so renumbering WeaponSlotType breaks
        // the sprite names. For a rune stone slot, hero grade 4 gives the lock and grade 5 the
        // numbered silhouette. An unknown hero gives the silhouette too, since comparing a null
        // grade is false.
        if (IsHeroSlot)
            uiSlotTypeBG.SpriteName =
                slotType == WeaponSlotType.RuneStone && userOwnedCharacter?.characterInfo?.grade <= RuneStoneGrade
                    ? "Unit_Slot_BG_Lock"
                    : $"Icon_Equipment_Empty_{(int)slotType}";
        uiSlotTypeBG.Owner.SetActive(true);
        uiSlotTypeBG.Color = EmptyPlaceColor;
    }

    /// <summary>
    /// Only the drawing goes: the weapon and owner fields stay, and the place picture keeps the
    /// sprite it had.
    /// </summary>
    public void Clear()
    {
        HideWeapon();
        uiSlotTypeBG.Owner.SetActive(IsHeroSlot);
    }

    public void SetVisibleNewMark(bool visible) => newMark.OrNull()?.SetActive(visible);

    public void SetBlackAlpha(bool visible) => blackAlpha.OrNull()?.SetActive(visible);

    /// <summary>
    /// The set frame and the class corner exclude each other. The corner is switched even in a cell
    /// that has no frame sprite.
    /// </summary>
    public void WeaponSetFrame(bool isSet)
    {
        classBg.OrNull()?.SetActive(!isSet);
        if (uiSpecialization == null)
            return;
        uiSpecialization.SpriteName = "weapon_equip_area01";
        uiSpecialization.Owner.SetActive(isSet);
    }

    /// <summary>
    /// Despite its name, highGradeArrow is the evolution mark. The sign for a better weapon is the
    /// separate child effect that UpdateHighGradeArrow makes.
    /// </summary>
    public void DisplayEvolutionEffect(bool visible) => highGradeArrow.OrNull()?.SetActive(visible);

    /// <summary>Marks a list weapon that beats what the hero wears in its slot, by grade or at equal grade by strength.</summary>
    public void UpdateHighGradeArrow(UserDB.WeaponSlot? worn, float unused)
    {
        // The effect is found by name under the cell, which lets repeated calls reuse one instead
        // of stacking copies.
        var existing = Transform.Find(HighGradeEffectName)?.Owner;
        // Grade counts before strength: a grade 5 at +0 beats a worn grade 4 at +10, and a grade 5
        // at +3 beats a grade 5 at +2 but not one at +3. An empty slot gives no match, so nothing
        // is marked against it.
        var better =
            worn is not null
            && userOwnedWeapon?.weaponInfo is { } mine
            && worn.GetEquipWeaponData((WeaponSlotType)mine.slot_type) is { weaponInfo: { } theirs } entry
            && (
                theirs.grade < mine.grade
                || theirs.grade == mine.grade && entry.strengthGrade < userOwnedWeapon.strengthGrade
            );
        if (!better)
        {
            existing.OrNull()?.Destroy();
            return;
        }
        if (existing != null)
        {
            existing.SetActive(true);
            return;
        }
        if (Resources.Load<SceneObject>(HighGradeEffectTemplate) is { } template)
        {
            var effect = CommonTools.AddChild(Owner, template, applyChildTransfrom: true);
            // The name is what the next call searches for; without it each call would add another
            // effect.
            effect.Name = HighGradeEffectName;
            effect.SetActive(true);
        }
    }

    /// <summary>Lets the badges under the cell's parent and every hero slot of the screen look again.</summary>
    public void UpdateAlarm(long characterSrl)
    {
        // A cell without a parent has no badges to reset, but the hero slots are still refreshed.
        foreach (var alarm in Transform.Parent.OrNull()?.Owner.GetAllInChildren<UserDBAlarm>() ?? [])
            alarm.resetAlarm(characterSrl);
        foreach (var slot in SceneObject.FindAll<EquipCharacterSlot>())
            slot.UpdateAlarm();
    }

    /// <summary>
    /// Sets the picture directly, without looking at the hero's grade; the next UpdateSlotTypeBG on
    /// a hero slot chooses it again.
    /// </summary>
    public void EnableRuneSlot() => ShowPlace("Icon_Equipment_Empty_3");

    public void LockRuneSlot() => ShowPlace("Unit_Slot_BG_Lock");

    public void DisableLock() => uiSlotTypeBG.Owner.SetActive(false);

    private void ShowPlace(string sprite)
    {
        uiSlotTypeBG.SpriteName = sprite;
        uiSlotTypeBG.Owner.SetActive(true);
    }

    private void DrawWeapon(GameDB.WeaponInfo info, int strengthGrade)
    {
        // The cross stands for a wrong class only; the other equip rules do not show here. Outside
        // a single-select list it is not touched.
        if (
            slotType != WeaponSlotType.Display
            && GetListView().OrNull() is { selectType: WeaponListView.SelectType.Single }
        )
            unusableIcon.OrNull()?.SetActive(!CheckClassType());
        uiIcon.Enabled = true;
        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(info.img_name);
        classGrade.Owner.SetActive(true);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        uiSlotTypeBG.Owner.SetActive(false);
        // Either the cell or the weapon may say that this is a rune stone; both hide the strength
        // figure and its backing.
        var stone = slotType == WeaponSlotType.RuneStone || info.slot_type == (int)WeaponSlotType.RuneStone;
        uiStrenghGrade.Text = stone ? "" : $"+{strengthGrade}";
        bgStrength.OrNull()?.SetActive(!stone);
        uiClassIcon.SpriteName = WeaponHelper.GetClassIcon(info.class_type);
        // An empty icon name means that there is no class to show, so the sprite is switched off.
        uiClassIcon.Enabled = uiClassIcon.SpriteName != "";
    }

    private void ShowEmpty(bool withEvolutionMark = true)
    {
        HideWeapon();
        bgStrength.OrNull()?.SetActive(false);
        // List and display cells belong to no hero slot, so they have no silhouette to fall back
        // on.
        if (slotType is WeaponSlotType.ListItem or WeaponSlotType.Display)
            uiSlotTypeBG.Owner.SetActive(false);
        else
            UpdateSlotTypeBG();
        uiSpecialization.OrNull()?.Owner.SetActive(false);
        if (withEvolutionMark)
            DisplayEvolutionEffect(false);
    }

    /// <summary>Takes the weapon's picture, marks and figures off the cell.</summary>
    private void HideWeapon()
    {
        uiIcon.Enabled = uiClassIcon.Enabled = false;
        classBg.OrNull()?.SetActive(false);
        classGrade.Owner.SetActive(false);
        uiBG.Color = Color.White;
        uiStrenghGrade.Text = "";
        uiCount.OrNull()?.Text = "";
        uiSlotRare.Alpha = 0;
        uiSlotRareTween.OrNull()?.Enabled = false;
        SetVisibleNewMark(false);
    }
}
