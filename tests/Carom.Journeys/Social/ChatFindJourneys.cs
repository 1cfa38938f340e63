using Carom.Server.Chat;
using Carom.Server.Players;
using Carom.Server.Realtime;

namespace Carom.Journeys;

public sealed class ChatFindJourneys
{
    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    /// <summary>
    /// A made-up player summons a hero of the best grade: the lobby's banner tells of it, and so does the finds-only
    /// banner of another screen, whose tap shows the hero; the chat window keeps the find with its hero underlined.
    /// </summary>
    [Fact]
    public void AnotherPlayersGreatFindIsToldInTheLobbyAndOnOtherScreens() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.WaitForThreads(() => Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.NORMAL), 120);

            var hero = Find(game);
            var lobbyBanner = CommonTools.FindObectFromActiveScene<ChatRewardEffect>()!;
            game.WaitForThreads(() => lobbyBanner.nowID == hero && lobbyBanner.goContent.ActiveSelf);
            game.Wait(0.3f);
            // The lobby's chat strip, which shows the chat's newest kept line, tells the find in words: it read the
            // finder's name and the way's code, "Starling : 1".
            var (found, told) = (
                GameDB.instance.GetCharacterInfo(hero)!,
                ChattingManager
                    .UniqueInstance.GetAllMessage()
                    .Last(line => line.messageType == ChattingManager.chatType.getItem)
                    .line
            );
            var finder = Lines.Last(line => line.type == ChatFEManager.CHAT_TYPE.REWARD).name;
            var foundName = $"{found.grade + 1}{Localization.Localize("CHAT_REWARD_GRADE")} {found.name}";
            Assert.Equal(Localization.LocalizeFormat("CHAT_TYPE_REWARD_MSG_RANDOM_CHARACTER", finder, foundName), told);
            game.Screenshot("chat-find-lobby");

            game.Tap("MenuFriend");
            game.WaitFor<FriendUI>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            var alarm = CommonTools.FindObectFromActiveScene<RandomRewardAlarm>()!;
            Assert.False(alarm.goContent.ActiveSelf);
            var second = Find(game);
            game.WaitForThreads(() => alarm.nowID == second && alarm.goContent.ActiveSelf);
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            Assert.True(alarm.goContent.ActiveSelf, "the find's banner went before the tap's sparkles");
            game.Screenshot("chat-find-other-screen");
            // The banner passes over the screen's panel, not behind it.
            var size = WidgetBounds.Relative(alarm.goContent.Transform).Size;
            var painted = Journey.PixelsShownBy(alarm.goContent);
            Assert.True(painted > size.X * size.Y / 4, $"{painted} pixels of a banner {size.X:0}x{size.Y:0} painted");
            game.Tap(alarm.goContent);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("chat-find-hero");
            game.Back();
            game.WaitUntil(() => details == null);

            game.Tap("ChatBtn");
            game.WaitFor<ChatFEManager>();
            game.Tap("Tab3");
            game.Wait(0.5f);
            Assert.Contains(Lines, line => line.type == ChatFEManager.CHAT_TYPE.REWARD && line.id == $"{second}");
            // A find reads whole from the list's left edge, where the table starts: the finder and the way come first.
            var finds = SceneObject.FindAll<ChatFEItem>().Where(row => row.Owner.ActiveInHierarchy && row.char_id > 0);
            Assert.NotEmpty(finds);
            foreach (var row in finds)
            {
                var text = row.Owner.Transform.Find("Line/Text")!.Get<Label>()!;
                var words = WidgetBounds.Relative(row.Transform.Parent!, text.Transform);
                Assert.True(words.Min.X >= 0, $"\"{text.Text}\" starts {-words.Min.X:0} left of the list");
                // The mark that ends the sentence sits against the hero's name, as in the words it was cut from.
                var (item, mark) = (
                    WidgetBounds.Relative(row.Transform, row.Owner.Transform.Find("Line/Item")!),
                    WidgetBounds.Relative(row.Transform, row.Owner.Transform.Find("Line/Right")!)
                );
                Assert.InRange(mark.Min.X - item.Max.X, -0.5f, 0.5f);
            }
            game.Screenshot("chat-finds-tab");
        });

    /// <summary>A made-up player's find of a best hero, told in the room where the player sits; the hero's id.</summary>
    private static int Find(Journey game)
    {
        var hero = 0;
        game.Server.World.Run(context =>
        {
            var seat = context.Hub.Find(UserDB.instance.gsn, ChannelKind.Chat)!.Seat!;
            var finder = context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true).First().Document.Name;
            hero = ChatFinds.AnyGreatHero(context);
            ChatFinds.TellHero(context, seat.Room, 1, finder, hero);
            return 0;
        });
        return hero;
    }
}
