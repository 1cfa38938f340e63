/*
 * Builds ready-made JSON answers from response codes, once, when the static fields are
 * initialised, so that callers share the same strings.
 */
namespace Carom.Game.Startup;

/// <summary>The fixed vocabulary of the platform SDK.</summary>
public static partial class Constants
{
    public const string ORVELPLUS_OBJECT = "OrvelPlus";

    public static readonly string RESPONSE_SUCCESS = Response(ResponseCode.SUCCESS);
    public static readonly string RESPONSE_TIMEOUT = Response(ResponseCode.TIMEOUT);
    public static readonly string RESPONSE_HTTP_FAIL = Response(ResponseCode.HTTP_STATUS_FAIL);
    public static readonly string RESPONSE_LOGIC_FAIL = Response(ResponseCode.LOGIC_FAIL);
    public static readonly string RESPONSE_USER_CANCEL = Response(ResponseCode.USER_CANCEL);
    public static readonly string RESPONSE_PERMISSION_REQUIRED = Response(ResponseCode.PERMISSION_REQUIRED);

    private static string Response(ResponseCode code)
    {
        // The number is always written, the name only for a failure: TIMEOUT gives response_code
        // 100 and result_msg "TIMEOUT", SUCCESS gives response_code 0 alone.
        JsonObject response = new() { ["response_code"] = (int)code };
        if (code != ResponseCode.SUCCESS)
            response["result_msg"] = code.ToString();
        return JSON.ToJson(response);
    }
}
