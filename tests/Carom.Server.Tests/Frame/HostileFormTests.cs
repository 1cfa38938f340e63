using System.Reflection;

namespace Carom.Server.Tests;

/// <summary>Sends every handler forms with fields missing, mistyped and out of range.</summary>
public sealed class HostileFormTests
{
    private const int FormsPerHandler = 40;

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

    [Fact]
    public void NoFormFaultsTheServerAndARefusedOneChangesNothing()
    {
        using var server = new TestServer();
        var dice = new Random(1);
        List<string> defects = [];
        foreach (var (target, names) in Handlers())
        {
            var client = server.SignInGuest();
            string saved = Saved(server);
            for (int i = 0; i < FormsPerHandler; i++)
            {
                var form = names
                    .Select(name => (name, value: Values[dice.Next(Values.Length)]))
                    .Where(field => field.value is not null)
                    .ToDictionary(field => field.name, field => field.value);
                bool refused = client.ErrorOf(target, form) is not null;
                (string before, saved) = (saved, Saved(server));
                string sent = $"{target} {string.Join('&', form.Select(field => $"{field.Key}={field.Value}"))}";
                if (server.Faults.TryDequeue(out var fault))
                    defects.Add($"{sent}: {fault}");
                else if (refused && saved != before)
                    defects.Add($"{sent}: refused, but the save changed");
            }
        }
        Assert.True(defects.Count == 0, string.Join('\n', defects.DistinctBy(defect => defect.Split(' ')[0])));
    }

    private static IEnumerable<(string Target, string[] Fields)> Handlers() =>
        from type in typeof(GameServer).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from handles in method.GetCustomAttributes<HandlesAttribute>()
        orderby handles.Target
        select (
            handles.Target,
            method
                .GetParameters()
                .Where(parameter => parameter.ParameterType != typeof(RequestContext))
                .Select(parameter => parameter.Name!)
                .ToArray()
        );

    private static string Saved(TestServer server) =>
        server.Running.World.Run(_ =>
            server.Running.Save.Query(
                "SELECT group_concat(kind || id || body) FROM documents",
                row => row.GetString(0)
            )[0]
        );
}
