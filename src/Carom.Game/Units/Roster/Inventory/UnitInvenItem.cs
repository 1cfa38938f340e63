namespace Carom.Game.Units;

/// <summary>One cell of the unit list: a unit card with the marks of a unit in a team, chosen, new, and so on.</summary>
public sealed partial class UnitInvenItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitInvenItem";

    private static readonly Color ShownTeamColor = Theme.ShownTeamMark;
    private static readonly Color OtherTeamColor = Theme.OtherTeamMark;

    public SceneObject arrangedMark = null!;
    public Label arrangedLabel = null!;
    public SceneObject selectedMark = null!;
    public SceneObject pickedPicture = null!;
    public Sprite pickedCheck = null!;
    public SceneObject newMark = null!;
    public SceneObject expMaterialMark = null!;
    public SceneObject expMaterialSlot0 = null!;
    public SceneObject expMaterialSlot2 = null!;
    public SceneObject? notSelectableMark;
    public UnitSlot unitSlot = null!;
    public UnitInventory? mInventory;
    public bool mVisible = true;

    private UnitInventory.ItemData? mItemData;

    /// <summary>Whether the unit is new to the player, which its mark shows unless a raised check needs its room.</summary>
    private bool isNew;

    public static UnitInvenItem prefab => Resources.Require<SceneObject>(TemplatePath).Get<UnitInvenItem>()!;

    public UnitInventory.ItemData? ItemData => mItemData;
    public long characterSrl => mItemData?.characterSerial ?? -1;
    public int strengthGrade => mItemData?.strengthGrade ?? -1;
    public int level => mItemData?.level ?? -1;
    public int grade => mItemData?.grade ?? -1;
    public int classType => mItemData?.classType ?? -1;
    public bool IsArranged => mItemData?.isArranged ?? false;
    public bool IsActiveArranged => mItemData?.isActiveArranged ?? false;
    public bool IsPvpArranged => mItemData?.isPvpArranged ?? false;
    public bool IsGuildMercenry => UserDB.instance.GetGuildMercenaryInfo(characterSrl) is not null;
    public bool IsExpMaterialRace => mItemData?.character.characterInfo.race == CharacterRace.ExpMaterial;
    public Transform chchedXform => Transform;

    public bool selected
    {
        get => mItemData?.selected ?? false;
        set
        {
            if (mItemData is not null)
                mItemData.selected = value;
        }
    }

    public void SetInventory(UnitInventory list) => mInventory = list;

    public void Invalidate() => mItemData = null;

    public void Refresh() => SetItemData(mItemData);

    public void SetItemData(UnitInventory.ItemData? entry)
    {
        if (mItemData is not null && mItemData != entry && mItemData.ui == this)
            mItemData.ui = null;
        if (entry is null || !entry.character.IsKnown)
        {
            mItemData = null;
            return;
        }
        entry.ui = null;
        entry.Refresh();
        (mItemData, entry.ui) = (entry, this);

        Transform.LocalPosition = new Vector3(entry.localPosition, 0);
        Owner.Name = entry.characterSerial.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowTeamMark(entry);
        SetGuildMercenary(IsGuildMercenry);
        EnableSelectedMark(entry.selected);
        var unit = entry.character;
        SetExpMaterialRace(mInventory.OrNull()?.sortingPriorityHighRace == unit.characterInfo.race, unit.strengthGrade);
        unitSlot.SetCharacter(unit);
        SetNewMark(UserDB.instance.IsNewCharacter(entry.characterSerial));
        SetNotSelectableMark(unit.characterInfo);
        if (mInventory.OrNull()?.mActOption.HasFlag(UnitInventory.ActivationOption.NoSelect) == true)
            Owner.GetAll<ButtonMessage>().Find(tap => tap.Trigger == ButtonTrigger.Click).OrNull()?.Destroy();
    }

    public void SetArranged(bool on)
    {
        ShowArrangedMark(on);
        if (on)
            Mark("UNIT_ARRANGING", mItemData?.isActiveArranged == true ? ShownTeamColor : OtherTeamColor);
    }

    public void SetPvpArranged(bool on)
    {
        ShowArrangedMark(on);
        if (on)
            Mark("PVP_ARRANGING", OtherTeamColor);
    }

    public void SetGuildMercenary(bool on)
    {
        if (!on)
            return;
        ShowArrangedMark(true);
        Mark("GUILD_MERCENARY_ARRANGING", OtherTeamColor);
    }

    public void EnableSelectedMark(bool on)
    {
        selectedMark.SetActive(on);
        pickedPicture.SetActive(on);
        PlaceCheck();
    }

    public void SetExpMaterialRace(bool on, int strength)
    {
        expMaterialMark.SetActive(on);
        if (!on)
            return;
        expMaterialSlot0.SetActive(strength > 0);
        expMaterialSlot2.SetActive(strength <= 0);
    }

    /// <summary>
    /// A new unit hides its strength, which its mark would cover; a pooled cell that showed a new unit gives the next
    /// one its strength back.
    /// </summary>
    public void SetNewMark(bool isNew)
    {
        this.isNew = isNew;
        PlaceCheck();
        ShowStrength();
    }

    public void SetNotSelectableMark(GameDB.CharacterInfo info)
    {
        var selectable = true;
        if (mInventory.OrNull() is { selectableRarity: not (CharacterRarity.NONE or CharacterRarity.NUM) } list)
            selectable = CharacterHelper.RareToNumForSort(info.ext_data) == list.selectableRarity;
        if (mInventory.OrNull()?.disabledSerials.ContainsKey(characterSrl) == true)
            selectable = false;
        notSelectableMark.OrNull()?.SetActive(!selectable);
    }

    public void SetVisible(bool value)
    {
        if (value == mVisible)
            return;
        mVisible = value;
        foreach (var widget in Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Enabled = value;
        ShowStrength();
    }

    private void ShowStrength()
    {
        if (unitSlot.slotGradeUi.strengthGradeLabel.OrNull() is { } strength)
            strength.Enabled = mVisible && !isNew;
    }

    public void _onToggleSelected() => _onSetSelectedForce(!(mItemData?.selected ?? true));

    public void _onSetSelectedForce(bool value)
    {
        if (mItemData is null)
        {
            EnableSelectedMark(false);
            return;
        }
        mItemData.selected = value;
        EnableSelectedMark(value);
    }

    public void OnItemClicked()
    {
        if (mInventory != null && mItemData is not null)
            mInventory.OnUnitItemClicked(mItemData);
    }

    public void OnItemLongTap()
    {
        if (TutorialManager.IsThereTutorial() || mInventory == null || mItemData is null)
            return;
        mInventory.OnUnitItemLongTap(mItemData);
    }

    private void ShowTeamMark(UnitInventory.ItemData entry)
    {
        switch (SceneMgr.CurrentLevelName)
        {
            case SceneNames.MultiCharacterSelect:
                SetArranged(false);
                break;
            case SceneNames.UnitSettingScene:
                SetPvpArranged(entry.isPvpArranged);
                break;
            default:
                if (entry.isArranged)
                    SetArranged(true);
                else
                    SetPvpArranged(entry.isPvpArranged);
                break;
        }
    }

    private void ShowArrangedMark(bool on)
    {
        arrangedMark.SetActive(on);
        PlaceCheck();
    }

    /// <summary>
    /// The team mark lies across the picture's middle, so the check of a picked card moves out from under it, up
    /// where the NEW tag stands: a new card gives that room to the check while it is picked.
    /// </summary>
    private void PlaceCheck()
    {
        var raised = arrangedMark.ActiveSelf;
        UnitSlot.PlaceCheck(pickedCheck, raised);
        // The NEW tag hides while such a card is picked, as no other room is left for the check; it shows again after.
        newMark.SetActive(isNew && !(raised && pickedPicture.ActiveSelf));
    }

    /// <summary>
    /// Writes the mark's word. Hangul takes the larger caption, where its one or two syllables fit: at the tiny one a
    /// small window printed it as a solid blob. The Latin words need the tiny one to keep off the mark's ends.
    /// </summary>
    private void Mark(string key, Color color)
    {
        var word = Localization.instance.Get(key);
        (HasHangul(word) ? Theme.FineCaptionText : Theme.TinyCaptionText).ApplyTo(arrangedLabel);
        arrangedLabel.Text = word;
        arrangedLabel.Color = color;
    }

    private static bool HasHangul(string text) => text.AsSpan().IndexOfAnyInRange('\uAC00', '\uD7A3') >= 0;
}
