/*
 * Turns one HTTP request into one dispatcher call and writes the answer back as JSON. Serve reads
 * the form first; a request that yields none skips the dispatcher and gets a MalformedRequest
 * reply. No status code is set for that case, so the client learns of it from the JSON body.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Carom.Server.Hosting;

/// <summary>The HTTP side of a game request: form in, JSON out, with the session cookie and gzip.</summary>
internal sealed class GameEndpoint(Dispatcher dispatcher, ServerOptions options)
{
    private const string CookieName = "session";

    public async Task Serve(HttpContext http)
    {
        var target = http.Request.Path.Value?.TrimStart('/') ?? "";
        var answer = await ReadForm(http.Request) is { } form
            ? await dispatcher.Dispatch(
                new Request(target, form, http.Request.Cookies[CookieName], LanguageOf(http.Request))
            )
            : new Answer(Reply.Error(ErrorCode.MalformedRequest).ToJson());

        // The request has been dispatched by now, so an abort loses only the reply and not the
        // work done for it.
        if (options.LosesReply?.Invoke(target) == true)
            http.Abort();
        else
            await Write(answer, http);
    }

    // Departure: the game's requests carry no language, so the client names its own in the standard header.
    private static Language LanguageOf(HttpRequest request) =>
        Languages.FromHeader(request.Headers[WireLanguage.Header].FirstOrDefault());

    private static async Task<Form?> ReadForm(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method) || !request.HasFormContentType)
            return null;
        try
        {
            var fields = await request.ReadFormAsync();
            // A field sent twice becomes one value joined by a comma: a=1&a=2 gives "1,2".
            return new Form(fields.ToDictionary(field => field.Key, field => field.Value.ToString()));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // A body over the size limit that WebHost sets fails with an IOException, so it too
            // ends as a malformed request.
            return null;
        }
    }

    private static async Task Write(Answer answer, HttpContext http)
    {
        var response = http.Response;
        var body = Encoding.UTF8.GetBytes(answer.Json);
        if (answer.NewToken is { } token)
            response.Headers.SetCookie = $"{CookieName}={token}; Path=/; HttpOnly";
        if (AcceptsGzip(http.Request))
        {
            response.Headers.ContentEncoding = "gzip";
            body = Gzip.Compress(body);
        }
        response.ContentType = "application/json; charset=utf-8";
        // Taken after compression, since the length must match the bytes sent.
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }

    /// <summary>Whether gzip, or any coding, is offered with a weight above 0.</summary>
    private static bool AcceptsGzip(HttpRequest request)
    {
        var offers = request.GetTypedHeaders().AcceptEncoding;
        // An entry for gzip itself outranks the wildcard, so "gzip;q=0, *" is refused. A missing
        // weight counts as 1.
        var gzip =
            offers.FirstOrDefault(offer => offer.Value.Equals("gzip", StringComparison.OrdinalIgnoreCase))
            ?? offers.FirstOrDefault(offer => offer.Value == "*");
        return gzip is not null && (gzip.Quality ?? 1) > 0;
    }
}
