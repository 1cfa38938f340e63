using System.Diagnostics;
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

    /// <summary>Guessers hash passwords as fast as they can while another player plays on.</summary>
    [Fact]
    public async Task GuessingDoesNotHoldUpOtherPlayers()
    {
        using var server = new TestServer();
        var player = server.SignIn();
        var quiet = Timings(player, TimeSpan.FromSeconds(1));

        List<(TestClient Thief, string Id, string Member)> guessers = [];
        for (var i = 0; i < 4; i++)
        {
            var (owner, thief) = Accounts(server, $"thief{i}");
            guessers.Add((thief, owner.State<Profile>().Uuid, $"thief{i}"));
        }
        using var stop = new CancellationTokenSource();
        var hashes = 0;
        var guessing = guessers.ConvertAll(guesser =>
            Task.Run(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    guesser.Thief.Post("accountSuccession", Form(guesser.Id, Password, guesser.Member));
                    Interlocked.Increment(ref hashes);
                }
            })
        );
        // One hash by itself, timed beside the same load: what a request would wait for if a hash held the lock.
        List<double> hashTimes = [];
        var timingHashes = Task.Run(() =>
        {
            var salt = new byte[32];
            while (!stop.IsCancellationRequested)
            {
                var clock = Stopwatch.StartNew();
                Credentials.Hash(salt, Password);
                lock (hashTimes)
                    hashTimes.Add(clock.Elapsed.TotalMilliseconds);
            }
        });
        // On a busy machine a hash may take a good part of a second: measure until the guessers have hashed a few times over.
        var busy = Timings(
            player,
            TimeSpan.FromSeconds(2),
            until: () => Volatile.Read(ref hashes) >= 3 * guessers.Count
        );
        stop.Cancel();
        await Task.WhenAll([.. guessing, timingHashes]);

        var hash = Median(hashTimes);
        output.WriteLine(
            $"Median request: {Median(quiet):F1} ms alone, {Median(busy):F1} ms beside 4 guessers ({hashes} hashes); "
                + $"a hash beside them: {hash:F1} ms"
        );
        // Against the hash's own cost under the same load rather than against wall time, which a busy machine
        // stretches for everything alike: a hash inside the lock makes a request wait behind the guessers' hashes, some
        // four of them at the median, where a busy machine's other work has slowed a request by less than one.
        Assert.True(Median(busy) < hash, $"{Median(busy)} ms beside, {Median(quiet)} ms alone, a hash {hash} ms");
    }

    private static List<double> Timings(TestClient client, TimeSpan during, Func<bool>? until = null)
    {
        List<double> times = [];
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < during || until?.Invoke() == false)
        {
            var start = clock.Elapsed;
            client.Post("alive");
            times.Add((clock.Elapsed - start).TotalMilliseconds);
        }
        return times;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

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
