namespace Carom.Game.Core;

/// <summary>Hands the unit screen the serial of the unit whose details it is to open. Reading consumes it.</summary>
public static class MemPlayerPrefsHelper
{
    private const string SerialKey = "CharacterInfoUiSerial";

    public static void SetCharacterInfoUiSerial(long serial)
    {
        if (serial == 0 || !FETutorial.inst.IsPlaying())
            MemPlayerPrefs.instance.SetInt64(SerialKey, serial);
    }

    public static long GetCharacterInfoUiSerial()
    {
        var serial = MemPlayerPrefs.instance.GetInt64(SerialKey);
        if (serial != 0)
            SetCharacterInfoUiSerial(0);
        return serial;
    }

    /// <summary>Forgets the serial unless the player is on the way to the unit screen.</summary>
    public static void UpdateCharacterInfoUiSerial()
    {
        if (SceneMgr.instance.loadTargetLevel != SceneNames.UnitMgrScene)
            SetCharacterInfoUiSerial(0);
    }
}
