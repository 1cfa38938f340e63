using System.Text.Json;
using Carom.Server.Battles;
using Carom.Server.Requests;

namespace Carom.Server.Tests.Support;

/// <summary>Posts forms as the game does: with a packet serial, and with the last cookie echoed whole.</summary>
internal sealed class TestClient(TestServer server)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    private (string Target, Dictionary<string, string> Form) last;

    public long Gsn { get; set; }

    public string? Cookie { get; set; }

    public long Serial { get; set; }

    /// <summary>What the client names in its language header; null sends none.</summary>
    public string? Language { get; set; }

    /// <summary>The last request sent, which <see cref="Resend"/> sends again.</summary>
    public (string Target, Dictionary<string, string> Form) Last
    {
        get => last;
        set => last = value;
    }

    /// <summary>Posts the properties of an anonymous object and returns the reply, which must be a success.</summary>
    public JsonObject Post(string target, object? fields = null)
    {
        var reply = Send(target, fields);
        Assert.False(reply.ContainsKey("ERROR"), $"{target} was refused: {reply.ToJsonString()}");
        return reply;
    }

    /// <summary>The error code of the reply; null for a success.</summary>
    public int? ErrorOf(string target, object? fields = null) => (int?)Send(target, fields)["ERROR"];

    public JsonObject Send(string target, object? fields = null, bool withSerial = true)
    {
        var form = JsonSerializer
            .SerializeToElement(fields ?? new { })
            .EnumerateObject()
            .ToDictionary(field => field.Name, field => field.Value.ToString());
        form["packetSRL"] = withSerial ? $"{++Serial}" : "-1";
        form["0"] = "0";
        last = (target, form);
        return Resend();
    }

    public JsonObject Resend()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Running.GameAddress + last.Target);
        request.Content = new FormUrlEncodedContent(last.Form);
        request.Headers.Add("accept-encoding", "gzip");
        if (Cookie is not null)
            request.Headers.TryAddWithoutValidation("Cookie", Cookie);
        if (Language is not null)
            request.Headers.TryAddWithoutValidation(WireLanguage.Header, Language);

        using var response = Http.Send(request);
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            Cookie = cookies.Single();
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return JsonNode.Parse(Gzip.Inflate(body.ToArray(), int.MaxValue))!.AsObject();
    }

    /// <summary>Starts a campaign stage, lets its quickest battle pass, and wins it on two stars with nothing found.</summary>
    public JsonObject WinStage(int baseId)
    {
        Post("startUserPvE", new { baseId });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        return Post(
            "userPvEResult",
            new
            {
                win = true,
                baseId,
                score = 100,
                resultgrade = 2,
                dropBoxInfo = Reply.Serialize(new DropBoxReport([])),
            }
        );
    }

    /// <summary>Starts a campaign stage and, where it opened, gives it up at once: the error of the start, or null.</summary>
    public int? EnterStage(int baseId)
    {
        var error = ErrorOf("startUserPvE", new { baseId });
        if (error is null)
            Post(
                "userBattleGiveup",
                new
                {
                    win = false,
                    baseId,
                    score = 0,
                    resultgrade = 0,
                }
            );
        return error;
    }

    /// <summary>Arranges or inspects the save directly, as this client's account.</summary>
    public void Arrange(Action<RequestContext> work) =>
        server.Running.World.Run(context =>
        {
            context.ActAs(Gsn);
            work(context);
        });

    /// <summary>Clears the stage that opens the feature, as <see cref="TestServer.OpensFeatures"/> does for them all.</summary>
    public void OpenFeature(string feature) => Arrange(context => TestServer.Open(context, context.Player, feature));

    /// <summary>A copy of the account's saved state.</summary>
    public T State<T>()
        where T : class, IPlayerState, new() =>
        server.Running.World.Run(context => context.Store.FindPlayer(Gsn)!.State<T>());
}
