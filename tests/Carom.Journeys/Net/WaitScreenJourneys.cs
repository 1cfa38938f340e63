/*
 * Checks what the player sees and can tap while the game waits for the network, and two things the
 * server supplies: the maintenance notice and the list of servers. The wait screens and the list
 * are driven directly on the blank scene, whose one button shows whether taps get through. The
 * notice test runs against the journey's server first and then moves the client to a
 * ScriptedServer that answers with an error.
 */
using Carom.Server.Status;

namespace Carom.Journeys.Net;

public class WaitScreenJourneys
{
    [Fact]
    public void TheNetworkScreenBlocksTapsSpansQuickRequestsAndLetsAlliesBeWatched() =>
        Journey.Run(journey =>
        {
            journey.Open(BlankScene.Name);
            // Opening, closing and opening again without a frame between them must leave a single
            // indicator that still blocks taps, as quick successive requests do.
            NetworkIndicator.Init();
            NetworkIndicator.Close();
            NetworkIndicator.Init();
            journey.Wait(0.5f);
            Assert.Single(SceneObject.FindAll<NetworkIndicator>());
            Assert.False(journey.CanTap(BlankScene.Button));

            NetworkIndicator.Close();
            journey.Wait(0.2f);
            Assert.False(NetworkIndicator.IsShown);

            // In this mode the indicator lets taps through to the scene below.
            NetworkIndicator.Init(isMulti: true);
            journey.Wait(1);
            journey.Screenshot("net/ally-turn");
            Assert.True(journey.CanTap(BlankScene.Button));
        });

    [Fact]
    public void TheTextScreenKeepsItsFirstTextAndLetsAMessageBoxBeAnswered() =>
        Journey.Run(journey =>
        {
            journey.Open(BlankScene.Name);
            // Texts of the game's, so that a Korean run pictures the screen in Korean.
            var (first, later) = (
                Localization.Localize("INGAME_WAIT_PLAYER_CONNECT"),
                Localization.Localize("HERO_POPULARITY_LOADING")
            );
            CommonWaitIndicator.Init(first);
            // A second Init while the screen is up must not replace the first text.
            CommonWaitIndicator.Init(later);
            journey.Wait(0.4f);
            journey.Screenshot("net/waiting-text");
            Assert.True(journey.Shows(first));
            Assert.False(journey.CanTap(BlankScene.Button));

            // The box opens over the waiting screen, and its button must be reachable although the
            // scene's button is not.
            CommonTools.GameErrorMessageBox(1);
            journey.Tap("SubmitButton");
            CommonWaitIndicator.Close();
            // Succeeds only if Close has given the taps back to the scene.
            journey.Tap(BlankScene.Button);
        });

    /// <summary>
    /// The notice is read after 12 seconds and should be gone after 31. The error reply that
    /// follows must not bring up another.
    /// </summary>
    [Fact]
    public void TheServersNoticeScrollsForHalfAMinuteAndAnErrorShowsNone() =>
        Journey.Run(journey =>
        {
            BareSession.Open(journey);
            var file = Path.Combine(journey.DataFolder, "server", StatusHandlers.NoticeFile);
            File.WriteAllText(file, "The realm rests for an hour from midnight. Finish your battles in good time!");
            MaintenanceNoticeManager.instance.Create();
            journey.WaitFor<MaintenanceNotice>();
            journey.Wait(12);
            journey.Screenshot("net/notice");
            Assert.True(journey.Shows("The realm rests"));
            journey.Wait(19);

            // The constructor also points the client at the new server, so the next time it asks
            // for the notice it gets the error.
            using var failing = new ScriptedServer(journey);
            failing.Reply("""{"ERROR":1,"ERROR_NO_MSGBOX":1}""");
            journey.WaitUntil(() => failing.Posts.Count == 1);
            journey.Wait(1);
            // Covers both halves: the first notice has ended, and the error has made none.
            Assert.Null(SceneObject.FindFirst<MaintenanceNotice>());
        });

    [Fact]
    public void TheServerListGroupsByTensAndRemembersTheChoice() =>
        Journey.Run(journey =>
        {
            journey.Open(BlankScene.Name);
            var panel = CommonTools.AddChild<ServerListPanel>(
                SceneObject.Find("UI Camera"),
                ServerListPanel.TemplatePath,
                true
            );
            // Only Briar has an account number other than 0, and the list opens on it alone,
            // though the selected server is 9. Button1 then lists 9 and 10, and Button2 holds 11.
            panel.InitServerList([Server(9, "Aster", 0), Server(10, "Briar", 77), Server(11, "Cedar", 0)], () => { });
            Assert.Equal(9, panel.GetSelectedServerInfo()!.Number);
            Assert.Equal(["Briar"], Listed());

            journey.Tap("Button1");
            journey.Screenshot("net/server-list");
            Assert.Equal(["Aster", "Briar"], Listed());
            // The states come from number % 3: Aster's 9 gives 0 and Briar's 10 gives 1, so this
            // page shows two different load texts.
            Assert.True(
                journey.Shows(Localization.Localize("SERVER_STATE_SMOOTH"))
                    && journey.Shows(Localization.Localize("SERVER_STATE_NORMAL")),
                "the load states are in the player's language"
            );

            journey.Tap("Button2");
            journey.TapText("Cedar");
            Assert.Equal("https://cedar:443/", panel.GetSelectedServerInfo()!.Address);

            // Reads the labels anew on each call, so it follows the tab that is open.
            IEnumerable<string> Listed() =>
                panel.GetAllInChildren<Label>().Where(label => label.Name == "ServerName").Select(label => label.Text);
        });

    /// <summary>
    /// With two dollar signs, double braces insert a value and single ones are plain JSON.
    /// </summary>
    private static object? Server(int number, string name, long gsn) =>
        Json.Parse(
            $$"""
            {"ServerInfo":{"ServerId":{{number}},"ServerName":"{{name}}","IsNew":true,"State":{{number % 3}},
             "Host":"{{name.ToLowerInvariant()}}","Port":443},"GSN":{{gsn}}}
            """
        );
}
