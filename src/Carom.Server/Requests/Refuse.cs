using System.Diagnostics.CodeAnalysis;

namespace Carom.Server.Requests;

/// <summary>A handler's checks: each ends the request with the error code when it fails.</summary>
internal static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, int code)
    {
        if (condition)
            throw new RefusalException(code);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, int code) => If(!condition, code);

    public static T OrRefuse<T>(this T? value, int code)
        where T : class => value ?? throw new RefusalException(code);
}
