/*
 * Runs real servers on their own data folders and checks what surrounds the request handlers: who
 * may hold a folder or port, how the save is protected and recovered, which files, hosts and
 * origins are answered, when replies are zipped, and which texts are read from disk. Tests share
 * no server. Those that need a special folder change the options through the constructor's
 * callback, and those about headers build the HTTP request or socket by hand instead of using the
 * test client.
 */
using System.Net;
using Carom.Server.Status;

namespace Carom.Server.Tests.Frame;

public class HostingTests
{
    [Fact]
    public void ASecondServerIsTurnedAwayFromTheFolderAndFromThePort()
    {
        using var server = new TestServer();
        using var other = new TestServer();
        // Stopped so that its own folder is free, which leaves the taken port as the one reason to
        // refuse it below.
        other.Stop();

        var sameFolder = Assert.Throws<ServerStartException>(() => GameServer.Start(server.Options));
        var samePort = Assert.Throws<ServerStartException>(() =>
            GameServer.Start(other.Options with { Port = server.Running.Port })
        );

        Assert.Contains("already running", sameFolder.Message);
        Assert.Contains("in use", samePort.Message);
        // A host that speaks the player's language words them again from these.
        Assert.Equal((StartFault.SaveInUse, server.Options.DataFolder), (sameFolder.Fault, sameFolder.Place));
        // The place is the folder for one fault and the port number, as text, for the other.
        Assert.Equal((StartFault.PortTaken, $"{server.Running.Port}"), (samePort.Fault, samePort.Place));
        // Neither refusal may disturb the running server, and the start refused for its port must
        // have let go of the folder, or this last start would fail.
        server.SignIn().Post("alive");
        other.Start();
    }

    /// <summary>
    /// A window that plays on another copy's server keeps its device's sign-in beside the save, so it holds the folder
    /// as a server does: on the server's own folder it would have signed in to the server window's account.
    /// </summary>
    [Fact]
    public void AWindowThatJoinsAnotherServerHoldsItsFolderAsAServerDoes()
    {
        using var server = new TestServer();
        var joinedFolder = Directory.CreateTempSubdirectory("carom-joined-").FullName;
        var joined = server.Options with { DataFolder = Path.Combine(joinedFolder, "server") };

        var onTheServers = Assert.Throws<ServerStartException>(() => GameServer.HoldDataFolder(server.Options));
        Assert.Equal((StartFault.SaveInUse, server.Options.DataFolder), (onTheServers.Fault, onTheServers.Place));
        // While the folder is held, a second hold and a server's start are both refused. Port 0
        // asks for any free port, so the port cannot be the cause.
        using (GameServer.HoldDataFolder(joined))
        {
            Assert.Equal(
                StartFault.SaveInUse,
                Assert.Throws<ServerStartException>(() => GameServer.HoldDataFolder(joined)).Fault
            );
            Assert.Equal(
                StartFault.SaveInUse,
                Assert.Throws<ServerStartException>(() => GameServer.Start(joined with { Port = 0 })).Fault
            );
        }
        // Disposing the hold must free the folder, so it can be taken again; this one is dropped
        // at once so that the folder can be deleted.
        GameServer.HoldDataFolder(joined).Dispose();
        Directory.Delete(joinedFolder, recursive: true);
    }

    [Fact]
    public void OnlyTheUserMayOpenTheSaveAndItsFolder()
    {
        // Windows has no Unix file modes, and reading them there throws.
        if (OperatingSystem.IsWindows())
            return;
        using var server = new TestServer(options =>
            options with
            {
                DataFolder = Path.Combine(options.DataFolder, "new"),
            }
        );
        // The restart comes before the look at the files because both backups must exist by then:
        // reading the mode of a missing file throws.
        server.Restart();
        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(server.Options.DataFolder)
        );
        foreach (var file in (string[])[save, save + ".backup", save + ".backup.earlier"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// With a sound backup the save is restored and the client's session still works. With the
    /// backups damaged too, the server still starts, but reports that nothing was restored and no
    /// longer knows the session.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("This is no database.", true)]
    [InlineData("This is no database.", false)]
    public void ADamagedSaveIsKeptAsideAndItsBackupRestored(string damage, bool backupIsSound)
    {
        using var server = new TestServer();
        var client = server.SignIn();
        // Follows the sign-in, since the copy restored later must know that session. A restart on
        // a sound save reports no recovery.
        server.Restart();
        Assert.Null(server.Running.SaveRecovery);
        // The server must be down before its save is overwritten.
        server.Stop();

        var save = Path.Combine(server.Options.DataFolder, SaveFile.FileName);
        File.WriteAllText(save, damage);
        if (!backupIsSound)
            foreach (var backup in (string[])[".backup", ".backup.earlier"])
                File.WriteAllText(save + backup, damage);
        server.Start();

        Assert.Equal(backupIsSound, server.Running.SaveRecovery?.Restored);
        // The damaged file keeps its exact content under a new name, even when it is empty.
        Assert.Equal(damage, File.ReadAllText(save + ".damaged-20300107-030000"));
        Assert.Equal(backupIsSound ? null : ErrorCode.SessionExpired, client.ErrorOf("alive"));
    }

    [Fact]
    public async Task TheContentHostServesTheBundlesAndNothingElse()
    {
        using var server = new TestServer(options =>
        {
            // The host folder lies inside the data folder, so a path that climbs out of it has
            // something real to reach.
            var host = Path.Combine(options.DataFolder, "host");
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(host + "/Android").FullName, "gamedb"), "bundle");
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(host + "/server").FullName, "DropOdds.csv"),
                "odds"
            );
            File.WriteAllText(Path.Combine(host, "builtin.bundle"), "builtin");
            return options with { ContentHostFolder = host };
        });
        using var http = new HttpClient();
        var android = server.Running.ContentAddress + "/Android/";

        Assert.Equal("bundle", await http.GetStringAsync(android + "gamedb?timestamp=1"));
        // From host/Android, two steps up lead to the data folder and its save. The slashes are
        // escaped because the client would resolve plain ".." steps itself before sending.
        foreach (
            var name in new[] { "missing", "..%2f..%2fsave.db", "..%5c..%5csave.db", "..%2fserver%2fDropOdds.csv" }
        )
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(android + name)).StatusCode);
        // Both files exist, so a 404 here is a refusal and not a mere absence.
        foreach (var name in new[] { "server/DropOdds.csv", "builtin.bundle" })
            Assert.Equal(
                HttpStatusCode.NotFound,
                (await http.GetAsync($"{server.Running.ContentAddress}/{name}")).StatusCode
            );
    }

    [Theory]
    [InlineData("127.0.0.1", null, HttpStatusCode.OK)]
    [InlineData("localhost", null, HttpStatusCode.OK)]
    [InlineData("[::1]", null, HttpStatusCode.OK)]
    [InlineData("attacker.example", null, HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.1.attacker.example", null, HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.1", "http://attacker.example", HttpStatusCode.OK)]
    public async Task OnlyRequestsForThisMachineByNameAreAnswered(string host, string? origin, HttpStatusCode status)
    {
        using var server = new TestServer();
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Running.GameAddress + "alive");
        // Only the header changes; the connection still goes to this server's address, so the
        // made-up names are never looked up.
        request.Headers.Host = $"{host}:{server.Running.Port}";
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        request.Content = new FormUrlEncodedContent([]);
        using var http = new HttpClient();

        Assert.Equal(status, (await http.SendAsync(request)).StatusCode);
    }

    /// <summary>
    /// A null origin sends no header and is let in. The text "null", which browsers send for an
    /// origin they withhold, is refused. The port in the origin does not matter.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("http://127.0.0.1:7460", true)]
    [InlineData("http://localhost", true)]
    [InlineData("https://attacker.example", false)]
    [InlineData("null", false)]
    public async Task ARealtimeSocketOpensOnlyFromThisMachine(string? origin, bool opens)
    {
        using var server = new TestServer();
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        socket.Options.Proxy = null;
        socket.Options.AddSubProtocol(PacketFrame.SubProtocol);
        if (origin is not null)
            socket.Options.SetRequestHeader("Origin", origin);
        var address = new Uri($"ws://127.0.0.1:{server.Running.Port}/realtime");

        // Started once and awaited in either branch; a refused handshake surfaces as a
        // WebSocketException.
        var opening = socket.ConnectAsync(address, default);
        if (opens)
            await opening;
        else
            await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(() => opening);
    }

    /// <summary>
    /// A quality of 0 means not acceptable, and naming gzip outranks the star, so "gzip;q=0, *"
    /// must stay unzipped though the star alone allows zipping.
    /// </summary>
    [Theory]
    [InlineData("gzip", true)]
    [InlineData("gzip, deflate", true)]
    [InlineData("gzip;q=0", false)]
    [InlineData("gzip;q=0, *", false)]
    [InlineData("*", true)]
    [InlineData("identity", false)]
    public async Task AReplyIsZippedOnlyWhenGzipIsWelcome(string accepted, bool zipped)
    {
        using var server = new TestServer();
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Running.GameAddress + "alive");
        request.Headers.TryAddWithoutValidation("Accept-Encoding", accepted);
        request.Content = new FormUrlEncodedContent([]);
        // With automatic decompression the handler would unzip the body and drop the
        // Content-Encoding header that is checked below.
        using var http = new HttpClient(
            new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.None }
        );

        var response = await http.SendAsync(request);
        Assert.Equal(zipped, response.Content.Headers.ContentEncoding.Contains("gzip"));
    }

    [Fact]
    public void TheNoticeAndDataPatchesComeFromTheirFiles()
    {
        // Points the tables at the data folder too, so the patch written below is found there.
        using var server = new TestServer(options => options with { TablesFolder = options.DataFolder });
        var client = server.SignIn();
        Assert.Equal("", (string?)client.Post("getMaintenanceNotice")["NOTICE_TEXT"]);

        // Written while the server runs: both files must take effect without a restart, and the
        // notice loses its final line break.
        File.WriteAllText(Path.Combine(server.Options.DataFolder, StatusHandlers.NoticeFile), "Back at noon\n");
        File.WriteAllText(
            Path.Combine(server.Options.TablesFolder, "WeaponPatch.csv"),
            "id,is_release\n\"5\",True\n6\n"
        );

        Assert.Equal("Back at noon", (string?)client.Post("getMaintenanceNotice")["NOTICE_TEXT"]);
        // The quoted and the bare id read alike, and row 6, which has no second column, counts as
        // not released.
        Assert.Equal(
            """{"WEAPON_ALTER_INFO":{"5":{"weapon_id":5,"is_release":true},"6":{"weapon_id":6,"is_release":false}}}""",
            client.Post("getGameDBAlterInfos", new { bitArr = 2 })["RESULT"]!.ToJsonString()
        );
    }
}
