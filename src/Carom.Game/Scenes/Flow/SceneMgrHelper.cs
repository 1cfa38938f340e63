namespace Carom.Game.Scenes;

/// <summary>The destinations that a shortcut can name in place of a scene.</summary>
public static class SceneMgrHelper
{
    public static void GotoGuild() =>
        SceneMgr.instance.LoadLevel(UserDB.instance.IsJoinGuild() ? SceneNames.GuildMain : SceneNames.GuildScene);
}
