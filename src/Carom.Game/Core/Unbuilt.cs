namespace Carom.Game.Core;

/// <summary>Marks the calls that lead to a screen or manager which does not exist yet.</summary>
public static class Unbuilt
{
    private static ToastMsgBox? toast;

    /// <summary>Tells the player that the screen is not there, and lets the game go on.</summary>
    public static void Screen(string name)
    {
        CommonTools.Log("Unbuilt screen : " + name);
        if (CommonTools.UiCamera == null)
            return;
        CommonTools.SafeDestroy(toast);
        toast = ToastMsgBox.Create();
        toast.PlayNetworkMsg(Localization.Localize("UNBUILT_SCREEN"));
    }

    /// <summary>Stands where a missing manager would be told about something.</summary>
    public static void Hook(string name) { }
}
