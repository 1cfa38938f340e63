namespace Carom.Game.Core;

/// <summary>Marks the calls that lead to a screen or manager which does not exist yet.</summary>
public static class Unbuilt
{
    /// <summary>Raised with the name of each screen that a player has tried to open.</summary>
    public static event Action<string>? ScreenAsked;

    /// <summary>Tells the player that the screen is not there, and lets the game go on.</summary>
    public static void Screen(string name)
    {
        CommonTools.Log("Unbuilt screen : " + name);
        ScreenAsked?.Invoke(name);
    }

    /// <summary>Stands where a missing manager would be told about something.</summary>
    public static void Hook(string name) { }
}
