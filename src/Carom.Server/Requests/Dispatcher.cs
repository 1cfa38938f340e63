namespace Carom.Server.Requests;

/// <summary>Takes a request to its handler in one transaction, which also stores the reply for a resend.</summary>
internal sealed class Dispatcher(World world, HandlerTable handlers) : IDisposable
{
    private readonly SlowLane slowLane = new(SlowLane.ThreadsFor(Environment.ProcessorCount));

    /// <summary>How many times a request may stop for slow work.</summary>
    private const int MostSlowWorks = 4;

    /// <summary>Answers the request; slow work that it asks for is awaited on the slow lane, holding no thread.</summary>
    public async Task<Answer> Dispatch(Request request)
    {
        Dictionary<object, object> slowResults = [];
        try
        {
            while (true)
                try
                {
                    return world.Run(context =>
                    {
                        context.SlowResults = slowResults;
                        return Handle(request, context);
                    });
                }
                catch (SlowWork work) when (slowResults.Count < MostSlowWorks)
                {
                    slowResults[work.Key] = await slowLane.Run(() =>
                    {
                        world.Options.BeforeSlowWork?.Invoke();
                        return work.Run();
                    });
                }
        }
        catch (RefusalException refusal)
        {
            return Failure(request, refusal.Reply);
        }
        catch (Exception fault)
        {
            world.Options.OnFault(new InvalidOperationException($"\"{request.Target}\" failed.", fault));
            return Failure(request, Reply.Error(ErrorCode.ServerFault));
        }
    }

    public void Dispose() => slowLane.Dispose();

    private Answer Handle(Request request, RequestContext context)
    {
        var handler = handlers.ForTarget(request.Target) ?? throw new RefusalException(ErrorCode.UnknownRequest);
        var sessions = context.Sessions;
        var fingerprint = request.Fingerprint();
        if (fingerprint is not null && sessions.Replay(fingerprint, request.Serial()!.Value) is { } earlier)
            return earlier;

        var gsn = sessions.Resume(request.Token);
        if (
            gsn is not null
            && request.Serial() is { } serial
            && sessions.Earlier(gsn.Value, serial, fingerprint!) is { } old
        )
            return old;
        context.Form = request.Form;
        context.Language = request.Language;
        context.RepliesOnResend = fingerprint is not null;
        context.ActAs(gsn);
        // The session of a deleted account outlives it only to answer resends; it opens nothing.
        Refuse.If(context.PlayerOrNull is null && handler.NeedsSession, ErrorCode.SessionExpired);

        var json = Answer(handler, request.Target, context);
        var newToken = context.HasSignedIn ? sessions.Open(context.Player.Gsn) : null;
        if (fingerprint is not null && (newToken ?? request.Token) is { } token)
            sessions.Remember(token, request.Serial()!.Value, fingerprint, json);
        return new Answer(json, newToken);
    }

    /// <summary>
    /// Answers a request of the account's within the world's rehearsal, so that nothing of it stays. The request
    /// carries no session: it is the server's own, made before the client asks.
    /// </summary>
    public void Rehearse(RequestContext context, long gsn, string target, Dictionary<string, string> fields)
    {
        var handler = handlers.ForTarget(target) ?? throw new ArgumentException($"No handler for {target}.");
        context.Form = new Form(fields);
        context.ActAs(gsn);
        Answer(handler, target, context);
    }

    private string Answer(Handler handler, string target, RequestContext context)
    {
        var reply = handler.Invoke(context);
        foreach (var addition in handlers.AdditionsTo(target))
            reply.With(addition.Invoke(context));
        context.RankTeamPowerIfChanged();
        return reply.With(context.Attachments).ToJson();
    }

    private Answer Failure(Request request, Reply reply)
    {
        if (request.Form.Has("errorNoMessageBox") || ScreenShowsItsOwnBox(request, reply))
            reply["ERROR_NO_MSGBOX"] = true;
        return new Answer(reply.ToJson());
    }

    private bool ScreenShowsItsOwnBox(Request request, Reply reply) =>
        reply.GetValueOrDefault("ERROR") is int code
        && handlers.ForTarget(request.Target)?.OwnBoxFor.Contains(code) == true;
}
