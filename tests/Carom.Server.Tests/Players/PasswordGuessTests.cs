using Xunit.Abstractions;

namespace Carom.Server.Tests.Players;

/// <summary>Someone who knows an account's id and tries passwords on it from another device.</summary>
public sealed class PasswordGuessTests(ITestOutputHelper output)
{
    private const string Password = "hunter22";

    [Fact]
    public void WrongGuessesWaitLongerAndLongerThenLockTheAccountForAWhile()
    {
        using var server = new TestServer();
        var (owner, thief) = Accounts(server);
        var id = owner.State<Profile>().Uuid;
        int? Guess(string password) => thief.ErrorOf("accountSuccession", Form(id, password));

        // (seconds to wait first, the password, the answer)
        (int Wait, string Password, int Answer)[] steps =
        [
            (0, "a", ErrorCode.WrongIdOrPassword),
            (0, "b", ErrorCode.WrongIdOrPassword),
            (0, "c", ErrorCode.WrongIdOrPassword),
            (0, Password, ErrorCode.PasswordGuessTooSoon),
            (1, Password, ErrorCode.PasswordGuessTooSoon),
            (1, "d", ErrorCode.WrongIdOrPassword),
            (3, "e", ErrorCode.PasswordGuessTooSoon),
            (1, "e", ErrorCode.WrongIdOrPassword),
            (8, "f", ErrorCode.WrongIdOrPassword),
            (16, "g", ErrorCode.WrongIdOrPassword),
            (32, "h", ErrorCode.WrongIdOrPassword),
            (64, "i", ErrorCode.WrongIdOrPassword),
            (128, "j", ErrorCode.WrongIdOrPassword),
            (3599, Password, ErrorCode.PasswordLocked),
        ];
        foreach (var (wait, password, answer) in steps)
        {
            server.Clock.Now += TimeSpan.FromSeconds(wait);
            Assert.Equal(answer, Guess(password));
        }

        server.Clock.Now += TimeSpan.FromSeconds(1);
        thief.Post("accountSuccession", Form(id, Password));
        Assert.Equal(0, owner.State<PasswordGuesses>().Failures);
    }

    [Fact]
    public void AGuesserAllowedAllTheTimeHeWantsGetsOnlyAFewGuessesAnHour()
    {
        using var server = new TestServer();
        var (owner, thief) = Accounts(server);
        var id = owner.State<Profile>().Uuid;
        List<TimeSpan> answered = [];
        var start = server.Clock.Now;
        for (var second = 0; second < 2 * 3600; second += 5)
        {
            server.Clock.Now = start + TimeSpan.FromSeconds(second);
            if (thief.ErrorOf("accountSuccession", Form(id, $"guess{second}")) == ErrorCode.WrongIdOrPassword)
                answered.Add(TimeSpan.FromSeconds(second));
        }

        int InFirst(TimeSpan time) => answered.Count(at => at < time);
        output.WriteLine(
            $"Wrong guesses answered: {InFirst(TimeSpan.FromMinutes(1))} in the first minute, "
                + $"{InFirst(TimeSpan.FromHours(1))} in the first hour, {answered.Count} in two hours"
        );
        Assert.True(InFirst(TimeSpan.FromMinutes(1)) <= 7);
        Assert.True(answered.Count <= PasswordGuesses.GuessesBeforeLock + 2);
    }

    /// <summary>
    /// Guessers whose hashes are all under way hold up no other player. The hashes are held mid-way until the player
    /// has been answered, so however long a busy machine makes a hash or a request, only a guess that held the server
    /// while it hashed would keep the player waiting.
    /// </summary>
    [Fact]
    public async Task GuessingDoesNotHoldUpOtherPlayers()
    {
        var patience = TimeSpan.FromSeconds(60);
        using var letGo = new ManualResetEventSlim(initialState: true);
        using var hashing = new SemaphoreSlim(0);
        using var server = new TestServer(options =>
            options with
            {
                BeforeSlowWork = () =>
                {
                    if (letGo.IsSet)
                        return;
                    hashing.Release();
                    letGo.Wait();
                },
            }
        );
        var player = server.SignIn();
        List<(TestClient Thief, string Id, string Member)> guessers = [];
        for (var i = 0; i < 4; i++)
        {
            var (owner, thief) = Accounts(server, $"thief{i}");
            guessers.Add((thief, owner.State<Profile>().Uuid, $"thief{i}"));
        }

        letGo.Reset();
        var guesses = guessers.ConvertAll(guesser =>
            Task.Run(() => guesser.Thief.ErrorOf("accountSuccession", Form(guesser.Id, "guess", guesser.Member)))
        );
        try
        {
            // Every thread that hashes is held, and the guessers beyond them wait their turn.
            var held = Math.Min(guessers.Count, SlowLane.ThreadsFor(Environment.ProcessorCount));
            for (var i = 0; i < held; i++)
                Assert.True(await hashing.WaitAsync(patience), $"only {i} of {held} guesses reached their hash");

            var answered = Task.Run(() =>
            {
                for (var i = 0; i < 3; i++)
                    player.Post("alive");
            });
            Assert.True(
                await Task.WhenAny(answered, Task.Delay(patience)) == answered,
                "the player was kept waiting while the guesses hashed"
            );
        }
        finally
        {
            // A server that stops while its slow work is held would wait for it for good.
            letGo.Set();
        }
        Assert.All(await Task.WhenAll(guesses), answer => Assert.Equal(ErrorCode.WrongIdOrPassword, answer));
    }

    private static object Form(string id, string password, string thief = "thief") =>
        new
        {
            id,
            password,
            orvelid = thief,
        };

    /// <summary>An account with the password, and a device whose member has no account yet.</summary>
    private static (TestClient Owner, TestClient Thief) Accounts(TestServer server, string thief = "thief")
    {
        var owner = server.SignInGuest();
        owner.Post("setPassword", new { password = Password });
        var device = server.Connect();
        device.Post("getGsnByOrvel", new { orvelId = thief, orvelToken = $"{thief}-token" });
        return (owner, device);
    }
}
