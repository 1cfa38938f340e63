namespace Carom.Journeys;

public sealed class ChatLinkJourneys
{
    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    /// <summary>
    /// A friend's invitation stays on the channel as a line with its join button until the player answers it, and a
    /// web address in a line opens at a tap.
    /// </summary>
    [Fact]
    public void AnInvitationLineIsAnsweredAndALinkInALineOpens() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            Modes.Rooms.Lobby(game);
            game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL), 120);

            // A friend's invitation as the chat channel brings it.
            var invitation = new Packet("resInviteMulti")
            {
                ["invitorName"] = "Starling",
                ["invitorGSN"] = "77",
                ["eventSrl"] = $"{Modes.Rooms.Dungeon}",
                ["roomID"] = "5",
                ["baseID"] = $"{Modes.Rooms.BaseId}",
                ["address"] = "",
                ["password"] = "1234",
            };
            game.Tap("ChatBtn");
            game.WaitFor<ChatFEManager>();
            // An invitation is dropped until the lobby has the dungeons' list and takes invitations, which the server's
            // replies bring in their own time.
            game.WaitForThreads(() =>
                UserDB.instance.GetEventDungeon(Modes.Rooms.Dungeon) is not null
                && SceneMgr.instance.isMultiInviteEnable()
                && UserDB.instance.multiPlayInvite
            );
            ConnectedSocket.UniqueInstance.EmitEvent(invitation);
            game.Step(2);
            var dungeon = UserDB.instance.GetEventDungeon(Modes.Rooms.Dungeon)!.displayName;
            game.Wait(0.5f);
            var line = SceneObject.FindAll<ChatFEItem>().Single(item => item.multiInviteInfo is not null);
            Assert.Equal(("Starling", dungeon), (line.sInviter, line.sDungeonName));
            Assert.True(game.Shows(Localization.LocalizeFormat("CHAT_INVITE_MSG", "Starling", dungeon)));
            AssertLinesStartTogether();
            game.Screenshot("chat-invitation-line");

            game.Tap(line.Owner.Transform.Find("InviteBtn")!.Owner);
            var question = game.WaitFor<MultiInviteCheckPopup>();
            game.Wait(0.5f);
            game.Screenshot("chat-invitation-question");
            game.Tap(question.Owner.Transform.Find("RejectButton")!.Owner);
            game.WaitUntil(() => question == null);
            game.Wait(0.5f);
            Assert.Contains(
                Lines,
                entry => entry._reward == ChatFEItem.InvitationLine && entry.id == ChatFEItem.SpentInvitation
            );
            Assert.DoesNotContain(SceneObject.FindAll<ChatFEItem>(), item => item.multiInviteInfo is not null);
            Assert.True(game.Shows(Localization.Localize("CHAT_INVITE_CANCEL_MY_MSG")));
            AssertLinesStartTogether();
            game.Screenshot("chat-invitation-spent");

            ChatJourneys.Say(game, "The map is at https://example.org/guide today");
            game.WaitForThreads(() =>
                Lines.Any(entry => entry.IsMine && entry._msg.Contains("https://example.org/guide"))
            );
            game.Wait(0.5f);
            var own = SceneObject.FindAll<ChatFEItem>().Single(item => item.url.Length > 0);
            Assert.Equal("https://example.org/guide", own.url);
            game.Tap(own.Owner.Transform.Find("Line/Text")!.Owner);
            Assert.Equal([new Uri("https://example.org/guide")], ((HeadlessHost)App.Host).OpenedAddresses);
            game.WaitForTapSparkles();
            game.Screenshot("chat-link-line");
        });

    /// <summary>Every line of the list starts at the same left edge, a line without a kind or a name included.</summary>
    private static void AssertLinesStartTogether()
    {
        var items = SceneObject.FindAll<ChatFEItem>().Where(item => item.Owner.ActiveInHierarchy).ToList();
        var list = items[0].Owner.Transform.Parent!;
        var starts = items
            .Select(item =>
                item.Owner.GetAllInChildren<Label>()
                    .Where(label => label.Owner.ActiveInHierarchy && label.Text.Length > 0)
                    .Min(label => WidgetBounds.Relative(list, label.Transform).Min.X)
            )
            .ToList();
        Assert.True(starts.Max() - starts.Min() < 1, $"the lines start at {string.Join(", ", starts)}");
    }
}
