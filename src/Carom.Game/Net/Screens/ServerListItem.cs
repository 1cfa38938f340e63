namespace Carom.Game.Net;

/// <summary>One server in the <see cref="ServerListPanel"/>.</summary>
public sealed partial class ServerListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/ServerListItem";

    /// <summary>The text key and colour of each load state, from smooth to congested.</summary>
    /// <remarks>The words stand in the text tables, whose Korean column holds them as they are, so that other devices
    /// read them in their own language.</remarks>
    private static readonly (string Key, Color Color)[] LoadStates =
    [
        ("SERVER_STATE_SMOOTH", Theme.ServerSmooth),
        ("SERVER_STATE_NORMAL", Theme.ServerNormal),
        ("SERVER_STATE_BUSY", Theme.ServerBusy),
    ];

    public SceneObject? root;

    private Label serverName = null!;
    private Label number = null!;
    private Label state = null!;
    private SceneObject account = null!;
    private SceneObject isNew = null!;
    private ServerInfo serverInfo = null!;

    public void Init(ServerInfo info)
    {
        serverInfo = info;
        account.SetActive(info.GSN != 0);
        serverName.Text = info.ServerName ?? "";
        number.Text = $"{info.Number}";
        if (info.state < LoadStates.Length)
        {
            var (key, color) = LoadStates[info.state];
            (state.Text, state.Color) = (Localization.Localize(key), color);
        }
        isNew.SetActive(info.isNew);
    }

    public void OnClick()
    {
        PlayerPrefsWrapper.SetInt(ServerListPanel.SelectedServerKey, serverInfo.Number);
        root.OrNull()?.Send("OnBackFromSelectServer");
    }
}
