/*
 * Breaks the start at one point after another and checks that the player reads a message and has a
 * way on. Outage stops the server, Sabotage spoils single replies, GarbledPlatform stands in for
 * the platform plug-in, and ServerSetup makes the server's own start fail. After an outage, a
 * spoiled reply or a garbled login the same run is carried on by a retry. A blocked account and a
 * server that cannot start end in a quit instead, the latter through the HostNotice scene.
 */
using System.Net;
using System.Net.Sockets;
using Carom.Desktop;

namespace Carom.Journeys.Startup;

/// <summary>Whatever stops the start, the player is told and can try again.</summary>
public sealed class FailedStartJourneys
{
    /// <summary>
    /// The server goes away at the first request, at the download, while the game data loads and at
    /// the login. Cancelling the failed download leads back to the download notice, so the player
    /// has to agree to it a second time.
    /// </summary>
    [Fact]
    public void TheServerMayBeUnreachableAtEveryStep() =>
        Journey.Run(game =>
            game.CatchFaults(() =>
            {
                game.LaunchAsGuest();
                Outage("NETWORKMNG_MSG01");

                game.WaitForText(Downloads.Notice);
                // The server is already down when the download is agreed to, so the transfer
                // itself fails. Outage then stops it once more, which StopServer has to bear.
                game.StopServer();
                game.Tap("SubmitButton");
                Outage("PATCH_DOWNLOAD_FAILED", "CancelButton");
                game.WaitForText(Downloads.Notice);
                game.Tap("SubmitButton");

                game.WaitForText(DeviceWords.Of("GAMEDB_PROGRESS"));
                Outage("NETWORKMNG_MSG01");
                game.WaitFor<Login>();
                Outage("NETWORKMNG_MSG01", "CancelButton");

                game.FinishLogin();
                // Three is the number of heroes that the guest's account loads with, so the count
                // shows that the player's data arrived in spite of the outages.
                Assert.Equal(3, UserDB.instance.userOwnedCharacterCount);

                // The server is started again before the button is tapped, so that whatever the
                // button sets off finds it running.
                void Outage(string message, string button = "SubmitButton")
                {
                    game.StopServer();
                    game.WaitForText(DeviceWords.Of(message));
                    game.Wait(0.5f);
                    game.Screenshot($"startup-outage-{button}");
                    game.StartServer();
                    game.Tap(button);
                }
            })
        );

    [Fact]
    public void ARefusedOrUnreadableReplyLeavesAWayToTryAgain() =>
        Journey.Run(game =>
        {
            // The spoiled replies stand in the order in which the start meets them, which is the
            // order of the errors below: the three refusals give GAMEERR_001 and the missing unit
            // info GAMEERR_000. Each spoils one reply only, as the retry gets past it.
            Sabotage.Refuse(game, "getGsnByOrvel");
            Sabotage.Refuse(game, "getTutorial");
            Sabotage.Alter(game, "loginByGsn", () => new() { ["USER_UNIT_INFO"] = null });
            Sabotage.Refuse(game, "getLoginFriendList");
            game.FrameLength = 0.1;
            game.LaunchAsGuest();
            game.Tap("SubmitButton");

            var faults = game.CatchFaults(() =>
            {
                foreach (var error in (string[])["GAMEERR_001", "GAMEERR_001", "GAMEERR_000", "GAMEERR_001"])
                {
                    game.Answer(error);
                    game.Screenshot("startup-retry");
                    // The retry's icon and words stand as one run about the button's middle.
                    var retry = game.WaitForObject("LoginTouch").Get<ImageButton>()!;
                    Assert.InRange(Inspection.RunOffMiddle(retry), -1, 1);
                    game.Tap("LoginTouch");
                    // The next round looks for a button of the same name, so this one has to be
                    // gone first, or the round could find and tap the old one.
                    game.WaitUntil(() => !game.CanTap("LoginTouch"));
                }
            });
            // A refusal is only told to the player; the reply that cannot be read is the one that
            // also raises a fault, and the fault names the field.
            Assert.Contains("USER_UNIT_INFO", Assert.Single(faults));
            game.FinishLogin();
        });

    [Fact]
    public void ARefusedSignInShowsItsMessageAndCanBeTriedAgain() =>
        Journey.Run(game =>
        {
            Sabotage.Refuse(game, "loginByGsn");
            game.LaunchAsGuest();
            game.Tap("SubmitButton");
            // The message is awaited on its own first, so that its box is still open for the
            // picture; Answer then closes it.
            game.WaitForText(Localization.Localize("GAMEERR_001"));
            game.Wait(0.5f);
            game.Screenshot("startup-sign-in-refused");
            game.Answer("GAMEERR_001");
            game.Tap("LoginTouch");
            game.FinishLogin();
            Assert.Equal(3, UserDB.instance.userOwnedCharacterCount);
        });

    [Fact]
    public void AFailedPlatformLoginNamesItsCodeAndCanBeRepeated() =>
        Journey.Run(game =>
        {
            game.LaunchAsGuest();
            NativePlugIn.Facade.Install(new GarbledPlatform());
            game.WaitForText("Code : 600");
            game.Answer("GAMEERR_901");

            // The working plug-in has to be back before the tap, since the retry asks the platform
            // to log in again.
            DesktopPlugIns.Install();
            game.Tap("LoginTouch");
            game.WaitForText(Downloads.Notice);
        });

    [Fact]
    public void ABlockedAccountIsToldWhyAndLoadsNothing() =>
        Journey.Run(game =>
        {
            // The entries given here are put into the server's reply, which otherwise stays as it
            // was.
            Sabotage.Alter(
                game,
                "loginByGsn",
                () => new() { ["IS_BLOCKED"] = true, ["BLOCK_MSG"] = "Banned for juggling." }
            );
            game.FrameLength = 0.1;
            game.LaunchAsGuest();
            game.Tap("SubmitButton");
            game.WaitForText("Banned for juggling.");
            // A full login would give three heroes; none here shows that the account's data was
            // not taken in.
            Assert.Equal(0, UserDB.instance.userOwnedCharacterCount);

            game.Tap("SubmitButton");
            game.Answer("COMMONTOOLS_QUITGAME");
            Assert.True(App.IsQuitRequested);
        });

    // The splash shows before the server has finished its start, so a port in use is told at the title instead.
    [Fact]
    public void APortInUseIsToldAndEndsTheGame() =>
        Journey.Run(game =>
        {
            // Port 0 lets the system pick a free port. The number can be read from LocalEndpoint
            // only once the listener has started, and the listener holds the port until the
            // journey ends.
            using var taken = new TcpListener(IPAddress.Loopback, 0);
            taken.Start();
            // ServerSetup has to be set before Launch, which starts the server with these options.
            game.ServerSetup = options => options with { Port = ((IPEndPoint)taken.LocalEndpoint).Port };
            game.Launch();
            // In the player's language: the server's own message is English.
            game.WaitForText(
                Localization.Fill(DeviceWords.Of("SERVER_PORT_TAKEN"), $"{((IPEndPoint)taken.LocalEndpoint).Port}")
            );
            Assert.Equal(HostNotice.SceneName, SceneLoader.Active.Name);
            game.WaitForText(DeviceWords.Of("SERVER_NOTICE_TITLE"));
            game.Tap("OkButton");
            Assert.True(App.IsQuitRequested);
        });

    [Fact]
    public void AServerThatFailsLateInItsStartIsToldAndEndsTheGame() =>
        Journey.Run(game =>
        {
            // The server's first start-up step fails, after the save has opened and the splash has shown.
            game.ServerSetup = options =>
                options with
                {
                    BeforeCommit = _ => throw new InvalidOperationException("A start-up step broke."),
                };
            var faults = game.CatchFaults(() =>
            {
                game.Launch();
                // One sentence: the cause's capital and full stop gave way to ours.
                game.WaitForText(Localization.Fill(DeviceWords.Of("SERVER_START_FAILED"), "a start-up step broke"));
            });
            Assert.Equal(HostNotice.SceneName, SceneLoader.Active.Name);
            // The failure must be reported as a fault as well as told to the player.
            Assert.NotEmpty(faults);
            game.WaitForText(DeviceWords.Of("SERVER_NOTICE_TITLE"));
            game.Wait(0.5f);
            game.Screenshot("startup-server-failed");
            AssertTheNoticeFitsItsWords();
            game.Tap("OkButton");
            Assert.True(App.IsQuitRequested);
        });

    /// <summary>
    /// The clause loses its closing full stop and blanks, and the first letter of an ordinary word
    /// becomes small. A first word that opens with two capitals, such as SQLite or IO, keeps them,
    /// and an empty message stays empty.
    /// </summary>
    [Theory]
    [InlineData("A start-up step broke.", "a start-up step broke")]
    [InlineData("Connection refused", "connection refused")]
    [InlineData("SQLite Error 14: 'unable to open database file'.", "SQLite Error 14: 'unable to open database file'")]
    [InlineData("IO failed. ", "IO failed")]
    [InlineData("access denied", "access denied")]
    [InlineData("", "")]
    public void ACausesMessageEndsOurSentence(string cause, string clause) =>
        Assert.Equal(clause, HostNotice.Clause(cause));

    /// <summary>
    /// The start's notice stands its words a gap under its mark and over its button, however many lines they take: a
    /// one-line notice floated in the room of seven, with some 100 units of ground over and under it.
    /// </summary>
    internal static void AssertTheNoticeFitsItsWords()
    {
        // Single throws unless exactly one node under the notice has the name, so a second Icon or
        // OkButton would fail here.
        var notice = SceneObject.Find("Notice")!.Transform;
        Transform Named(string name) => notice.GetAllInChildren<Transform>().Single(node => node.Name == name);
        var words = Named("Message").Get<Label>()!;
        // The label's position is taken as the middle of its printed words, in the notice's own
        // space: a middle of 20 and a height of 60 give a top of 50 and a foot of -10.
        var middle = notice.InverseTransformPoint(words.Transform.Position).Y;
        var (top, foot) = (middle + words.PrintedSize.Y / 2, middle - words.PrintedSize.Y / 2);
        var (mark, button) = (
            WidgetBounds.Relative(notice, Named("Icon")),
            WidgetBounds.Relative(notice, Named("OkButton"))
        );
        // With y growing upwards, a mark whose lower edge is at 90 stands 40 over a top of 50.
        // Either gap may be wider than DialogGap by one unit at most.
        var (over, under) = (mark.Min.Y - top, foot - button.Max.Y);
        Assert.True(
            over <= Vocabulary.DialogGap + 1 && under <= Vocabulary.DialogGap + 1,
            $"{words.PrintedLines.Count} lines stand {over:0} under the mark and {under:0} over the button"
        );
    }

    /// <summary>
    /// Answers the login call with the caller's own first argument, the event's name and a scrap of
    /// markup where the login's data belongs. Other calls get null and send no message.
    /// </summary>
    private sealed class GarbledPlatform : IPlugIn
    {
        public object? Invoke(string method, object?[] arguments)
        {
            if (method == "LoginByProviderSNS")
                PlugInMessages.Send(
                    Constants.ORVELPLUS_OBJECT,
                    nameof(QVPlugController.OnEvent),
                    $"{arguments[0]}|onLogin|<html>"
                );
            return null;
        }
    }
}
