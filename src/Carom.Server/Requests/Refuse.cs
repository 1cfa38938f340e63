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

    /// <summary>
    /// Whether a request carries three lists that go together, an entry of each for each unit; refused when it carries
    /// only some of them, or lists of different lengths.
    /// </summary>
    public static bool AllOrNone<TFirst, TSecond, TThird>(
        [NotNullWhen(true)] TFirst[]? first,
        [NotNullWhen(true)] TSecond[]? second,
        [NotNullWhen(true)] TThird[]? third,
        int code
    )
    {
        if (first is null && second is null && third is null)
            return false;
        Unless(
            first is not null
                && second is not null
                && third is not null
                && first.Length == second.Length
                && second.Length == third.Length,
            code
        );
        return true;
    }

    public static T OrRefuse<T>(this T? value, int code)
        where T : class => value ?? throw new RefusalException(code);
}
