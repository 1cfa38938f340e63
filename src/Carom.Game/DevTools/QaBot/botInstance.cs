using System.Globalization;
using Carom.Game.DevTools.SocketConnect;

namespace Carom.Game.DevTools;

/// <summary>
/// The QA bot: it connects out to a test driver, tells it each scene and every log line, answers where a UI object is
/// and takes a game speed. Off unless a developer asks for it (<see cref="Place"/>); it connects off the main thread
/// and checks everything the driver sends.
/// </summary>
public sealed partial class botInstance : MonoSingleton<botInstance>
{
    public const string DefaultHost = "127.0.0.1";
    public const int DefaultPort = 8888;
    private const string StartScene = "Init_bot";

    /// <summary>The longest object name or path that the driver may ask about.</summary>
    private const int LongestName = 512;

    private static string host = DefaultHost;
    private static int port = DefaultPort;

    public string currentScenename = "";
    public Dictionary<string, Transform> hierachyInfo = [];
    public TCPConnector tcp = new();
    public Camera? maincam;
    public bool connected;
    public List<string> packetlist = [];

    [Transient]
    private Task<string>? connecting;

    /// <summary>The address of the driver that the bot connects to.</summary>
    public static (string Host, int Port) Driver => (host, port);

    /// <summary>
    /// Starts the bot for the rest of the run. <paramref name="address"/> is "host", "host:port" or empty for this
    /// machine's port 8888; a bad address starts nothing.
    /// </summary>
    public static bool Place(string address)
    {
        if (!TryReadAddress(address, out host, out port))
        {
            Log.Warning($"QA bot: \"{address}\" is not a host and port; the bot stays off.");
            return false;
        }
        if (!TcpLink.IsLoopback(host))
            Log.Warning($"QA bot: connecting to {host}, off this machine, as asked.");
        _ = instance;
        return true;
    }

    protected override void OnStarted()
    {
        SceneLoader.SceneLoaded += OnSceneLoaded;
        connecting = tcp.fnConnectResult(host, port);
    }

    protected override void OnFrame()
    {
        if (connecting is { IsCompleted: true } done)
        {
            connecting = null;
            FinishStart(done.Result);
        }
        if (!connected)
            return;
        tcp.getRecvPacket(ref packetlist);
        ParserPacket();
    }

    protected override void OnTeardown()
    {
        SceneLoader.SceneLoaded -= OnSceneLoaded;
        Log.WrittenWithStackTrace -= HandleLog;
        tcp.Dispose();
        base.OnTeardown();
    }

    public void HandleLog(string line, string stackTrace, LogLevel type) => tcp.SendLog(type, line);

    public void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        CommonTools.Log("Bot --> loadedLevelName : " + scene.Name);
        currentScenename = scene.Name;
        GetCamera();
    }

    private void FinishStart(string result)
    {
        Log.Info(result);
        if (tcp.res != "ok")
        {
            Owner.Destroy();
            return;
        }
        connected = true;
        currentScenename = StartScene;
        tcp.SendEnterScene(currentScenename);
        GetCamera();
        Log.WrittenWithStackTrace += HandleLog;
    }

    private static bool TryReadAddress(string address, out string host, out int port)
    {
        (host, port) = (DefaultHost, DefaultPort);
        if (address.Length == 0)
            return true;
        int colon = address.LastIndexOf(':');
        if (colon < 0)
        {
            host = address;
            return true;
        }
        host = address[..colon];
        return host.Length > 0
            && int.TryParse(address[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port)
            && port is > 0 and <= ushort.MaxValue;
    }
}
