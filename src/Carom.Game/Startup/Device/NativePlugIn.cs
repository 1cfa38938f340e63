/*
 * Names a plug-in by its class and looks up the implementation anew at each call. The Installed
 * table is static, so a handle can be made and passed about before Install is called, and two
 * handles with the same ClassName reach the same plug-in.
 */
namespace Carom.Game.Startup;

/// <summary>The game's handle on a plug-in. The host installs the plug-ins; calls to one that it lacks are dropped.</summary>
public sealed record NativePlugIn(string ClassName)
{
    public static readonly NativePlugIn Activity = new(QVPlugController.MAIN_CLASS + ".currentActivity");
    public static readonly NativePlugIn Facade = new(QVPlugController.QVFACADE);
    public static readonly NativePlugIn Device = new("com.KXMobile.KXMobileManager");
    public static readonly NativePlugIn Share = new("com.KXMobile.SNSPlugin");
    public static readonly NativePlugIn Attribution = new("carom.services.Attribution");
    public static readonly NativePlugIn Analytics = new("carom.services.Analytics");
    public static readonly NativePlugIn GooglePlay = new("carom.services.PlayGames");
    public static readonly NativePlugIn Facebook = new("carom.services.Facebook");
    public static readonly NativePlugIn WebView = new("carom.services.WebView");
    public static readonly NativePlugIn Messenger = new("carom.services.Messenger");

    private static readonly Dictionary<string, IPlugIn> Installed = [];

    public IPlugIn? Implementation => Installed.GetValueOrDefault(ClassName);

    /// <summary>
    /// A later install under the same class name replaces the earlier one.
    /// </summary>
    public void Install(IPlugIn plugIn) => Installed[ClassName] = plugIn;

    public void Call(string method, params object?[] arguments) => Implementation?.Invoke(method, arguments);

    /// <summary>
    /// A missing plug-in, a null answer and an answer of another type all give the default:
    /// Ask&lt;int&gt; then returns 0, which looks the same as a real 0.
    /// </summary>
    public T? Ask<T>(string method, params object?[] arguments) =>
        Implementation?.Invoke(method, arguments) is T answer ? answer : default;
}
