namespace Carom.Game.Core;

/// <summary>Remembers which features the player has opened at least once.</summary>
public static class ContentsRollBook
{
    public static string prefKey(string contentsCode) => "rollbook_" + contentsCode;

    public static bool HaveEverChecked(string contentsCode) => PlayerPrefsWrapper.GetInt(prefKey(contentsCode)) != 0;

    public static void Check(string contentsCode)
    {
        if (!HaveEverChecked(contentsCode))
            PlayerPrefsWrapper.SetInt(prefKey(contentsCode), 1);
    }
}
