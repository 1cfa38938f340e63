using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using NodeArray = System.Text.Json.Nodes.JsonArray;
using NodeObject = System.Text.Json.Nodes.JsonObject;

namespace Carom.Journeys;

/// <summary>
/// Plays each journey in a process of its own. A launch's copy of the client cannot be unloaded, so a test host that
/// played every journey itself would hold every copy until the end of the suite.
/// </summary>
internal static class JourneyProcess
{
    /// <summary>How long a journey may take; CAROM_JOURNEY_MINUTES gives a long run more.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(
        RandomPlayJourneys.Setting("CAROM_JOURNEY_MINUTES", 20)
    );

    /// <summary>What a journey's process needs: its launches by metadata token, a theory's argument, its name.</summary>
    public sealed record Request(int[] Launches, object?[] Arguments, string Name);

    public static void Run(Request request)
    {
        string file = Path.Combine(Path.GetTempPath(), $"carom-journey-{Guid.NewGuid():N}");
        File.WriteAllText(file, EncodeRequest(request).ToJsonString());
        try
        {
            using var process = SecondProcess.Start(Serve, file);
            using var deadline = new CancellationTokenSource(Patience);
            using var stop = deadline.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            Console.Out.Write(output.Result);
            if (process.ExitCode == 0)
                return;
            string failure = File.Exists(file + ".failure")
                ? File.ReadAllText(file + ".failure")
                : $"The journey's process ended with code {process.ExitCode}.\n{Tail(errors.Result)}";
            throw new JourneyFailed(failure);
        }
        finally
        {
            File.Delete(file);
            File.Delete(file + ".failure");
        }
    }

    /// <summary>The journey's process: plays the request and writes down how it failed.</summary>
    private static void Serve(string file)
    {
        try
        {
            Journey.RunHere(DecodeRequest(JsonNode.Parse(File.ReadAllText(file))!));
        }
        catch (Exception fault)
        {
            File.WriteAllText(file + ".failure", fault.ToString());
            Environment.Exit(1);
        }
        Environment.Exit(0);
    }

    private static NodeObject EncodeRequest(Request request) =>
        new()
        {
            ["name"] = request.Name,
            ["launches"] = new NodeArray([.. request.Launches.Select(token => (JsonNode)token)]),
            ["arguments"] = new NodeArray([.. request.Arguments.Select(EncodeArgument)]),
        };

    private static Request DecodeRequest(JsonNode node) =>
        new(
            [.. node["launches"]!.AsArray().Select(token => token!.GetValue<int>())],
            [.. node["arguments"]!.AsArray().Select(DecodeArgument)],
            node["name"]!.GetValue<string>()
        );

    /// <summary>Arguments are numbers, texts, flags and tuples of them, as the harness demands.</summary>
    private static JsonNode? EncodeArgument(object? value) =>
        value switch
        {
            null => null,
            ITuple tuple => new NodeObject
            {
                ["type"] = value.GetType().AssemblyQualifiedName,
                ["items"] = new NodeArray([.. Enumerable.Range(0, tuple.Length).Select(i => EncodeArgument(tuple[i]))]),
            },
            IConvertible plain when value.GetType().Assembly == typeof(object).Assembly => new NodeObject
            {
                ["type"] = value.GetType().FullName,
                ["value"] = plain.ToString(CultureInfo.InvariantCulture),
            },
            _ => throw new ArgumentException($"A journey cannot be handed a {value.GetType().Name}."),
        };

    private static object? DecodeArgument(JsonNode? node)
    {
        if (node is null)
            return null;
        var type = Type.GetType(node["type"]!.GetValue<string>(), throwOnError: true)!;
        return node["items"] is NodeArray items
            ? Activator.CreateInstance(type, [.. items.Select(DecodeArgument)])
            : Convert.ChangeType(node["value"]!.GetValue<string>(), type, CultureInfo.InvariantCulture);
    }

    private static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];

    /// <summary>A failure in a journey's process, told in that process's words.</summary>
    private sealed class JourneyFailed(string failure) : Exception(failure)
    {
        public override string StackTrace => "";
    }
}
