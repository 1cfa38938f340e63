/*
 * Drives the game client through its contacts with the phone and checks what crosses that border
 * in either direction: plug-in messages, login and purchase answers, alarms, visit events, opened
 * addresses and permissions. Each test hands Journey.Run one or more steps, which work through the
 * game's singletons and then compare recorded calls or callback results with an exact list. Those
 * singletons must be prepared, logged in or given a scene first, so each step begins that way.
 * Order matters inside the tests, because later expectations build on the saved preferences, clock
 * or purchases that earlier lines left.
 */
using Carom.Desktop;

namespace Carom.Journeys;

public sealed class PlatformJourneys
{
    /// <summary>
    /// Looked up on each use, so it reads the record of whichever implementation is installed at
    /// that moment; the cast throws if that is another type.
    /// </summary>
    private static PlatformRecord Phone => ((PlatformStandIn)NativePlugIn.Facade.Implementation!).Record;

    [Fact]
    public void TheBridgeJoinsChunksAnswersOnceAndLogsNoMessage() =>
        Journey.Run(game =>
        {
            game.Prepare();
            List<string> heard = [];
            var (bridge, handler) = (
                QVPlugController.Instance,
                new QVEventHandler(heard.Add, text => heard.Add("failed " + text))
            );
            // One handler serves three routes: the returned id addresses it directly, and the two
            // events below reach it through messages sent to "main".
            var id = QVPlugController.registerCallback(handler);
            bridge.OnLogin = bridge.OnPriceLocalization = handler;
            bridge.OnRetryPurchase += text => heard.Add("retry " + text);

            // The fields are id, name, chunk number, chunk count and text. Chunk 2 of 2 comes
            // first and its text keeps its own separator, so "hel" and "l|o" join to "hell|o" once
            // chunk 1 arrives. The repeated chunk 2 must not replace the first, and "x" is no
            // chunk number, which gives the parse error.
            string[] chunks = [$"{id}|m|2|2|l|o", $"{id}|m|2|2|secret", "a|m|x|1|secret", $"{id}|m|1|2|hel"];
            foreach (var chunk in chunks)
                bridge.OnEvent2(chunk);
            // The id was used up by the joined answer, so "again" goes unheard, as do the unknown
            // receiver and the text without separators. The purchase has no caller waiting and
            // goes to the retry event. The second price answer is dropped because the first
            // consumed its handler.
            string[] messages =
            [
                $"{id}|m|again",
                "stranger|onLogin|x",
                "secret",
                "main|onLoginFail|E",
                "main|onPurchase|P",
                "main|onPriceLocalization|1",
                "main|onPriceLocalization|2",
            ];
            foreach (var message in messages)
                bridge.OnEvent(message);

            Assert.Equal(["hell|o", "failed E", "retry P", "1"], heard);
            Assert.Contains("parse error", CrashReport.Describe());
            Assert.DoesNotContain("secret", CrashReport.Describe());
        });

    [Fact]
    public void EveryLoginAnswerReachesTheCaller() =>
        Journey.Run(game =>
        {
            // Carries two different codes, to show which one each parser reports: the guest login
            // passes on the outer 300, the ordinary login the inner 114.
            const string refused = """{"response_code":300,"value":{"result_code":114}}""";
            List<(int, bool)> results = [];
            void Note(int code, string _, bool ok) => results.Add((code, ok));
            var platform = OrvelPlusManager.instance;
            platform.ParseGuestLoginResult(refused, Note);
            string[] answers =
            [
                refused,
                """{"response_code":0}""",
                "{}",
                "<html>",
                """{"response_code":0,"value":{}}""",
            ];
            foreach (var answer in answers)
                platform.ParseLoginResult(answer, Note);
            // Six calls give six results, so even unreadable text reaches the caller. A response
            // code of 0 without a value is reported as 0 but still not as a success; an empty
            // object, a page of HTML and an empty value all become 600.
            Assert.Equal([(300, false), (114, false), (0, false), (600, false), (600, false), (600, false)], results);
        });

    [Fact]
    public void APaidPurchaseComesBackUntilItIsFinished() =>
        Journey.Run([
            game =>
            {
                game.LogIn();
                var product = GameDB
                    .instance.GetAllItemShopProductList()
                    .Select(GameDB.instance.GetItemShopProductInfo)
                    .First(product => product!.google_id.Length > 1)!;
                OrvelPlusManager.instance.GetProductPrice(null, error => Assert.Equal(0, error));
                // The price arrives through a callback, so the purchase waits until the product
                // has one.
                game.WaitUntil(product.HasOrvelPrice);
                List<bool> outcomes = [];
                // Cancelling first and paying second gives false, then true, and leaves just one
                // paid purchase for the next step to find.
                string[] buttons = ["CancelButton", "SubmitButton"];
                foreach (var button in buttons)
                {
                    OrvelPlusManager.instance.Purchase(product.google_id, (paid, _, _) => outcomes.Add(paid));
                    game.Tap(button);
                    game.Wait(0.5f);
                }
                Assert.Equal([false, true], outcomes);
            },
            game =>
            {
                // This step depends on the one before: the purchase was paid there but never
                // consumed, so it must still be listed here. Consuming it takes both of its ids
                // and empties the list.
                game.Prepare();
                var purchase = Assert.Single(Unfinished(game));
                OrvelPlusManager.instance.Consume(purchase.Text("transaction_id"), purchase.Text("pay_id"));
                Assert.Empty(Unfinished(game));
            },
        ]);

    [Fact]
    public void AlarmsKeepToTheAllowedHoursAndCarryValidJson() =>
        Journey.Run(game =>
        {
            // Quotes, a backslash, a line break and text that looks like another "content" key
            // would break or alter a payload joined without escaping.
            const string message = "A \"quoted\" \\ line\n\"content\":\"";
            game.Prepare();
            (UserDB.instance.pushOption.dayPushEnable, UserDB.instance.pushOption.nightPushEnable) = (false, true);
            // The cast drops the fraction of a second and the added one moves the time just past
            // the hour. With 2584799.6 seconds to go it returns 2584800, so hour 8 is tested as
            // 8:00:00.4 and not as 7:59:59. Thirty days ahead keeps the result positive for any
            // hour.
            int Until(int hour) =>
                (int)(Time.DeviceNow.Date.AddDays(30).AddHours(hour) - Time.DeviceNow).TotalSeconds + 1;
            var pushes = KXNotificationController.instance;

            // With day alarms off and night alarms on, these hours sit on both sides of each
            // border: 7 and 21 are accepted, 8 and 20 refused.
            int[] hours = [7, 8, 20, 21];
            Assert.Equal(
                [true, false, false, true],
                hours.Select(hour => pushes.SetLocalPush(6, Until(hour), message))
            );
            Assert.Equal(message, Json.ParseObject(Phone.Alarms[6].Payload)!.Text("content"));
            // Counting from any time of day, hour 7 or 21 thirty days on lies between about 29.3
            // and 30.9 days away.
            Assert.InRange((Phone.Alarms[6].Due - game.Clock.GetUtcNow()).TotalDays, 29, 31);
            pushes.CancelAllLocalPushes();
            Assert.Empty(Phone.Alarms);
        });

    [Fact]
    public void VisitsAreCountedAgainAfterAGapOrAnUnreadableDate() =>
        Journey.Run(game =>
        {
            game.Prepare();
            var calls = ((EventSink)NativePlugIn.Attribution.Implementation!).Calls;
            DevicePrefs.SetString("NEW_APPSFLYER_VISIT_DATE", "26.12.2026 오후 3:00");
            // The unreadable date starts the count at one, the next day makes two, and the two-day
            // gap starts it at one again. The second start on that day adds nothing, and the last
            // makes two. Had the gap or the repeated day counted, the third-day event would
            // already have been sent.
            int[] gaps = [0, 1, 2, 0, 1];
            foreach (var daysLater in gaps)
                Start(daysLater);
            Assert.Equal(["NE_APP_START"], calls.Select(call => call.Arguments[0]));
            Start(1);
            Assert.Equal(["NE_APP_START", "NE_VISIT_D3"], calls.Select(call => call.Arguments[0]));

            // Advances add up, so each number is the distance from the previous start, not from
            // the first.
            void Start(int daysLater)
            {
                game.Clock.Advance(TimeSpan.FromDays(daysLater));
                NewAppsFlyerEvent.instance.OnAppStart();
            }
        });

    [Fact]
    public void AdvertisedGamesOpenOnlyWebAddresses() =>
        Journey.Run(game =>
        {
            game.LogIn();
            MoreGamesManager.instance.gameList.AddRange([
                new("a", "", "https://example.invalid/a", "file:///bin/sh"),
                new("b", "", "", ""),
                new("c", "", "", ""),
            ]);
            MoreGamesPopupUI.Show();
            game.Wait(0.6f);
            game.Screenshot("more-games");
            // Entries without a thumbnail of their own each show a different cover of ours.
            var covers = SceneObject.FindAll<MoreGamesListItem>().Select(item => item.CoverName).ToList();
            Assert.Equal(3, covers.Distinct().Count());
            game.Tap("PlayButton");
            game.Tap("LinkButton");
            // Two buttons were tapped but one address opened: the file address must never reach
            // the host.
            Assert.Equal([new Uri("https://example.invalid/a")], ((HeadlessHost)App.Host).OpenedAddresses);
        });

    [Fact]
    public void ReviewSharingAndWebPagesCanBeWalkedThrough() =>
        Journey.Run(game =>
        {
            game.LogIn();
            Assert.True(ReviewHelper.OpenReviewPopup());
            game.Tap("SubmitButton");
            game.Wait(0.6f);
            game.Screenshot("review");
            YesAndNo.Shown(game);
            game.Tap("CancelButton");
            // Once the player has answered, the popup refuses to open again.
            Assert.False(ReviewHelper.OpenReviewPopup());
            // A yes to the store's question opens the store page when the content server names one; the phone's store
            // address that stands in for it otherwise is no web page, so nothing opens. Either way the player is thanked.
            foreach (var store in (string[])["", "https://example.invalid/carom"])
            {
                // Clears the saved answer; without this the popup would stay shut in both rounds.
                // The key must match the game's spelling exactly.
                DevicePrefs.SetInt("ReviewContens", 0);
                LaunchEnv.marketurl = store;
                Assert.True(ReviewHelper.OpenReviewPopup());
                game.Answer("REVIEW_CONTENTS_0");
                game.Answer("REVIEW_CONTENTS_1");
                game.Answer("REVIEW_CONTENTS_3");
                Assert.Equal(store is "" ? [] : [new Uri(store)], ((HeadlessHost)App.Host).OpenedAddresses);
            }
            Assert.False(ReviewHelper.OpenReviewPopup());

            CommonTools.AddChild<InvitePopup>(CommonTools.PopupParent(), InvitePopup.TemplatePath);
            game.Wait(0.6f);
            game.Screenshot("invite");
            game.Tap("LINE");
            Assert.Contains(UserDB.instance.nick, App.Clipboard);
            game.Wait(1.5f);
            game.Screenshot("invite-shared");
            game.Tap("OkButton");
            // The toast has to be gone before the next popup is opened and tapped.
            game.WaitUntil(() => SceneObject.FindFirst<ToastMsgBox>() == null);

            List<bool> ticked = [];
            WebViewSimplePopup.Show("https://example.invalid/terms", null, useCheckBox: true, ticked.Add);
            game.Tap("CheckBox");
            game.WaitForTapSparkles();
            game.Screenshot("web-page");
            Frames.UnderTheTopBar(SceneObject.FindFirst<WebViewSimplePopup>()!);
            game.Tap("CloseButton");
            Assert.Equal([true], ticked);

            var page = CommonTools.AddChild<WebViewPopup>(CommonTools.PopupParent(), WebViewPopup.TemplatePath);
            page.Init("https://example.invalid/schedule");
            game.WaitUntil(() => page.webLoaded);
            game.WaitForTapSparkles();
            game.Screenshot("web-page-full");
            game.Back();
            // The variable is never reassigned; a scene object compares equal to null once it has
            // been destroyed, which is what ends this wait.
            game.WaitUntil(() => page == null);
        });

    [Fact]
    public void ARefusedPermissionEndsTheGame() =>
        Journey.Run(game =>
        {
            StandInScreens.Open(game, "MainMenu");
            var device = new StubbornDevice();
            // Must be installed before the permission screen is added, because that screen's first
            // query is the first call expected below.
            NativePlugIn.Activity.Install(device);
            CommonTools.AddChild<PermissionManager>(CommonTools.PopupParent(), PermissionManager.TemplatePath);
            game.Wait(0.6f);
            game.Screenshot("permissions");
            game.Tap("AllowButton");
            game.Tap("SubmitButton");
            game.WaitUntil(() => App.IsQuitRequested);
            Assert.Equal(
                [
                    "GetPermissionInfo 0",
                    "RequestPermission 8",
                    "RequestPermission 2",
                    "GetPermissionInfo 0",
                    "OpenAppConfigureWindow ",
                ],
                device.Calls
            );
        });

    /// <summary>
    /// Turns the callback into a plain return value by running the game until the answer arrives; a
    /// failure answer fails the test at once.
    /// </summary>
    private static List<JsonObject> Unfinished(Journey game)
    {
        string? answer = null;
        OrvelPlusManager.instance.RetryUnFinishedPurchase(new(text => answer = text, Assert.Fail));
        game.WaitUntil(() => answer is not null);
        return [.. Json.ParseObject(answer)!.Sections("value")];
    }

    /// <summary>
    /// Records each call and gives the same permission list to every query and request, so asking
    /// again changes nothing and the game is led to the settings window and then to quit.
    /// </summary>
    private sealed class StubbornDevice : IPlugIn
    {
        public List<string> Calls { get; } = [];

        public object? Invoke(string method, object?[] arguments)
        {
            // Only the first argument is kept; a call without any leaves a trailing space, as in
            // "OpenAppConfigureWindow ".
            Calls.Add($"{method} {arguments.FirstOrDefault()}");
            var answer = method == "GetPermissionInfo" ? "OnGetPermissionInfo" : "OnPermissionResult";
            if (arguments.Length > 0)
                PlugInMessages.Send(KXPermissionManager.ObjectName, answer, "ACCOUNTS|OTHER|STORAGE");
            return null;
        }
    }
}
