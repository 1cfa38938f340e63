/*
 * Wraps the Google Play and Facebook plug-ins behind callbacks. Operations that need Google Play
 * go through AfterSignIn, which first obtains an id and runs the action only if that is not empty;
 * the NoAuth variants skip this and call the plug-in at once. Try turns a missing plug-in or an
 * exception into false, which the callers pass on as an empty id or a failed result.
 */
namespace Carom.Game.Startup;

/// <summary>The social sign-in services. An empty id always means that the player is not signed in.</summary>
public sealed class SocialManager : Singleton<SocialManager>
{
    /// <summary>
    /// Set by the first GetGooglePlayId; until then the player counts as signed out, whatever the
    /// plug-in would say.
    /// </summary>
    private bool isGooglePlayInitialized;

    private static NativePlugIn GooglePlay => NativePlugIn.GooglePlay;
    private static NativePlugIn Facebook => NativePlugIn.Facebook;
    private static string Leaderboard => ServiceIds.Instance.leaderboard;

    public bool IsGooglePlayAuthenticated() => isGooglePlayInitialized && GooglePlay.Ask<bool>("isSignedIn");

    /// <summary>
    /// Game Center is not offered here: this is always false, and GetGameCenterId answers with the
    /// matching empty id.
    /// </summary>
    public bool IsGameCenterAuthenticated() => false;

    public void GetGameCenterId(Action<string>? callback) => callback?.Invoke("");

    /// <summary>
    /// Activates the plug-in on first use, then takes the present sign-in or starts one. The
    /// callback may run before this method returns, or later, when the plug-in answers.
    /// </summary>
    public void GetGooglePlayId(Action<string> callback)
    {
        if (!isGooglePlayInitialized)
            GooglePlay.Call("activate");
        isGooglePlayInitialized = true;
        if (IsGooglePlayAuthenticated())
            Answer(true);
        else if (!Try(GooglePlay, "signIn", (Action<bool>)Answer))
            Answer(false);

        void Answer(bool signedIn) => callback(signedIn ? GooglePlay.Ask<string>("getUserId") ?? "" : "");
    }

    /// <summary>
    /// Runs up to three steps, each started by the answer to the one before: initialise, sign in,
    /// ask for the id. Steps already done are skipped, and a step that cannot start ends the chain
    /// with an empty id.
    /// </summary>
    public void GetFacebookId(Action<string> callback)
    {
        if (Facebook.Ask<bool>("isInitialized"))
            SignIn();
        else
            Begin("initialize", (Action)SignIn);

        void SignIn()
        {
            if (Facebook.Ask<bool>("isSignedIn"))
                AskForId(true);
            else
                Begin("signIn", (Action<bool>)AskForId);
        }

        void AskForId(bool signedIn)
        {
            if (signedIn)
                Begin("graphGet", "/me?fields=id", (JsonObject? me) => callback(me?.Text("id", "") ?? ""));
            else
                callback("");
        }

        void Begin(string method, params object?[] arguments)
        {
            if (!Try(Facebook, method, arguments))
                callback("");
        }
    }

    public void ShowAchievement(Action<bool>? callback) =>
        AfterSignIn(callback, () => Try(GooglePlay, "showAchievements"));

    public void ShowLeaderboard(Action<bool>? callback) =>
        AfterSignIn(callback, () => Try(GooglePlay, "showLeaderboard", Leaderboard));

    public void SubmitAchievement(string id, double percent, Action<bool>? callback) =>
        AfterSignIn(callback, () => ReportProgress(id, percent));

    public void SubmitAchievementNoAuth(string id, double percent, Action<bool>? callback) =>
        Answer(callback, ReportProgress(id, percent));

    public void SubmitScore(long score, Action<bool>? callback) => AfterSignIn(callback, () => ReportScore(score));

    public void SubmitScoreNoAuth(long score, Action<bool>? callback) => Answer(callback, ReportScore(score));

    public void GooglePlayLogOut() => SignOut(GooglePlay);

    public void FacebookLogOut() => SignOut(Facebook);

    private static void SignOut(NativePlugIn service)
    {
        if (service.Ask<bool>("isSignedIn"))
            service.Call("signOut");
    }

    /// <summary>
    /// The result says that the report was handed over, not that the service accepted it; that
    /// arrives later and is only logged.
    /// </summary>
    private static bool ReportProgress(string id, double percent) =>
        Try(
            GooglePlay,
            "reportProgress",
            id,
            percent,
            (bool done) => CommonTools.Log($"ReportProgress success = {done}")
        );

    private static bool ReportScore(long score) =>
        Try(
            GooglePlay,
            "reportScore",
            score,
            Leaderboard,
            (bool done) => CommonTools.Log($"ReportScore success = {done}")
        );

    private static void Answer(Action<bool>? callback, bool done) => callback?.Invoke(done);

    /// <summary>A service that is absent or fails must not take the game with it.</summary>
    private static bool Try(NativePlugIn service, string method, params object?[] arguments)
    {
        try
        {
            service.Call(method, arguments);
            // A call without an implementation behind it does not count as done, even though
            // nothing was thrown.
            return service.Implementation is not null;
        }
        catch (Exception error)
        {
            CommonTools.LogError($"{method}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// The action is not run for an empty id, and the callback then gets false.
    /// </summary>
    private void AfterSignIn(Action<bool>? callback, Func<bool> action) =>
        GetGooglePlayId(id => Answer(callback, id.Length > 0 && action()));
}
