namespace Carom.Journeys;

public sealed class ChatJourneys
{
    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    [Fact]
    public void APlayerChatsOnAChannelWhispersAndChangesChannel() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // The channel's first lines come over the chat socket, which a busy machine connects slowly.
            game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL), 120);

            game.Tap("ChatBtn");
            var window = game.WaitFor<ChatFEManager>();
            Say(game, "hello [ff0000]everyone[-]");
            game.WaitForThreads(() => Lines.Any(line => line.IsMine && line._msg == "hello everyone"));
            var own = SceneObject.FindAll<ChatFEItem>().Last();
            Assert.Equal(Theme.Gold, own.Owner.Transform.Find("Line/Text")!.Get<Label>()!.Color);
            game.Screenshot("chat-channel");
            // Another player's name is underlined to its last letter: the line stopped 11 to 16 units short.
            var named = SceneObject
                .FindAll<ChatFEItem>()
                .Select(item => item.Transform)
                .Where(item =>
                    item.Find("UnderLine")!.Owner.ActiveSelf
                    && item.Find("Line/NameBox/Name")!.Get<Label>()!.Text.EndsWith(" : ", StringComparison.Ordinal)
                )
                .ToList();
            Assert.NotEmpty(named);
            Assert.All(
                named,
                item =>
                {
                    var name = item.Find("Line/NameBox/Name")!.Get<Label>()!;
                    var letters = name.Font.Measure(name.Text.TrimEnd(' ', ':')) * name.FontSize;
                    Assert.InRange(item.Find("UnderLine")!.LocalScale.X - letters, -1, 1);
                }
            );

            // Another client's words are shown as they were typed, never read as colour or a game master's tag.
            var forged = new Packet("resChat");
            (forged["content"], forged["userid"], forged["username"]) = (
                "[FFFF00][GM] free crystals[-]",
                "77",
                "[FF0000]Admin"
            );
            ConnectedSocket.UniqueInstance.Transmit(ConnectedSocket.ServerType.chat, forged);
            game.Step(2);
            var labels = SceneObject.FindAll<ChatFEItem>().Last().Owner.GetAllInChildren<Label>();
            Assert.All(labels, label => Assert.False(label.SupportEncoding));
            Assert.Contains(labels, label => label.Text == "[FFFF00][GM] free crystals[-]");

            Say(game, "/w Starling are you there?");
            game.WaitForThreads(() =>
                Lines.Any(line =>
                    line.type == ChatFEManager.CHAT_TYPE.WHISPER && !line.IsMine && line.name == "Starling"
                )
            );
            Assert.Equal("Starling", window.whisperTargetUser);
            game.Tap("Tab1");
            game.Wait(0.5f);
            // A whisper received underlines its sender in the system's red; one sent underlines nothing.
            var received = SceneObject
                .FindAll<ChatFEItem>()
                .Select(item => item.Transform)
                .First(item => item.Find("Line/NameBox/Name")!.Get<Label>()!.Text == "Starling : ");
            Assert.True(received.Find("UnderLine")!.Owner.ActiveSelf);
            Assert.Equal(ChatFEItem.CHAT_COLOR_SYSTEM, received.Find("UnderLine")!.Get<Sprite>()!.Color);
            game.Screenshot("chat-whispers");
            game.Tap("Tab0");

            game.Tap("ChannelButton");
            game.WaitForThreads(() => game.CanTap("Channel3"));
            var side = window.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == "SideMenu").Owner;
            game.WaitUntil(() => side.Get<TweenPosition>()!.Enabled == false);
            game.Screenshot("chat-channels");
            // The channel number's field and the channel rows under it start at one left edge.
            var field = side.GetAllInChildren<Transform>().First(part => part.Owner.Name == "SideInput");
            var firstRow = SceneObject
                .FindAll<ChatSidePopupItem>()
                .OrderByDescending(row => row.Transform.Position.Y)
                .First();
            var edges = (
                Field: WidgetBounds.Relative(side.Transform, field).Min.X,
                Row: WidgetBounds.Relative(side.Transform, firstRow.Transform).Min.X
            );
            Assert.True(
                MathF.Abs(edges.Field - edges.Row) <= 3,
                $"the field starts at {edges.Field:0}, the rows at {edges.Row:0}"
            );
            // A channel's number and name keep inside their row: the name's letters sat on the row's lower rim, the
            // number on its upper one.
            Assert.All(
                SceneObject.FindAll<ChatSidePopupItem>(),
                row =>
                {
                    var lines = row.Owner.GetAllInChildren<Label>().ToDictionary(label => label.Owner.Name);
                    var (first, second) = (
                        WidgetBounds.Relative(row.Transform, lines["First"].Transform),
                        WidgetBounds.Relative(row.Transform, lines["Second"].Transform)
                    );
                    // The word on the row's end sits in the middle of its plate: it stood at the plate's left end.
                    var plate = row.Owner.Transform.Find("Enter")!;
                    var (plateBox, word) = (
                        WidgetBounds.Relative(row.Transform, plate),
                        WidgetBounds.Relative(row.Transform, plate.Find("Label")!)
                    );
                    Assert.InRange(word.Center.X - plateBox.Center.X, -3, 3);
                    var rim = ChatSidePopupItem.ChatSideRowHeight / 2 - Theme.TightGap;
                    Assert.True(
                        first.Max.Y <= rim && second.Min.Y >= -rim,
                        $"\"{row.FirstText}\" spans {second.Min.Y:0}..{first.Max.Y:0} in a row of +-{rim:0}"
                    );
                }
            );
            // The list covers the lines under it wholly: the links' underlines, which stand in front of their own
            // line's words, showed through it as gold strokes across its rows.
            var underlines = SceneObject
                .FindAll<ChatFEItem>()
                .Select(row => row.Owner.Transform.Find("UnderLine")!.Owner)
                .Where(line => line.ActiveInHierarchy)
                .ToList();
            Assert.NotEmpty(underlines);
            Assert.All(underlines, line => Assert.Equal(0, Journey.PixelsChangedWithin(side, line)));
            game.Tap("Channel3");
            game.WaitForThreads(() => ChatFEManager.selectedChannelNum == 3);
            game.WaitForThreads(() => game.Shows(Localization.LocalizeFormat("CHAT_CHANNEL_NAME", 3)));
            game.WaitForThreads(() =>
                Lines.Count(line => line._msg == Localization.LocalizeFormat("CHAT_CHANNEL_IN_MSG", 3)) == 2
            );
            // In the very frame that the channel's lines come in, every line's words start inside the list: laid out
            // only before its row arranged itself, a find stood some 250 units past the list's left edge for a frame.
            var rows = SceneObject.FindAll<ChatFEItem>().Where(row => row.Owner.ActiveInHierarchy).ToList();
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                var text = row.Owner.Transform.Find("Line/Text")!.Get<Label>()!;
                var words = WidgetBounds.Relative(row.Transform.Parent!, text.Transform);
                Assert.True(words.Min.X >= 0, $"\"{text.Text}\" starts {-words.Min.X:0} left of the list");
            }
            // The pick slides the list away, as its tap's sparkles fade: the list itself is "chat-channels", and this
            // picture is what the player is left with, the channel's own lines.
            game.WaitUntil(() => side.Get<TweenPosition>()!.Enabled == false);
            game.WaitForTapSparkles();
            game.Screenshot("chat-channel-3");

            var other = SceneObject
                .FindAll<ChatFEItem>()
                .First(item =>
                    item.Owner.Transform.Find("Line/NameBox")!.Owner.ActiveSelf && item.gsn != UserDB.instance.gsn
                );
            game.Tap(other.Owner.Transform.Find("Line/NameBox")!.Owner);
            game.Wait(0.5f);
            game.Tap("CloseButton");
            game.WaitUntil(() => !ChattingManager.IsChatWindowOpen);
        });

    [Fact]
    public void ALongLineWrapsAtItsSizeAndKeepsClearOfTheLinesAroundIt() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL), 120);
            game.Tap("ChatBtn");
            game.WaitFor<ChatFEManager>();

            // As long as a line may be: squeezed onto one row, its words were too small to read.
            var words = string.Join(' ', Enumerable.Repeat("starlight", 10));
            Say(game, words);
            game.WaitForThreads(() => Lines.Any(line => line.IsMine && line._msg == words));
            // The lobby's strip keeps the line's start on one row, at its own size too.
            var strip = SceneObject.FindAll<SimpleChat>().Single().Owner.GetInChildren<Label>()!;
            Assert.StartsWith(UserDB.instance.nick, strip.Text);
            Assert.EndsWith("starlight…", Assert.Single(strip.PrintedLines));
            Assert.True(strip.PrintedSize.Y >= strip.FontSize * TextOptions.DefaultLineHeight - 0.5f);

            game.Step(2);
            var rows = SceneObject.FindAll<ChatFEItem>().OrderBy(row => row.Owner.Name).ToList();
            var own = rows.Single(row => row.gsn == UserDB.instance.gsn);
            var text = own.Owner.Transform.Find("Line/Text")!.Get<Label>()!;
            Assert.Equal(words, text.Text);
            var fullRow = text.FontSize * TextOptions.DefaultLineHeight;
            Assert.True(text.PrintedLines.Count > 1, $"printed as {text.PrintedLines.Count} row(s)");
            Assert.True(
                text.PrintedSize.Y >= text.PrintedLines.Count * fullRow - 0.5f,
                $"{text.PrintedLines.Count} rows printed {text.PrintedSize.Y} high, at full size {fullRow} each"
            );

            var list = own.Owner.Transform.Parent!;
            var spans = rows.Select(row => WidgetBounds.Relative(list, row.Owner.Transform)).ToList();
            foreach (var (newer, older) in spans.Zip(spans.Skip(1)))
                Assert.True(
                    newer.Min.Y >= older.Max.Y,
                    $"a line reaches {newer.Min.Y}, the next starts at {older.Max.Y}"
                );
            game.Screenshot("chat-long-line");
        });

    [Fact]
    public void TheGuildTabWidensTheInputLineAndItsWordsKeepToItsLeftEdge() =>
        Journey.Run(static game =>
        {
            game.LogIn(SiegeJourneys.JoinLanterns);
            game.WaitForLobby();
            game.Tap("ChatBtn");
            var window = game.WaitFor<ChatFEManager>();
            game.Wait(0.5f);
            var channel = InputLine(window);

            // The guild's list has no side button: the line takes its room, and its words start where they did.
            // Lanterns' made-up members have said a few lines there.
            game.Tap("Tab2");
            game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.GUILD_NORMAL));
            game.Wait(0.5f);
            var guild = InputLine(window);
            Assert.True(guild.Field.Min.X < channel.Field.Min.X - 50, $"the line starts at {guild.Field.Min.X:0}");
            Assert.True(
                MathF.Abs(guild.Words.Min.X - guild.Field.Min.X - (channel.Words.Min.X - channel.Field.Min.X)) <= 2,
                $"the words start {guild.Words.Min.X - guild.Field.Min.X:0} into the guild's line, "
                    + $"{channel.Words.Min.X - channel.Field.Min.X:0} into the channel's"
            );
            Assert.True(guild.Words.Max.X <= guild.Field.Max.X, $"the words end at {guild.Words.Max.X:0}");
            game.Screenshot("chat-guild-input");
        });

    [Fact]
    public void ALineSaidBeforeTheGuildsRoomOpensStaysInTheFieldAndThePlayerIsTold() =>
        Journey.Run(static game =>
        {
            const string Early = "anyone here yet?";
            game.LogIn(SiegeJourneys.JoinLanterns);
            game.WaitForLobby();
            game.WaitForThreads(() => ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.guild));

            // Back from the background the channels open again, the guild's late, as on a busy server: the member
            // speaks before its room is open.
            using var opening = game.HoldReplies("startGuildChat");
            App.NotifyPause(true);
            game.Step();
            App.NotifyPause(false);
            game.Tap("ChatBtn");
            game.WaitFor<ChatFEManager>();
            game.Tap("Tab2");
            // Past the interval between lines, which the window counts from its first opening.
            game.Wait(2.5f);
            game.Tap("InputObject/Input");
            game.Type(Early);
            game.PressKey(Key.Return);
            game.Wait(0.5f);
            Assert.False(ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.guild));
            Assert.Equal(Early, Input().text);
            Assert.Contains(
                Lines,
                line =>
                    line.type == ChatFEManager.CHAT_TYPE.GUILD_SYSTEM
                    && line._msg == Localization.Localize("CHAT_ROOM_NOT_OPEN")
            );
            // The notice is the window's own word to the player, not a line of chat for the lobby's strip to repeat.
            var strip = SceneObject.FindAll<SimpleChat>().Single().Owner.GetInChildren<Label>()!;
            Assert.DoesNotContain(Localization.Localize("CHAT_ROOM_NOT_OPEN"), strip.Text);
            game.Screenshot("chat-guild-not-open");

            // The player sends it again as it stands, and once the room is open it goes.
            opening.Release();
            Say(game, Early);
            Assert.Contains(Lines, line => IsOwn(line) && line._msg == Early);
        });

    private static UIInputEx Input() => SceneObject.FindAll<UIInputEx>().First(input => input.Owner.Name == "Input");

    /// <summary>The input line's frame and its words, in the chat window's space.</summary>
    private static (Bounds Field, Bounds Words) InputLine(ChatFEManager window)
    {
        var input = window.Owner.GetAllInChildren<UIInputEx>().Single(input => input.Owner.Name == "Input");
        return (
            WidgetBounds.Relative(window.Transform, input.Transform.Find("Background")!),
            WidgetBounds.Relative(window.Transform, input.label!.Transform)
        );
    }

    [Fact]
    public void TheBackKeyClosesTheChatWindowFirst() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("ChatBtn");
            game.WaitFor<ChatFEManager>();
            game.Back();
            game.WaitUntil(() => !ChattingManager.IsChatWindowOpen);
            Assert.False(GameApp.isAppearQuitPopup);
            // With the window gone the key is the lobby's again, which offers to quit.
            game.Back();
            game.WaitUntil(() => GameApp.isAppearQuitPopup);
        });

    internal static void Say(Journey game, string line)
    {
        // The channel refuses lines that come faster than its interval; a player told so waits and says it again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            game.Tap("InputObject/Input");
            // A line refused as too soon stays in the field; the player sends it again as it stands.
            if (Input().text != line)
                game.Type(line);
            var before = new HashSet<object>(Lines, ReferenceEqualityComparer.Instance);
            bool Came(Func<ChatFEManager.ChatData, bool> kind) =>
                Lines.Any(said => kind(said) && !before.Contains(said));
            bool Back() => Came(IsOwn);
            bool NotOpen() => Came(said => said._msg == Localization.Localize("CHAT_ROOM_NOT_OPEN"));
            game.PressKey(Key.Return);
            game.Wait(2.5f);
            // The channel's answer comes over the chat socket, as late as a busy machine makes it: the own line back,
            // or a refusal's box. The server counts the interval from when each line reached it, so a first line that
            // came in late makes the next one too soon there even where the client let it go.
            game.WaitForThreads(() => Back() || Box() != null || NotOpen());
            var box = Box();
            if (box != null)
            {
                game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
                game.WaitUntil(() => box == null);
                continue;
            }
            if (Back())
                return;
            // The room had not taken the player in yet, which the window says: the line waits for it in the field.
            game.WaitForThreads(() => ConnectedSocket.UniqueInstance.IsSignedIn(RoomOf(line)), 120);
        }

        static UIPopup? Box() => SceneObject.FindAll<UIPopup>().LastOrDefault().OrNull();
    }

    /// <summary>The channel that carries a line said in the open window: a whisper goes by the chat's, whatever the tab.</summary>
    private static ConnectedSocket.ServerType RoomOf(string line) =>
        SceneObject.FindFirst<ChatFEManager>()!.LastSelectChatType == ChatFEManager.CHAT_TYPE.GUILD_NORMAL
        && !line.StartsWith(ChatCommand.WhisperCommand, StringComparison.OrdinalIgnoreCase)
            ? ConnectedSocket.ServerType.guild
            : ConnectedSocket.ServerType.chat;

    /// <summary>The player's own line as the room hands it back; the guild's room names its speaker by account.</summary>
    private static bool IsOwn(ChatFEManager.ChatData said) =>
        said.IsMine || said.type == ChatFEManager.CHAT_TYPE.GUILD_NORMAL && said.id == $"{UserDB.instance.gsn}";
}
