/*
 * Covers trainings that run for a period on the server's clock: silver and material are taken at
 * the start, the experience is added when the period has ended. Tests give a hero and its
 * material, post setUserTrainingCharacter with the fields from Timed, then move the test server's
 * clock and send another request, since the end is settled by a request and not by a timer. A
 * finished training is told in two ways, by TRAINED_CHARACTERS on a reply and by the training
 * list, and each tells it once. The other tests cover login after a restart, requests whose reply
 * may be lost, heroes that leave, and the limit of places.
 */
using System.Text.Json.Nodes;
using static Carom.Server.Tests.Growth.GrowthTests;

namespace Carom.Server.Tests.Growth;

public sealed class TimedTrainingTests : IDisposable
{
    private const int Marlo = 1070;
    private const int GrandGlimmer = 15723;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_timed_training_pays_now_keeps_the_hero_busy_and_adds_the_experience_when_its_period_ends()
    {
        var client = server.SignInGuest();
        var (hero, spare, fairy) = (Give(client, Marlo), Give(client, Marlo), Give(client, GrandGlimmer));
        // Silver and experience are noted before the start, so the payment made now can be told
        // from the gain that comes later.
        var silver = client.State<Wallet>()[Currency.Silver];
        var exp = client.State<Roster>().Get(hero).Exp;

        var result = client.Post("setUserTrainingCharacter", Timed(hero, fairy))["RESULT"]!;
        var (period, gain) = ((int)result["PERIOD"]!, (int)result["DELTA_EXP"]!);
        // The period is compared with the one the tables give for the hero's grade.
        Assert.Equal(PeriodOf(client, hero), period);
        Assert.Equal(0, (int)result["IMMEDIATE"]!);
        Assert.Equal(server.Clock.Now, DateTimeOffset.Parse((string)result["REG_TIME"]!));
        Assert.True(gain > 0);
        Assert.Equal(silver - (int)result["COST"]!, client.State<Wallet>()[Currency.Silver]);
        // The material is gone at once, while the hero's experience still stands where it did.
        Assert.DoesNotContain(client.State<Roster>().Characters, unit => unit.Serial == fairy);
        Assert.Equal(exp, client.State<Roster>().Get(hero).Exp);

        // While it trains the hero is neither material, nor for sale, nor trained a second time.
        var other = Give(client, Marlo);
        // The busy hero is tried in three roles: as material for another hero, for sale, and as
        // the target of a second training. The errors are compared in that same order.
        var busy = (int?[])
            [
                client.ErrorOf("setUserTrainingCharacter", Training(other, hero)),
                client.ErrorOf("sellCharacter", new { characterSrlList = $"[{hero}]" }),
                client.ErrorOf("setUserTrainingCharacter", Timed(hero, spare)),
            ];
        Assert.Equal([ErrorCode.MaterialNotFree, ErrorCode.CannotSell, ErrorCode.CannotTrain], busy);

        // One second short of the end, nothing may be added or announced; the next second
        // completes the period exactly, so the end itself counts as finished.
        server.Clock.Now += TimeSpan.FromMinutes(period) - TimeSpan.FromSeconds(1);
        Assert.Null(client.Post("getUserInfo")["TRAINED_CHARACTERS"]);
        Assert.Equal(exp, client.State<Roster>().Get(hero).Exp);

        // The first request after the end adds it and, whatever it asked, sends the hero's new experience; the list
        // tells it once.
        server.Clock.Now += TimeSpan.FromSeconds(1);
        var trained = client.Post("getUserInfo")["TRAINED_CHARACTERS"]!.AsArray();
        Assert.Equal(exp + gain, client.State<Roster>().Get(hero).Exp);
        Assert.Equal((hero, exp + gain), ((long)trained.Single()!["CHARACTER_SRL"]!, (int)trained.Single()!["EXP"]!));
        Assert.Null(client.Post("getUserInfo")["TRAINED_CHARACTERS"]);
        // The list still has the finished training although getUserInfo already announced the
        // experience: the two reports are tracked apart. After this one reading the entry is gone.
        var list = client.Post("getUserTrainingCharacterList");
        var entry = Assert.Single(list["CHARACTER_TRAINING"]!.AsArray())!;
        Assert.Equal((hero, true), ((long)entry["TARGET_SRL"]!, (bool)entry["IS_COMPLETE"]!));
        Assert.Equal(exp + gain, (int)Assert.Single(list["CHARACTERS"]!.AsArray())!["EXP"]!);
        Assert.Empty(client.Post("getUserTrainingCharacterList")["CHARACTER_TRAINING"]!.AsArray());
        // Selling was refused while the hero trained; that it goes through here shows the hero is
        // free again.
        client.Post("sellCharacter", new { characterSrlList = $"[{hero}]" });
    }

    [Fact]
    public void The_login_lists_the_trainings_and_adds_what_ended_while_the_player_was_away()
    {
        var client = server.SignInGuest();
        var (hero, fairy) = (Give(client, Marlo), Give(client, GrandGlimmer));
        var gain = (int)client.Post("setUserTrainingCharacter", Timed(hero, fairy))["RESULT"]!["DELTA_EXP"]!;

        var running = Login(client);
        // The training has only just begun, so login lists it as not complete.
        Assert.False((bool)running["CHARACTER_TRAINING"]![0]!["IS_COMPLETE"]!);

        // The server restarts while the training runs, so the training has to come back from the
        // save. The clock then moves well past the end and the player signs in anew by its Gsn.
        server.Restart();
        server.Clock.Now += TimeSpan.FromDays(1);
        var after = Login(server.SignIn(client.Gsn));
        Assert.True((bool)after["CHARACTER_TRAINING"]![0]!["IS_COMPLETE"]!);
        // The hero's record in the same login reply must already hold the gain, or the client
        // would start with the old experience.
        var record = after["CHARACTERS"]!.AsArray().Single(unit => (long)unit!["CHARACTER_SRL"]! == hero)!;
        Assert.Equal(client.State<Roster>().Get(hero).Exp, (int)record["EXP"]!);
        Assert.True((int)record["EXP"]! >= gain);
    }

    [Fact]
    public void A_background_request_whose_reply_may_be_lost_leaves_the_end_of_a_training_to_a_resendable_one()
    {
        var client = server.SignInGuest();
        var (hero, fairy) = (Give(client, Marlo), Give(client, GrandGlimmer));
        // A day is longer than the period, so the training is over before the background requests
        // arrive.
        client.Post("setUserTrainingCharacter", Timed(hero, fairy));
        server.Clock.Now += TimeSpan.FromDays(1);

        // The chat's poll and the heartbeat go unrepeated when their reply is lost, so the hero's new experience
        // must not ride on them alone.
        Assert.Null(client.Send("startChat", withSerial: false)["TRAINED_CHARACTERS"]);
        Assert.Null(client.Send("alive", withSerial: false)["TRAINED_CHARACTERS"]);
        // The gain was held back by the two requests before, and this one delivers it along with
        // the experience now stored.
        var trained = client.Post("getUserInfo")["TRAINED_CHARACTERS"]!.AsArray();
        Assert.Equal(hero, (long)trained.Single()!["CHARACTER_SRL"]!);
        Assert.Equal(client.State<Roster>().Get(hero).Exp, (int)trained.Single()!["EXP"]!);
    }

    public static TheoryData<string> WaysAHeroLeaves => ["sale", "material"];

    [Theory]
    [MemberData(nameof(WaysAHeroLeaves))]
    public void A_hero_whose_training_ended_unseen_takes_its_training_along_when_it_leaves(string way)
    {
        var client = server.SignInGuest();
        var (hero, fairy, other) = (Give(client, Marlo), Give(client, GrandGlimmer), Give(client, Marlo));
        client.Post("setUserTrainingCharacter", Timed(hero, fairy));
        server.Clock.Now += TimeSpan.FromDays(1);
        // This request settles the training and announces it, but does not read the list, so the
        // finished entry remains for the hero to take along.
        Assert.NotNull(client.Post("getUserInfo")["TRAINED_CHARACTERS"]);

        // Its training has ended and the list has not told it yet: the hero is free, and nothing may be left of it.
        var (target, fields) = way switch
        {
            "sale" => ("sellCharacter", new Dictionary<string, string> { ["characterSrlList"] = $"[{hero}]" }),
            _ => ("setUserTrainingCharacter", Training(other, hero)),
        };
        client.Post(target, fields);
        Assert.DoesNotContain(client.State<Roster>().Characters, unit => unit.Serial == hero);
        // The stored trainings must be empty as well as the list, since an entry left behind would
        // point to a hero that no longer exists.
        Assert.Empty(client.State<TimedTrainings>().All);
        Assert.Empty(client.Post("getUserTrainingCharacterList")["CHARACTER_TRAINING"]!.AsArray());
    }

    [Fact]
    public void Four_places_at_most_and_a_hero_that_reaches_the_top_earns_its_reward_at_the_end()
    {
        var client = server.SignInGuest();
        var heroes = Enumerable.Range(0, 5).Select(_ => Give(client, Marlo)).ToArray();
        var fairies = Enumerable.Range(0, 10).Select(_ => Give(client, GrandGlimmer)).ToArray();

        // The first hero gets five materials, enough to reach the top; the others get one each.
        // With four places, i runs from 1 to 3 and uses fairies 5, 6 and 7, so none is spent
        // twice.
        client.Post("setUserTrainingCharacter", Timed(heroes[0], fairies[..5]));
        for (var i = 1; i < TimedTrainings.Places; i++)
            client.Post("setUserTrainingCharacter", Timed(heroes[i], fairies[4 + i]));
        // All places are taken, so the fifth hero is refused. Its material is not consumed and the
        // last line uses it again.
        Assert.Equal(ErrorCode.CannotTrain, client.ErrorOf("setUserTrainingCharacter", Timed(heroes[4], fairies[9])));
        // The first hero's reward is not paid at the start, even though the material for it is
        // already spent.
        Assert.Empty(client.State<Mailbox>().Gifts);

        server.Clock.Now += TimeSpan.FromDays(1);
        // Reading the list settles the finished trainings, which pays the one reward and frees the
        // places for the fifth hero.
        client.Post("getUserTrainingCharacterList");
        Assert.Single(client.State<Mailbox>().Gifts);
        client.Post("setUserTrainingCharacter", Timed(heroes[4], fairies[9]));
    }

    /// <summary>
    /// Takes the fields of an ordinary training and sets immediate to "0", which makes it one that
    /// runs for its period.
    /// </summary>
    private static Dictionary<string, string> Timed(long target, params long[] materials)
    {
        var fields = Training(target, materials);
        fields["immediate"] = "0";
        return fields;
    }

    private static JsonObject Login(TestClient client) => client.Post("loginByGsn", new { gsn = client.Gsn });

    /// <summary>
    /// Looks up the hero's class grade in the catalog by its id, then that grade's row in
    /// TrainingSetting. Single makes the test fail if the grade has no row or more than one. The
    /// value leaves the callback through the captured variable.
    /// </summary>
    private static int PeriodOf(TestClient client, long serial)
    {
        var period = 0;
        client.Arrange(context =>
        {
            var grade = context.Tables.Get<CharacterCatalog>()[context.Player.Roster.Get(serial).Id].Int("class_grade");
            period = context.Tables["TrainingSetting"].Single(row => row.Int("grade") == grade).Int("training_period");
        });
        return period;
    }
}
