namespace Carom.Game.Guilds;

/// <summary>What every guild screen does with the answer that the player no longer belongs to the guild.</summary>
public static class GuildReplies
{
    /// <summary>The error of a guild request whose sender has left the guild, or been expelled.</summary>
    public const string NoLongerMember = "50075";

    /// <summary>
    /// For that error: forgets the player's guild, says so and leads to the lobby once the player has read it. Answers
    /// whether it was that error.
    /// </summary>
    public static bool LeaveIfNoLongerMember(string? error)
    {
        if (error != NoLongerMember)
            return false;
        UserDB.instance.ClearGuildInfo();
        CommonTools.MessageBox(Localization.Localize("GAMEERR_50075"), _ => GoToMainMenu());
        return true;
    }

    public static void GoToMainMenu() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false);
}
