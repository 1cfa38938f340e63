/*
 * Finds the handlers by reflection and draws random forms for them from a fixed list of awkward
 * values and the account's own hero serials. After each form the whole save is compared with its
 * state before: a refusal must leave it as it was, and an acceptance must leave a sound account.
 * Some forms are then resent, which must change nothing. Defects are gathered across all handlers
 * and reported together at the end, so one failure does not hide the rest. A separate test checks
 * that the reflected list matches the server's own table.
 */
using System.Reflection;

namespace Carom.Server.Tests;

/// <summary>
/// Sends every handler forms with fields missing, mistyped and out of range, from an account with the means
/// to pass the usual checks, so that a form that names its own heroes reaches past the first refusal.
/// CAROM_FORM_SEED draws other forms.
/// </summary>
public sealed class HostileFormTests
{
    private const int FormsPerHandler = 40;
    private const int ResendsPerHandler = 5;

    /// <summary>
    /// A drawn null leaves its field out of the form; it is listed twice to make missing fields
    /// likelier. The numbers include both ends of int, and one with twenty nines that overflows
    /// long as well.
    /// </summary>
    private static readonly string?[] Values =
    [
        null,
        null,
        "",
        "0",
        "1",
        "2",
        "-1",
        "7",
        "1101",
        "10000",
        "2147483647",
        "-2147483648",
        "99999999999999999999",
        "1.5",
        "true",
        "x",
        "'; DROP TABLE players; --",
        "[]",
        "[1,1]",
        "[-1]",
        "{}",
        "null",
    ];

    /// <summary>The fields that a handler reads from the form itself rather than as its parameters.</summary>
    private static readonly Dictionary<string, string[]> ReadByHand = new()
    {
        ["addTutorialBitFlag"] = ["tutorial_bit_flag"],
        ["breakRune"] = Numbered("runelistCount", "runelistInfo_"),
        ["characterMultiEvolution2"] = Numbered("evolutionCount", "evolutionInfo_"),
        ["completeCharacterCollection"] = ["COLLECTION_ID"],
        ["setUserAllCharacterSlotInfo"] = [.. Enumerable.Range(0, Teams.Count).Select(team => $"unit{team}")],
    };

    /// <summary>A count and the first few of the fields that it counts.</summary>
    private static string[] Numbered(string count, string prefix) => [count, $"{prefix}0", $"{prefix}1", $"{prefix}2"];

    [Fact]
    public void EveryHandlerOfTheServersTableIsSent()
    {
        var table = new HandlerTable(null);
        var sent = Handlers().Select(handler => handler.Target).ToList();
        // Sorted the same way on both sides, so a target missing from either list, or found twice
        // by the search, fails.
        Assert.Equal(table.Targets.Order(StringComparer.Ordinal), sent.Order(StringComparer.Ordinal));
        // Two empty lists would be equal too, hence the floor.
        Assert.True(sent.Count > 250, $"only {sent.Count} handlers");
    }

    [Fact]
    public void NoFormFaultsTheServerAndARefusedOneChangesNothing()
    {
        using var server = new TestServer();
        // Without a seed that parses, the seed is 1 and the draws repeat from run to run. All
        // handlers share these dice, so a new handler shifts the draws of those sorted after it.
        var dice = new Random(
            int.TryParse(Environment.GetEnvironmentVariable("CAROM_FORM_SEED"), out int seed) ? seed : 1
        );
        List<string> defects = [];
        int accepting = 0;
        foreach (var (target, names, needsAField) in Handlers())
        {
            // A fresh account for each handler, so that what one does to its account, even
            // deleting it, does not starve the next.
            var client = server.SignInGuest();
            string?[] values = [.. Values, .. Owned(client)];
            if (needsAField && client.ErrorOf(target) is null)
                defects.Add($"{target} with no fields: answered as if it were whole");
            // A handler that finds fields missing from an empty form, and names none, reads fields that no form sends.
            if (names.Length == 0 && client.ErrorOf(target) == ErrorCode.MalformedRequest)
                defects.Add($"{target} reads fields of its own: name them in {nameof(ReadByHand)}");
            // What those empty forms did counts as done: the random ones follow from there.
            string saved = Saved(server);
            List<(string, Dictionary<string, string>)> sent = [];
            bool accepted = false;
            for (int i = 0; i < FormsPerHandler; i++)
            {
                // With fields a and b, drawing null and "7" sends only b=7.
                var form = names
                    .Select(name => (name, value: values[dice.Next(values.Length)]))
                    .Where(field => field.value is not null)
                    .ToDictionary(field => field.name, field => field.value);
                bool refused = client.ErrorOf(target, form) is not null;
                // Kept as it was sent, for the resends after the loop.
                sent.Add(client.Last);
                (string before, saved) = (saved, Saved(server));
                // The right side is evaluated first: before takes the state after the previous
                // form, and saved the state now. Each form is thus judged against its own starting
                // point, not the handler's.
                string described = $"{target} {string.Join('&', form.Select(field => $"{field.Key}={field.Value}"))}";
                accepted |= !refused;
                // A fault comes first because it explains the rest: the save and the account are
                // examined only when the form raised none.
                if (server.Faults.TryDequeue(out var fault))
                    defects.Add($"{described}: {fault}");
                else if (refused && saved != before)
                    defects.Add($"{described}: refused, but the save changed");
                else if (!refused && Unsound(server, client) is { Length: > 0 } unsound)
                    defects.Add($"{described}: accepted, and now {unsound}");
            }
            accepting += accepted ? 1 : 0;
            // The resends are a lazy iterator, so they are sent here, as AddRange walks it, and
            // not before the random forms are done.
            defects.AddRange(ResendsThatChangedTheSave(server, client, target, sent, dice));
        }
        Console.WriteLine($"{Handlers().Count()} handlers, of which {accepting} accepted some random form");
        // The first word of a defect is its target, so the message shows one defect for each
        // handler at fault.
        Assert.True(defects.Count == 0, string.Join('\n', defects.DistinctBy(defect => defect.Split(' ')[0])));
    }

    /// <summary>What no form may leave behind, accepted or not: negative amounts, twins, and gear or teams of nobody.</summary>
    private static string Unsound(TestServer server, TestClient client)
    {
        List<string> faults = [];
        // A rehearsal, so that the documents that the look creates are not kept.
        server.Running.World.Rehearse(context =>
        {
            // A form may have deleted the account.
            if (context.Store.FindPlayer(client.Gsn) is not { } player)
                return;
            faults.AddRange(
                player
                    .Wallet.Amounts.Where(amount => amount.Value < 0)
                    .Select(amount => $"{amount.Key} is {amount.Value}")
            );
            faults.AddRange(
                player
                    .Bag.Items.Amounts.Where(amount => amount.Value < 0)
                    .Select(amount => $"item {amount.Key} is {amount.Value}")
            );
            // The list keeps repeats, which Twins looks for; the set answers whether a serial
            // belongs to the player.
            var heroes = player.Roster.Characters.Select(hero => hero.Serial).ToList();
            var known = heroes.ToHashSet();
            faults.AddRange(Twins("hero", heroes));
            faults.AddRange(Twins("rune", player.Runes.All.Select(rune => rune.Serial)));
            faults.AddRange(Twins("weapon", player.Armory.Weapons.Select(weapon => weapon.Serial)));
            faults.AddRange(
                player
                    .Teams.Slots.SelectMany(team => team)
                    .Where(serial => serial != Teams.Empty && !known.Contains(serial))
                    .Select(serial => $"a team holds {serial}, who is not the player's")
            );
            // A wearer of 0 means that the gear is not worn.
            faults.AddRange(
                player
                    .Runes.All.Select(rune => (rune.Serial, rune.Wearer))
                    .Concat(player.Armory.Weapons.Select(weapon => (weapon.Serial, weapon.Wearer)))
                    .Where(gear => gear.Wearer != 0 && !known.Contains(gear.Wearer))
                    .Select(gear => $"{gear.Serial} is worn by {gear.Wearer}, who is not the player's")
            );
            // Two runes with wearer 9 and slot 2 fall into one group of two and are reported; the
            // same slot on another hero is a group of its own.
            faults.AddRange(
                player
                    .Runes.All.Where(rune => rune.Wearer != 0)
                    .GroupBy(rune => (rune.Wearer, rune.Slot))
                    .Where(slot => slot.Count() > 1)
                    .Select(slot => $"{slot.Key.Wearer} wears {slot.Count()} runes in slot {slot.Key.Slot}")
            );
        });
        // Empty when the account is sound, which is how the caller tells.
        return string.Join("; ", faults);
    }

    /// <summary>
    /// Serials 4, 4 and 9 give one line, for 4.
    /// </summary>
    private static IEnumerable<string> Twins(string kind, IEnumerable<long> serials) =>
        serials.CountBy(serial => serial).Where(count => count.Value > 1).Select(count => $"two of {kind} {count.Key}");

    /// <summary>Sends some of the handler's earlier forms again, each with its own serial, as a resend would.</summary>
    private static IEnumerable<string> ResendsThatChangedTheSave(
        TestServer server,
        TestClient client,
        string target,
        List<(string, Dictionary<string, string>)> sent,
        Random dice
    )
    {
        // Taken once, so all resends are measured against the save as the random forms left it.
        var saved = Saved(server);
        for (int i = 0; i < ResendsPerHandler; i++)
        {
            // Resend repeats whatever Last holds, so an earlier form is put back there first.
            client.Last = sent[dice.Next(sent.Count)];
            client.Resend();
            if (Saved(server) != saved)
                yield return $"{target} packetSRL={client.Last.Form["packetSRL"]}: applied again when resent";
        }
    }

    /// <summary>Gives the account funds and spare heroes, and answers with its heroes' serials, alone and in lists.</summary>
    private static string[] Owned(TestClient client)
    {
        long[] serials = [];
        client.Arrange(context =>
        {
            context.Grant(
                new Reward(GiftType.SILVER, 1_000_000),
                new Reward(GiftType.CRYSTAL, 100_000),
                new Reward(GiftType.AP_RECOVERY, 1000),
                new Reward(GiftType.STRENGTH_STONE, 1000)
            );
            // Granted before the serials are read, so the lists below include these heroes.
            foreach (int hero in (int[])[5010, 1220, 1560])
                context.Grant(new Reward(GiftType.CHARACTER, hero));
            serials = [.. context.Player.Roster.Characters.Select(hero => hero.Serial)];
        });
        // Serials 3 and 8 give "3", "8", "[8]", "[3,8]" and "[3,3]"; the last names one hero
        // twice, which a handler that consumes heroes must not count as two.
        return
        [
            .. serials.Select(serial => $"{serial}"),
            $"[{serials[^1]}]",
            $"[{string.Join(',', serials)}]",
            $"[{serials[0]},{serials[0]}]",
        ];
    }

    /// <summary>
    /// A method marked for several targets yields an entry for each. The context is not a form
    /// field, so it is left out. A field is needed if a parameter has no default and cannot be
    /// null, or if the handler is listed in ReadByHand.
    /// </summary>
    private static IEnumerable<(string Target, string[] Fields, bool NeedsAField)> Handlers() =>
        from type in typeof(GameServer).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from handles in method.GetCustomAttributes<HandlesAttribute>()
        let fields = method.GetParameters().Where(parameter => parameter.ParameterType != typeof(RequestContext))
        let byHand = ReadByHand.GetValueOrDefault(handles.Target, [])
        orderby handles.Target
        select (
            handles.Target,
            fields.Select(parameter => parameter.Name!).Concat(byHand).ToArray(),
            byHand.Length > 0 || fields.Any(parameter => !parameter.HasDefaultValue && !IsNullable(parameter))
        );

    /// <summary>
    /// An int? is a type of its own, but string? and string are the same type at run time, so
    /// reference types need the nullability annotations.
    /// </summary>
    private static bool IsNullable(ParameterInfo parameter) =>
        Nullable.GetUnderlyingType(parameter.ParameterType) is not null
        || new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;

    /// <summary>
    /// Joins the kind, id and body of all documents into one text, so that a change to any account
    /// shows, not just to the sender's.
    /// </summary>
    private static string Saved(TestServer server) =>
        server.Running.World.Run(_ =>
            server.Running.Save.Query(
                "SELECT group_concat(kind || id || body) FROM documents",
                row => row.GetString(0)
            )[0]
        );
}
