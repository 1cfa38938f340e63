/*
 * Shows one picked unit as a face, or a lock in its place, and opens the unit's info popup on a
 * tap. The lock, the face and the remembered unit are set by three separate calls, so whoever
 * fills the place must keep them in step.
 */
namespace Carom.Game.Modes;

/// <summary>One of another member's picked units on that member's panel, or a lock while the place is empty.</summary>
public sealed class MultiCharacterUnitSlot : Behaviour
{
    private const float InfoDepth = -120;

    public UnitFace face = null!;
    public SceneObject goCharacterInfo = null!;
    public SceneObject goLock = null!;

    [Transient]
    public UserDB.UserOwnedCharacter? character;

    public void SetLock(bool bLock)
    {
        goCharacterInfo.SetActive(!bLock);
        goLock.SetActive(bLock);
    }

    public void SaveCharacterInfo(UserDB.UserOwnedCharacter? _character) => character = _character;

    public void SetCharacter(UserDB.UserOwnedCharacter unit) => face.Show(unit);

    public void OnClickMultiCharacterInfo()
    {
        // A place with no remembered unit ignores the tap.
        if (character is null)
            return;
        if (
            CharacterInfoUI.Show(character, showMenuPanel: false, _unitArrange: false, null, null, null).OrNull() is
            { } popup
        )
            popup.localPositionZ = InfoDepth;
    }
}
