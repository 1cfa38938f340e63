/*
 * Takes a guildless player through the guild list and search, an application, its withdrawal, a
 * second application that is accepted, and leaving again. Server state is prepared on the
 * SavedAccount at login; after that the journey mostly taps and types, and checks both the screens
 * and the client's UserDB. Its steps build on one another, so moving one changes what the later
 * ones find. Veteran, Answer and OpenGuilds also serve the other guild journeys, so a change to
 * them reaches those as well.
 */
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class GuildEntryJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>The stage that opens the guild.</summary>
    private const int GuildOpens = 2101;

    /// <summary>
    /// Runs on the saved account during login, before the client shows anything. The silver is
    /// added to what the wallet already holds, and it covers the 10,000 that founding a guild costs
    /// in the lobby journeys.
    /// </summary>
    internal static void Veteran(SavedAccount account)
    {
        account.ClearStagesThrough(GuildOpens);
        account.SetLevel(20);
        account.Player.Wallet.Add(Currency.Silver, 50_000);
    }

    /// <summary>Presses a button of the newest box that shows this text.</summary>
    internal static void Answer(Journey game, string text, string button = "SubmitButton")
    {
        // Matches a part of the shown text, so callers pass words already localized, with names
        // filled in, where game.Answer is given the message key.
        UIPopup? Box() =>
            SceneObject.FindAll<UIPopup>().LastOrDefault(box => box.mainText.Contains(text, StringComparison.Ordinal));
        game.WaitUntil(() => Box() != null, what: $"the box \"{text}\"");
        // Held in a variable so that the last wait watches this very box go, even if another with
        // the same words opens. It is not null here, so that wait relies on == treating a
        // destroyed box as null.
        var box = Box()!;
        game.Tap(box.messageBox.Transform.Find(button)!.Owner);
        game.WaitUntil(() => box == null);
    }

    /// <summary>
    /// Looks the row up afresh on each call, as a new search may replace it. Single throws unless
    /// there is exactly one row, so call this only once the search has narrowed the list to one
    /// guild.
    /// </summary>
    private static GuildListItem Found() =>
        SceneObject.FindFirst<SearchGuildPanel>()!.Owner.GetAllInChildren<GuildListItem>().Single();

    /// <summary>
    /// Only for a player in no guild: a member's tap on the same button leads to GuildMain, and the
    /// wait for GuildScene would fail.
    /// </summary>
    internal static GuildScene OpenGuilds(Journey game)
    {
        game.Tap("MenuGuild");
        var screen = game.WaitFor<GuildScene>();
        // The network can be idle before the panel has started, so both conditions are needed.
        game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.guildListPanel.isStarted);
        game.Wait(0.3f);
        return screen;
    }

    [Fact]
    public void APlayerBrowsesSearchesAndAppliesToAGuildThatAcceptsAfterAWhile() =>
        Journey.Run(static game =>
        {
            // The player was expelled while away: the guild list says so, once.
            game.LogIn(account =>
            {
                Veteran(account);
                account.Player.State<Carom.Server.Guilds.Membership>().Alarm = Carom.Server.Guilds.GuildAlarm.Deported;
            });
            game.WaitForLobby();
            // OpenGuilds does not fit here, because the expulsion box has to be answered between
            // the tap and the wait for the screen.
            game.Tap("MenuGuild");
            game.Answer("GUILD_DEPORT_MSG");
            var screen = game.WaitFor<GuildScene>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.guildListPanel.isStarted);
            Assert.Equal("1", screen.guildListPanel.maxPage.Text);
            Assert.Equal(7, screen.guildListPanel.guildList.Count);
            // The pane's frame stands whole between the top bar and the navigation bar.
            var frame = Frames.OnScreen(screen.Transform.Find("Background")!.Owner);
            // Heights count from the middle of the screen. With a height of 1000, a top bar of 100
            // and a navigation bar of 120, the pane must lie between 400 and -380.
            var (top, foot) = (
                Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight,
                MenuMetrics.NavigationHeight - Theme.ScreenHeight / 2
            );
            Assert.True(
                frame.Max.Y <= top && frame.Min.Y >= foot,
                $"the pane spans {frame.Min.Y} to {frame.Max.Y} between bars at {foot} and {top}"
            );
            Assert.True(game.Shows("Dusklight"));
            game.WaitForTapSparkles();
            game.Screenshot("guild-list");

            // A full guild says so and changes nothing.
            game.Tap("tab_1");
            game.WaitForObject("SearchGuildPanel/GuildName").Get<TextInput>()!.text = "";
            game.Tap("SearchGuildPanel/GuildName");
            game.Type("Emberkin");
            game.Tap("SearchButton");
            game.WaitUntil(() => game.Shows("12/12"));
            game.Tap(Found().immediatelyJoinButton);
            Answer(game, Localization.LocalizeFormat("GUILD_REQUEST_JOIN_MSG", "Emberkin"));
            game.Answer("GAMEERR_90752");
            Assert.False(User.IsJoinGuild());

            // Thornwood asks its master, who answers a minute later. Its name takes the place of the last search's.
            var search = game.WaitForObject("SearchGuildPanel/GuildName").Get<TextInput>()!;
            game.Tap("SearchGuildPanel/GuildName");
            // Selecting everything makes the typed name replace "Emberkin"; otherwise the field
            // would hold more than "Thornwood".
            game.PressWithControl(Key.A);
            Assert.True(search.IsAllSelected);
            game.WaitForTapSparkles();
            game.Screenshot("guild-search-selected");
            game.Type("Thornwood");
            Assert.Equal("Thornwood", search.text);
            game.Tap("SearchButton");
            // Waits for Thornwood's own member count, since the row of the previous search would
            // satisfy Found() too early.
            game.WaitUntil(() => game.Shows("4/16"));
            game.WaitForTapSparkles();
            game.Screenshot("guild-search");
            // The level needed, its figure and its "or higher" ran down to the row's rim.
            var found = Found();
            // Both boxes are measured relative to the row, so their edges can be compared
            // directly.
            var rowFrame = WidgetBounds.Relative(found.Transform, found.Transform.Find("Background")!);
            var condition = WidgetBounds.Relative(
                found.Transform,
                found
                    .Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.Name.StartsWith("Condition", StringComparison.Ordinal))
            );
            Assert.True(
                condition.Min.Y - rowFrame.Min.Y >= Theme.Gap && rowFrame.Max.Y - condition.Max.Y >= Theme.Gap,
                $"the join condition {condition} in the row {rowFrame}"
            );
            game.Tap(Found().joinAdmissionButton);
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count > 0);
            game.Wait(0.5f);
            game.Screenshot("guild-apply-question");
            Answer(game, Localization.LocalizeFormat("GUILD_REQUEST_JOIN_MSG", "Thornwood"));
            game.WaitUntil(() => Found().statusButton.ActiveSelf);
            Assert.Equal(GuildJoinStatus.Request, User.userGuildInfo.joinStatus);
            game.WaitForTapSparkles();
            game.Screenshot("guild-search-requested");

            // The list shows the request on Thornwood's row, which takes it back; the search shows that in turn.
            game.Tap("tab_0");
            // Searched again on each call, so a wait sees rows that were rebuilt. Rows without
            // guild info are passed over by the null check.
            GuildListItem Row() =>
                screen
                    .guildListPanel.gridView.GetAllInChildren<GuildListItem>()
                    .First(row => row.guildInfo?.name == "Thornwood");
            game.WaitUntil(() => Row().statusButton.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("guild-list-requested");
            game.Tap(Row().statusButton);
            Answer(game, Localization.Localize("CANCLE_REQUEST_GUILD_MSG"));
            game.WaitUntil(() => NetworkManager.instance.IsIdle && Row().joinAdmissionButton.ActiveSelf);
            Assert.Equal(GuildJoinStatus.No, User.userGuildInfo.joinStatus);
            game.Tap("tab_1");
            // The earlier request may still show on the search row, so the status button must also
            // be gone before applying again.
            game.WaitUntil(() => Found().joinAdmissionButton.ActiveSelf && !Found().statusButton.ActiveSelf);
            game.Tap(Found().joinAdmissionButton);
            Answer(game, Localization.LocalizeFormat("GUILD_REQUEST_JOIN_MSG", "Thornwood"));
            game.WaitUntil(() => Found().statusButton.ActiveSelf);

            // The first application was withdrawn, so the delay has to pass after the second.
            // Leaving and tapping the menu again then opens GuildMain instead of the guild list.
            game.Clock.Advance(Carom.Server.Guilds.MadeUpGuilds.AnswerDelay);
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            game.Tap("MenuGuild");
            game.WaitForScene(SceneNames.GuildMain);
            Assert.True(User.IsJoinGuild());
            var lobby = game.WaitFor<GuildMain>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && lobby.guildInfo is not null);
            Assert.Equal("Thornwood", lobby.uiName.Text);
            Assert.False(lobby.manageButton.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("guild-lobby-member");

            // Leaving takes the player back to the list of guilds, out of the guild.
            game.Tap("WithdrawButton");
            game.Answer("WITHDRAW_GUILD_MSG");
            game.Answer("WITHDRAW_GUILD_RESULT_MSG");
            game.WaitFor<GuildScene>();
            Assert.False(User.IsJoinGuild());
            // The client marks having no guild with -1, while the server's Membership holds 0 for
            // it.
            Assert.Equal(-1, User.userGuildInfo.guildSrl);
        });
}
