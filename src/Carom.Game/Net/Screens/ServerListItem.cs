namespace Carom.Game.Net;

/// <summary>One server in the <see cref="ServerListPanel"/>.</summary>
public sealed partial class ServerListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/ServerListItem";

    private static readonly (string Text, Color Color)[] LoadStates =
    [
        ("원활", Color.FromRgb(0x9BFF14)),
        ("보통", Color.FromRgb(0xFFA50A)),
        ("혼잡", Color.FromRgb(0xFF1414)),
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
            (state.Text, state.Color) = LoadStates[info.state];
        isNew.SetActive(info.isNew);
    }

    public void OnClick()
    {
        PlayerPrefsWrapper.SetInt(ServerListPanel.SelectedServerKey, serverInfo.Number);
        root.OrNull()?.Send("OnBackFromSelectServer");
    }
}
