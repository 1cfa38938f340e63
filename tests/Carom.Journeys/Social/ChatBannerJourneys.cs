namespace Carom.Journeys;

public sealed class ChatBannerJourneys
{
    [Fact]
    public void TheLobbysBannerPrintsALongLineAtItsOwnSizeClearOfThePanelsAndTheHeroes() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var banner = ChatRewardEffect.Current!;
            // The channel greets the player on the banner first, by the chat's socket; the line comes after that.
            game.WaitForThreads(() => banner.goContent.ActiveSelf, 120);
            var words = string.Join(' ', Enumerable.Repeat("starlight", 10));
            var line = new ChatFEManager.ChatData("123456789", "Ivybridge", words, ChatFEManager.CHAT_TYPE.NORMAL);

            foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
            {
                game.Resize(width, height);
                var label = banner.labelContent;
                // The channel's made-up players talk too, and a line of theirs that comes in the same frames takes
                // the banner's place; the player's line is then said again.
                for (int tries = 1; ; tries++)
                {
                    banner.AddChatLine(line);
                    game.Step(3);
                    if (label.Text.Contains("Ivybridge : starlight", StringComparison.Ordinal))
                        break;
                    Assert.True(tries < 5, $"The banner kept showing other lines: \"{label.Text}\"");
                }
                // A line too long for the banner ends after a whole word, so that it reads as cut, not as clipped.
                Assert.EndsWith("starlight…", Assert.Single(label.PrintedLines));
                var fullRow = label.FontSize * TextOptions.DefaultLineHeight;
                Assert.True(
                    label.PrintedSize.Y >= label.PrintedLines.Count * fullRow - 0.5f,
                    $"{label.PrintedLines.Count} row(s) printed {label.PrintedSize.Y:0.#} high, at full size {fullRow:0.#} each"
                );
                game.Screenshot(width == 1280 ? "lobby-chat-banner" : "lobby-chat-banner-tablet");
            }
            game.ResizeBack();
        });
}
