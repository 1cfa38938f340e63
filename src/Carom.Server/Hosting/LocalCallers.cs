using System.Net;
using Microsoft.AspNetCore.Http;

namespace Carom.Server.Hosting;

/// <summary>
/// Turns away requests that a web page could have sent: one that names another host, as a page whose name was made to
/// point at this machine would, and a WebSocket opened from another site.
/// </summary>
internal static class LocalCallers
{
    public static async Task Admit(HttpContext http, RequestDelegate next)
    {
        var request = http.Request;
        var isCrossSiteSocket =
            request.Headers.Upgrade.ToString().Contains("websocket", StringComparison.OrdinalIgnoreCase)
            && request.Headers.Origin is [{ } origin]
            && !IsLocalOrigin(origin);
        if (!IsLoopback(request.Host.Host) || isCrossSiteSocket)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        await next(http);
    }

    /// <summary>A request without a host name is none that a browser sends.</summary>
    public static bool IsLoopback(string host) =>
        host == ""
        || host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address);

    /// <summary>Only a page of this server may open a socket from a browser; the game's own client names no origin.</summary>
    private static bool IsLocalOrigin(string origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri) && IsLoopback(uri.Host);
}
