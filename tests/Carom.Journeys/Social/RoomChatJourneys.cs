namespace Carom.Journeys;

public sealed class RoomChatJourneys
{
    /// <summary>
    /// In a room, the folded chat shows the newest line: the made-up guest's greeting. Opened, the player says a line,
    /// which stands on top in the own colour; the box keeps the last twenty lines.
    /// </summary>
    [Fact]
    public void APlayerChatsInTheWaitingRoomWithTheGuestWhoTookTheSeat() =>
        Journey.Run(game =>
        {
            game.LogIn(Modes.Rooms.Unlock);
            Modes.Rooms.Open(game, password: 0);
            var chat = game.WaitFor<ChatInputBase>();
            game.WaitForThreads(() => chat.chatContainer.Count == 1, 60);
            var guest = SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!;
            Assert.NotEqual(0, guest.gsn);
            var guestName = chat.lastMessage.Split(" : ")[0];
            Assert.Equal(chat.lastMessage, chat.labelChat.Text);
            Assert.Equal(ChatFEItem.CHAT_COLOR_NORMAL_OTHER, chat.labelChat.Color);
            Assert.False(chat.chatting.ActiveSelf);
            game.Wait(1);
            game.Screenshot("room-chat-folded");
            // On a seat's 100-unit portraits a level and a strength a few units apart read as "Lv.40+16".
            foreach (
                var seat in guest.GetAllInChildren<MultiCharacterUnitSlot>().Where(seat => seat.face.charInfo != null)
            )
            {
                var room = Inspection.LevelToStrengthRoom(seat.face.slotGradeUi, seat.Transform);
                Assert.True(room >= Theme.Gap, $"{room:F1} units between a seat's level and its strength");
            }

            game.Tap("OpenChat");
            Assert.True(chat.chatting.ActiveSelf);
            Assert.False(chat.openChat.ActiveSelf);
            // The channel's interval counts from the moment the box came up.
            game.Wait(GameDB.instance.GetBalanceSettingValue("chat_interval_sec") + 1);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.Tap("Chat/Chatting/Input");
            game.Type("Ready in a moment!");
            game.Tap("SendButton");
            game.WaitForThreads(() => chat.chatContainer.Count == 2);
            var newest = chat.grid.Transform.OrderBy(line => line.Owner.Name, StringComparer.InvariantCulture).First();
            Assert.Equal($"{UserDB.instance.nick} : Ready in a moment!", newest.Owner.GetInChildren<Label>()!.Text);
            Assert.Equal(ChatFEItem.CHAT_COLOR_NORMAL_MINE, newest.Owner.GetInChildren<Label>()!.Color);
            Assert.True(newest.Owner.Transform.LocalPosition.Y > chat.chatContainer.Peek().Transform.LocalPosition.Y);
            game.Wait(0.5f);
            game.Screenshot("room-chat-open");
            // The guest's greeting is longer than the box is wide: it wraps at the size of the line above it.
            var lines = chat.chatContainer.Select(line => line.GetInChildren<Label>()!).ToList();
            Assert.All(lines, label => Assert.True(label.Shrink == 1, $"\"{label.Text}\" is shrunk"));
            // The two lines fill three rows, which the window shows whole, clear of its faded ends: the greeting's
            // second row stood under the fade at the foot.
            var window = chat.grid.Owner.GetInParents<Panel>()!;
            Assert.All(
                Inspection.RowsCut(window, lines, Vocabulary.ListFade),
                cut => Assert.True(cut <= 0.5f, $"{cut:F1} units cut")
            );

            // Words in brackets are the guest's own, never colour.
            for (var line = 0; line < ChatInputBase.CHAT_MAX_COUNT; line++)
                chat.SetChatContents($"{guest.gsn}", guestName, $"[ff0000]line {line}");
            Assert.Equal(ChatInputBase.CHAT_MAX_COUNT, chat.chatContainer.Count);
            Assert.Equal(ChatInputBase.CHAT_MAX_COUNT, chat.grid.Transform.Count());
            Assert.DoesNotContain(
                chat.chatContainer,
                line => line.GetInChildren<Label>()!.Text.Contains("Ready in a moment!")
            );
            game.Tap("CloseChatButton");
            Assert.Equal($"{guestName} : [ff0000]line 19", chat.labelChat.Text);
            Assert.False(chat.labelChat.SupportEncoding);
            game.Wait(0.5f);
            game.Screenshot("room-chat-closed-again");
        });
}
