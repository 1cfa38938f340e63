namespace Carom.Game.Units;

public partial class UnitArrangeManager
{
    private const string InfoPopupName = "CharacterInfoUI(Clone)";
    private const string SkillTabPath = "ContentsPanel/InfoPanel/Tab/Unit_1";

    /// <summary>Opens the detail popup of a team member on its skill tab.</summary>
    public void OpenCharacterSkillUI(UserDB.UserOwnedCharacter? unit)
    {
        if (unit is null)
            return;
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(0);
        SceneObject.Find(InfoPopupName).OrNull()?.Destroy();
        if (User.GetUserOwnedCharacter(unit.characterSerial) is not { } owned)
            return;
        lastSelectedCharacterSrl = owned.characterSerial;
        OpenInfo(owned, showMenuPanel: true, withSwipes: false);
        StartRoutine(OpenSkillTab());
    }

    /// <summary>Reopens the detail popup of a unit, as a board slot opens it.</summary>
    public void OpenCharacterInfo(long serial)
    {
        if (User.GetUserOwnedCharacter(serial) is { } unit)
            OpenInfo(unit, showMenuPanel: true, withSwipes: false);
    }

    /// <summary>
    /// The detail popup of one of the player's units, wired to this manager's arrange, release and close, with the
    /// list beside it to go through.
    /// </summary>
    protected virtual void OpenInfo(UserDB.UserOwnedCharacter unit, bool showMenuPanel, bool withSwipes) =>
        ShowInfo(unit, showMenuPanel, withSwipes).OrNull()?.SetUnitInventory(unitInventory);

    /// <remarks>
    /// Only leaving for a growth screen remembers the unit for the way back; a popup merely opened here is not
    /// brought back on the next visit.
    /// </remarks>
    protected CharacterInfoUI? ShowInfo(UserDB.UserOwnedCharacter unit, bool showMenuPanel, bool withSwipes) =>
        CharacterInfoUI.Show(
            unit,
            showMenuPanel,
            _unitArrange: true,
            OnCharacterInfoReleaseButtonClick,
            OnCharacterInfoArrangeButtonClick,
            OnCharacterInfoCloseButtonClick,
            withSwipes ? OnSwifeNext : null,
            withSwipes ? OnSwifePrev : null
        );

    private static IEnumerator OpenSkillTab()
    {
        yield return WaitFor.EndOfFrame;
        if (SceneObject.Find(InfoPopupName)?.Transform.Find(SkillTabPath)?.Owner is { } tab)
            tab.Send("OnClick", tab);
    }
}
