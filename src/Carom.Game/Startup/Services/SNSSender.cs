/*
 * Forwards each text to the native share plug-in under a method name that must match the plug-in's
 * own, and returns nothing, so a caller does not learn whether the message was sent.
 */
namespace Carom.Game.Startup;

/// <summary>Hands a text to a messaging app.</summary>
public static class SNSSender
{
    public static void SendLine(string message) => NativePlugIn.Share.Call("sendLine", message);

    public static void SendTwitter(string message) => NativePlugIn.Share.Call("sendTwitter", message);

    public static void SendSMS(string message) => NativePlugIn.Share.Call("sendSMS", message);

    public static void SendEmail(string subject, string message) =>
        NativePlugIn.Share.Call("sendMail", subject, message);

    public static void OpenTwitterEx(string message) => NativePlugIn.Share.Call("sendTwitterEx", message);
}
