using System.Net;
using System.Net.Sockets;
using Carom.Desktop;
using Carom.Game.DevTools;

namespace Carom.Journeys.DevTools;

/// <summary>A test driver on loopback, and the QA bot that the game starts only when asked.</summary>
public sealed class QaBotJourneys
{
    [Fact]
    public void ADriverReadsScenesAndLogLinesFindsObjectsAndSetsTheSpeed() =>
        Journey.Run(game =>
        {
            using var driver = new QaDriver();
            game.LogIn();
            Assert.False(botInstance.HasInstance, "the bot is off unless asked for");
            Assert.True(botInstance.Place($"127.0.0.1:{driver.Port}"));

            var hello = Next(game, driver);
            Assert.Equal(("scene", "Init_bot"), (hello["packet"], hello["data"]));

            Log.Info("a line for the driver");
            var line = Next(game, driver, "log");
            Assert.Equal(("Log", "a line for the driver"), (line["type"], line["data"]));

            driver.AskActive("MenuChallenge");
            var found = Next(game, driver, "active");
            Assert.Equal(("MenuChallenge", "true"), (found["data"], found["active"]));
            var button = game.WaitForObject("MenuChallenge").Transform.Position;
            var screen = EventCamera.Main!.Camera.WorldToScreen(button);
            Assert.Equal(
                ((int)screen.X, (int)(Screen.Height - screen.Y)),
                (int.Parse(found["posx"]), int.Parse(found["posy"]))
            );
            // The camera that the bot kept at a scene's load may have gone with an earlier scene, as the splash's goes
            // once the title stands, where the bot starts with the game: the answer still finds the button.
            var gone = new SceneObject("Camera of a scene that has gone").Add<Camera>();
            botInstance.instance.maincam = gone;
            gone.Owner.DestroyNow();
            driver.AskActive("MenuChallenge");
            var again = Next(game, driver, "active");
            Assert.Equal((found["posx"], found["posy"]), (again["posx"], again["posy"]));

            driver.AskActive("NoSuchObject");
            var missing = Next(game, driver, "error");
            Assert.Equal(("NoSuchObject", "not found"), (missing["data"], missing["msg"]));

            // What a driver should not send changes nothing: no JSON, no kind, a speed out of range or no number.
            driver.SendRaw("not json at all");
            driver.Send(new() { ["data"] = "MenuChallenge" });
            foreach (string scale in (string[])["1000", "-1", "NaN", "fast"])
            {
                driver.SetTimeScale(scale);
                Assert.Contains("refused", Next(game, driver, "log")["data"]);
            }
            Assert.Equal(1, Time.Scale);

            // The bot hears of each scene that loads, and tells it when asked.
            game.Tap("MenuUnitMgr");
            game.WaitUntil(() =>
                SceneLoader.Active.Name != SceneNames.MainMenu && SceneMgr.state == SceneMgr.State.Loaded
            );
            driver.AskScene();
            Assert.Equal(SceneLoader.Active.Name, Next(game, driver, "scene")["data"]);

            driver.SetTimeScale("0.5");
            // The speed comes over the driver's socket, which a busy machine may read only after many idle frames.
            game.WaitForThreads(() => Time.Scale == 0.5f);
            // The screen's bars slide in at the slower speed, and the tap that opened it sparkles on.
            game.Wait(1.5f);
            game.WaitForTapSparkles();
            game.Screenshot("qa-bot-half-speed");
        });

    [Fact]
    public void ABotWithNoDriverRemovesItself() =>
        Journey.Run(game =>
        {
            // The port stays bound, with nobody listening, until the bot has gone: a port freed at once was taken
            // now and then by a listener of a process beside this one, and the bot connected to it and stayed.
            using var refusing = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            refusing.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            int port = ((IPEndPoint)refusing.LocalEndPoint!).Port;
            game.LogIn();
            Assert.True(botInstance.Place($"127.0.0.1:{port}"));
            Assert.True(botInstance.HasInstance);
            game.WaitForThreads(() => !botInstance.HasInstance);
            Assert.False(botInstance.Place("127.0.0.1:port"), "a port that is no number starts nothing");
        });

    [Fact]
    public void ADriverOnAPortThatIsTakenSaysSoAndEnds()
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        int port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var (said, before) = (new StringWriter(), Console.Error);
        Console.SetError(said);
        try
        {
            Assert.Equal(1, QaDriverConsole.Run(port));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains($"The port {port} of 127.0.0.1 is taken", said.ToString());
    }

    /// <summary>The next message of a kind, skipping the log lines that the game writes meanwhile.</summary>
    private static Dictionary<string, string> Next(Journey game, QaDriver driver, string? packet = null)
    {
        Dictionary<string, string>? message = null;
        game.WaitForThreads(
            () =>
            {
                while (driver.TryTake(out var taken))
                    if (packet is null || taken["packet"] == packet)
                    {
                        message = taken;
                        return true;
                    }
                return false;
            },
            what: $"a \"{packet}\" message"
        );
        return message!;
    }
}
