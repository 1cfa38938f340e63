using System.Collections.Concurrent;
using Carom.Server.Accounts;
using Carom.Server.Friends;
using Carom.Server.Requests;

namespace Carom.Journeys;

/// <summary>Two real clients on one machine and one server: the journey's own, and a second process that plays beside it.</summary>
public sealed class TwoPlayerJourneys
{
    private const string NamePrefix = "name ";
    private const string Done = "done";
    private const string Hello = "hello from the other window";
    private const string Answer = "welcome, friend";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private const int Looks = 90;

    private static UserDB User => UserDB.instance;

    private static List<ChatFEManager.ChatData> Lines => ChattingManager.UniqueInstance.Lines;

    [Fact]
    public void TwoPlayersBefriendEachOtherGiftEachOtherAndChat() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var server = game.Server;
            using var other = SecondProcess.Start(SecondPlayer, server.GameAddress, server.ContentAddress, User.nick);
            var said = new ConcurrentQueue<string>();
            var reading = Task.Run(async () =>
            {
                while (await other.StandardOutput.ReadLineAsync() is { } line)
                    said.Enqueue(line);
            });
            var complaints = other.StandardError.ReadToEndAsync();
            // Waits on the wall clock for what the other process does, and gives up at once if it has ended.
            void Await(Func<bool> condition)
            {
                game.WaitForThreads(() => condition() || other.HasExited, 150);
                Assert.True(
                    condition(),
                    $"The second player said {string.Join(" | ", said)} and stopped: {(other.HasExited ? complaints.Result : "")}"
                );
            }
            try
            {
                Await(() => said.Any(line => line.StartsWith(NamePrefix, StringComparison.Ordinal)));
                var otherName = said.First(line => line.StartsWith(NamePrefix, StringComparison.Ordinal))[
                    NamePrefix.Length..
                ];

                // The other player's request arrives, and this client learns of it in the lobby, for the friends'
                // marks; accepted here, they are friends on both sides. A made-up player near this one's strength
                // asked at sign-in too, and the login's count holds that request: the lobby's count is the server's
                // number of waiting requests, once the live notice has added the other player's.
                Await(() => AskedBy(game, otherName));
                game.WaitForThreads(() => User.requestedFriendCount == Waiting(game), 30);
                OpenFriends(game);
                var screen = game.WaitFor<FriendUI>();
                game.Tap("TabBtn3");
                game.Wait(0.3f);
                var row = screen.friendRequestListPanel.gridView.Rows.First(request => request.friendName == otherName);
                game.WaitForTapSparkles();
                game.Screenshot("two-players-request");
                game.Tap(row.Owner.Transform.Find("AcceptButton")!.Owner);
                game.WaitUntil(() => User.friendList.Values.Any(friend => friend.name == otherName));

                game.Tap("TabBtn1");
                var stones = User.stone;
                game.Tap("SendApAllBtn");
                game.WaitUntil(() => User.stone > stones);
                game.Wait(0.6f);

                // The other player gifts back and says hello on the channel; a whisper answers them.
                Await(() => GiftedBy(game, otherName));
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
                Await(() => Lines.Any(line => line.name == otherName && line._msg == Hello));
                game.Tap("ChatBtn");
                game.WaitFor<ChatFEManager>();
                ChatJourneys.Say(game, $"/w {otherName} {Answer}");
                Await(() => said.Contains(Done));
                game.WaitForThreads(() => Lines.Any(line => line.IsMine && line._msg == Answer));
                game.Wait(0.3f);
                game.Screenshot("two-players-chat");
            }
            finally
            {
                if (!other.WaitForExit(Patience))
                    other.Kill();
                reading.Wait(Patience);
            }
            Assert.True(other.ExitCode == 0, complaints.Result);
        });

    /// <summary>The second player, in a process of its own, signed up as a new guest on the first player's server.</summary>
    private static void SecondPlayer(string gameAddress, string contentAddress, string friendName)
    {
        using var game = Journey.InThisProcess(keepFolder: false);
        game.Prepare();
        LaunchConfig.HostAddresses = () =>
            new()
            {
                ["server"] = gameAddress,
                ["assetBundle"] = contentAddress,
                ["web"] = $"{contentAddress}/Android",
            };
        game.LogIn();
        game.WaitForLobby();
        Console.WriteLine($"{NamePrefix}{User.nick}");

        OpenFriends(game);
        game.Tap("TabBtn2");
        game.WaitForObject("AddFriend/AddFriendName").Get<TextInput>()!.text = "";
        game.Tap("AddFriend/AddFriendName");
        game.Type(friendName);
        game.Tap("AddFriend/SearchButton");
        game.ConfirmBox();
        game.ConfirmBox();

        Console.WriteLine("asked");

        // Until the first player accepts, the friends screen is opened again now and then.
        for (var look = 0; !User.friendList.Values.Any(friend => friend.name == friendName); look++)
        {
            Assert.True(look < Looks, $"{friendName} never accepted");
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            OpenFriends(game);
        }
        var stones = User.stone;
        game.Tap("SendApAllBtn");
        game.WaitUntil(() => User.stone > stones);
        game.Wait(0.6f);
        game.Screenshot("two-players-second-friends");

        game.WaitUntil(() => NetworkManager.instance.IsIdle && !CommonTools.IsLockInputForUI());
        game.Back();
        game.WaitForScene(SceneNames.MainMenu);
        game.Tap("ChatBtn");
        game.WaitFor<ChatFEManager>();
        ChatJourneys.Say(game, Hello);
        game.WaitForThreads(
            () =>
                Lines.Any(line =>
                    line.type == ChatFEManager.CHAT_TYPE.WHISPER && line.name == friendName && line._msg == Answer
                ),
            120
        );
        game.Screenshot("two-players-second-chat");
        Console.WriteLine(Done);
    }

    /// <summary>The friends screen, which has no send-all button while the player has no friend.</summary>
    private static void OpenFriends(Journey game)
    {
        game.Tap("MenuFriend");
        game.WaitFor<FriendUI>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle);
        game.Wait(0.3f);
    }

    private static bool AskedBy(Journey game, string name) =>
        Bond(game, name) is { Standing: Friendships.Standing.WasAsked };

    /// <summary>Whether the other player's gift of today to this one is on the server.</summary>
    private static bool GiftedBy(Journey game, string name)
    {
        var gifted = false;
        game.Server.World.Run(context =>
        {
            if (context.FindPlayerNamed(name) is { } other)
                gifted =
                    other.State<Friendships>().Bonds.GetValueOrDefault(User.gsn)?.GiftSent.GameDay() == context.Today;
        });
        return gifted;
    }

    /// <summary>The friend requests that wait for this player's answer on the server.</summary>
    private static int Waiting(Journey game)
    {
        var waiting = 0;
        game.OnServer(account => waiting = account.Player.State<Friendships>().Count(Friendships.Standing.WasAsked));
        return waiting;
    }

    private static Friendships.Bond? Bond(Journey game, string name)
    {
        Friendships.Bond? found = null;
        game.OnServer(account =>
        {
            if (account.Context.FindPlayerNamed(name) is { } other)
                found = account.Player.State<Friendships>().Bonds.GetValueOrDefault(other.Gsn);
        });
        return found;
    }
}
