/*
 * Opens the window for one dungeon, requests its clearing members and adds a line to the grid for
 * each record in the reply. Show returns the panel without waiting for its lines, which come
 * through the result callback.
 */
namespace Carom.Game.Guilds;

/// <summary>The guild's members who cleared one dungeon, each with level, leader and score.</summary>
public sealed partial class GuildDungeonClearPanel : SingleWindow<GuildDungeonClearPanel>
{
    public const string TemplatePath = "GuildDungeonClearPanel";
    private const float Lift = 35;

    public int dungeonId;
    public GuildDungeonClearGridView gridView = null!;

    public static GuildDungeonClearPanel Show(int dungeonId, Transform? parent = null)
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        // Must be set before the request, which reads the id from this field.
        panel.dungeonId = dungeonId;
        panel.GetGuildDungeonClearUserToServer();
        return panel;
    }

    public void GetGuildDungeonClearUserToServer() =>
        StartRoutine(
            NetworkManager.instance.RequestGetGuildDungeonClearUserList(dungeonId, OnGetGuildDungeonClearUserListResult)
        );

    public void OnGetGuildDungeonClearUserListResult(JsonObject reply, string? error)
    {
        // An error or a reply without the list adds no lines and shows no message.
        if (!string.IsNullOrEmpty(error) || !reply.Has("CLEAR_LIST"))
            return;
        foreach (var line in reply.ListOrNull("CLEAR_LIST").Sections())
            gridView.addGridItem(new Guild.DungeonMemberInfo(line));
        gridView.Relayout();
    }
}
