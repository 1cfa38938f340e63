namespace Carom.Game.Guilds;

/// <summary>What the siege and dungeon screens do alike when a reply says that the player has left the guild.</summary>
public static class SiegeScreens
{
    public const string NotAMember = "50075";

    /// <summary>On "50075" clears the player's guild and tells so; the box's OK calls <paramref name="onClosed"/>.</summary>
    /// <returns>Whether the reply said so.</returns>
    public static bool LeftTheGuild(string? error, ClickDelegate onClosed)
    {
        if (error != NotAMember)
            return false;
        UserDB.instance.ClearGuildInfo();
        CommonTools.MessageBox(Localization.Localize("GAMEERR_50075"), onClosed);
        return true;
    }

    public static void BackToMainMenu() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false);
}
