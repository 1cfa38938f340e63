/*
 * Keeps the player's choice of element and style, and turns it into a saved team on confirm.
 * OnStarted restores the last choice, and the radio handlers update the fields and the preferences
 * through SetElement and SetMeta. OnConfirm has BuildTeam pick the units, pads the result to a
 * full slot list and sends it with input locked. The reply handler then loads the new slots,
 * refreshes the board, unlocks input and closes the popup.
 */
namespace Carom.Game.Units;

/// <summary>
/// Builds the current screen's team from everything the player owns: the chosen element first, then the others,
/// following the class pattern of the chosen team style, strongest first, each character once.
/// </summary>
public sealed partial class AutoArrangePopup : Behaviour
{
    /// <summary>
    /// Both keys store enum values as plain numbers, so renumbering either enum changes what an
    /// already saved choice means.
    /// </summary>
    private const string ElementKey = "AutoArrange_Element";
    private const string MetaKey = "AutoArrange_Meta";

    /// <summary>
    /// These defaults hold only when the saved number has no button to match it.
    /// </summary>
    public CharacterProperty element = CharacterProperty.Property_Fire;
    public eMetaType meta = eMetaType.PhysicalAttack;

    /// <summary>
    /// The numbers serve as button names and saved values, so the order must stay in step with the
    /// Styles table.
    /// </summary>
    public enum eMetaType
    {
        Balance,
        PhysicalAttack,
        MagicAttack,
        Defence,
        Assist,
    }

    protected override void OnStarted()
    {
        var prefs = MemPlayerPrefs.instance;
        var (savedElement, savedMeta) = (prefs.GetInt(ElementKey), prefs.GetInt(MetaKey));
        // SetElement is called directly because Check sets the box silently and doesn't count on
        // its handler to run. When there is no such button, the field and the saved number stay as
        // they are.
        if (Check($"Element/{savedElement}"))
            SetElement((CharacterProperty)savedElement);
        if (Check($"Meta/{savedMeta}"))
            SetMeta((eMetaType)savedMeta);
    }

    /// <summary>
    /// Saves at the click, not on confirm, so a choice is remembered even if the player then
    /// cancels.
    /// </summary>
    public void SetElement(CharacterProperty chosen)
    {
        element = chosen;
        MemPlayerPrefs.instance.SetInt(ElementKey, (int)chosen);
    }

    public void SetMeta(eMetaType chosen)
    {
        meta = chosen;
        MemPlayerPrefs.instance.SetInt(MetaKey, (int)chosen);
    }

    public void OnClickAllProperty(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_None);

    public void OnClickFire(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_Fire);

    public void OnClickWater(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_Water);

    public void OnClickWood(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_Wood);

    public void OnClickLight(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_Light);

    public void OnClickDark(bool isChecked) => ChooseElement(isChecked, CharacterProperty.Property_Dark);

    public void OnClickBalance(bool isChecked) => ChooseMeta(isChecked, eMetaType.Balance);

    public void OnClickPhysical(bool isChecked) => ChooseMeta(isChecked, eMetaType.PhysicalAttack);

    public void OnClickMagic(bool isChecked) => ChooseMeta(isChecked, eMetaType.MagicAttack);

    public void OnClickDefence(bool isChecked) => ChooseMeta(isChecked, eMetaType.Defence);

    public void OnClickAssist(bool isChecked) => ChooseMeta(isChecked, eMetaType.Assist);

    public void OnCancel() => Owner.Destroy();

    /// <summary>Builds the team and sends it; the team changes only when the server's reply comes.</summary>
    public void OnConfirm()
    {
        if (UnitArrangeManager.instance.OrNull() is not { } manager)
            return;
        // A place without a slot item counts as closed, and a closed place ends the team there.
        var team = BuildTeam(
            UserDB.instance.GetAllUserOwnedCharacters(),
            element,
            GetMetaInfo(meta),
            slot => manager.unitArrangeUI.GetArrangeSlotItem(slot).OrNull()?.CanArrangeCharacter() ?? false
        );
        // Happens when place 0 is closed, or when no usable unit has a class from the style's
        // pattern.
        if (team.Count == 0)
        {
            CommonTools.MessageBox(Localization.Localize("AUTO_ARRANGE_CHARACTER_LACK"));
            Owner.Destroy();
            return;
        }
        // The request carries one entry for each place: a team of 4 becomes its 4 serials followed
        // by 2 EmptySlot values. This also replaces whatever stood in the later places.
        List<long> slots =
        [
            .. team.Select(unit => unit.characterSerial),
            .. Enumerable.Repeat(UserDB.EmptySlot, UserDB.CharacterSlotMax - team.Count),
        ];
        // Beyond the team's own rule: a team that stays as it was, open places and all, says why, since an OK that
        // changed nothing and said nothing reads as a dead button (only material heroes, which never fight, were left).
        if (slots.SequenceEqual(UserDB.instance.GetCharacterSlotInfo(CurrentTeam)) && team.Count < OpenPlaces(manager))
        {
            CommonTools.MessageBox(Localization.Localize("AUTO_ARRANGE_ONLY_MATERIAL_LEFT"));
            Owner.Destroy();
            return;
        }
        // Locked until the reply handler runs, so that nothing else can be pressed while the
        // request is under way.
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestSetUserCharacterSlotInfo(
                CurrentTeam,
                slots,
                OnSetUserCharacterSlotInfoResult
            )
        );
    }

    /// <summary>
    /// On an error the stored team and the board stay untouched, but input is still unlocked and
    /// the popup still closes.
    /// </summary>
    public void OnSetUserCharacterSlotInfoResult(JsonObject result, string? error)
    {
        if (error is null)
        {
            // The player state must hold the new slots before the manager is told to refresh.
            UserDB.instance.LoadUserCharacterSlotInfo(result.ListOrNull("SLOT_INFO"));
            if (UnitArrangeManager.instance.OrNull() is { } manager)
                manager.RefreshAfterNewTeam(
                    [.. manager.unitArrangeUI.slots.Select(slot => slot.characterSrl)],
                    CurrentTeam
                );
        }
        CommonTools.UnlockInputForUI();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ArrangeUnit);
        // The popup may already have been destroyed while the request was under way.
        if (this != null)
            Owner.Destroy();
    }

    /// <summary>
    /// Counts open places anywhere on the board, while BuildTeam stops at the first closed one.
    /// </summary>
    private static int OpenPlaces(UnitArrangeManager manager) =>
        Enumerable
            .Range(0, UserDB.CharacterSlotMax)
            .Count(slot => manager.unitArrangeUI.GetArrangeSlotItem(slot).OrNull()?.CanArrangeCharacter() ?? false);

    /// <summary>
    /// Looks up the team chosen for the current kind of screen; without an entry this is team 0.
    /// </summary>
    private static int CurrentTeam =>
        UserDB.instance.activeUnit.GetValueOrDefault(CommonTools.GetUserSelectSceneUnitInfo(false));

    /// <summary>
    /// Returns false when no such button exists, so a stale number such as "Meta/5" is ignored by
    /// OnStarted.
    /// </summary>
    private bool Check(string path)
    {
        if (Transform.Find(path)?.Owner.Get<CheckBox>() is not { } box)
            return false;
        box.SetSilently(true);
        return true;
    }

    /// <summary>
    /// A button that loses its check is ignored, so only the newly checked one sets the choice.
    /// </summary>
    private void ChooseElement(bool isChecked, CharacterProperty chosen)
    {
        if (isChecked)
            SetElement(chosen);
    }

    private void ChooseMeta(bool isChecked, eMetaType chosen)
    {
        if (isChecked)
            SetMeta(chosen);
    }
}
