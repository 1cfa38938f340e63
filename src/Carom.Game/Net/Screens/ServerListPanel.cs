/*
 * Shows game servers from a JSON array in a grid, one group at a time. InitServerList rebuilds a
 * list keyed by server number, then opens the player's own group through the same handler that
 * takes a clicked group item. That handler reads the group number from the item's name, UpdateList
 * filters the list by it, and UpdateServerList replaces the rows in the grid.
 * GetSelectedServerInfo looks in the same list, so it finds a server only after one has been
 * loaded.
 */
namespace Carom.Game.Net;

/// <summary>Lets the player choose a game server: from their own, or from numbered groups of ten.</summary>
public sealed partial class ServerListPanel : Behaviour
{
    public const string SelectedServerKey = "SelectedServerId";

    /// <summary>
    /// Group items must be named with this prefix and then the group number, since the number is
    /// cut from the name.
    /// </summary>
    private const string GroupButtonPrefix = "Button";
    private const int OwnServersGroup = 0;
    private const int LastGroup = 6;
    private const int GroupSize = 10;

    /// <summary>Receives "OnBackFromSelectServer" when a server has been chosen.</summary>
    public SceneObject? root;

    private readonly OrderedDictionary<int, ServerInfo> serverInfoList = [];
    private Grid grid = null!;
    private SceneObject BtnSelected = null!;
    private SceneObject BtnMyServerList = null!;

    public void InitServerList(JsonArray? serverList, Action callback)
    {
        // A null list keeps the earlier servers and rows, and the callback is not called.
        if (serverList is null)
            return;
        serverInfoList.Clear();
        foreach (var entry in serverList)
        {
            // One unreadable entry ends the load: the callback is not called, so input is unlocked
            // here, and the rows are not refreshed.
            if (ServerInfo.Read(entry) is not { } server)
            {
                CommonTools.LogError("서버 목록을 얻어오지 못했다.");
                CommonTools.UnlockInputForUI();
                return;
            }
            CommonTools.Log($"{server.Number} {server.ServerName} {server.Address} {server.GSN}");
            // Add throws on a repeated server number. Insertion order is kept, which decides the
            // fallback server later.
            serverInfoList.Add(server.Number, server);
        }
        OnClickServerCategory(BtnMyServerList);
        callback();
    }

    public void OnClickServerCategory(SceneObject? item)
    {
        CommonTools.Log(item);
        if (item == null)
            return;
        BtnSelected.Transform.LocalPosition = item.Transform.LocalPosition;
        // "Button3" gives 3; a name without a number after the prefix makes the parse throw.
        UpdateList(int.Parse(item.Name[GroupButtonPrefix.Length..]));
    }

    public void UpdateList(int buttonID)
    {
        // Numbers outside 0 to 6 leave the current rows in place.
        if (buttonID is >= OwnServersGroup and <= LastGroup)
            UpdateServerList([.. serverInfoList.Values.Where(server => IsInGroup(server, buttonID))]);
    }

    public void UpdateServerList(List<ServerInfo> servers)
    {
        Clear();
        foreach (var server in servers)
        {
            var item = CommonTools.AddChild<ServerListItem>(grid.Owner, ServerListItem.TemplatePath);
            item.Init(server);
            item.root = root;
        }
        grid.Reposition();
    }

    public void Clear()
    {
        // Inactive rows are included, or hidden ones would stay behind under the grid.
        foreach (var item in GetAllInChildren<ServerListItem>(includeInactive: true))
            item.Owner.DetachAndDestroy();
    }

    /// <summary>The stored choice, which falls back to the first server when it is no longer listed.</summary>
    public ServerInfo? GetSelectedServerInfo()
    {
        // Server number 1 is looked up when nothing has been stored yet.
        if (serverInfoList.TryGetValue(PlayerPrefsWrapper.GetInt(SelectedServerKey, 1), out var selected))
            return selected;
        var first = serverInfoList.Values.FirstOrDefault();
        if (first is not null)
            PlayerPrefsWrapper.SetInt(SelectedServerKey, first.Number);
        return first;
    }

    /// <summary>
    /// Group 2 takes numbers above 10 and up to 20. Group 0 looks at GSN instead, so a server in it
    /// can also appear in a numbered group.
    /// </summary>
    private static bool IsInGroup(ServerInfo server, int group) =>
        group == OwnServersGroup
            ? server.GSN != 0
            : server.Number > (group - 1) * GroupSize && server.Number <= group * GroupSize;
}
