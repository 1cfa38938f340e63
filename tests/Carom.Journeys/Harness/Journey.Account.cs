namespace Carom.Journeys;

public sealed partial class Journey
{
    private const double HurriedFrame = 0.1;

    /// <summary>Launches the game as a guest who has accepted the terms, and plays on until the lobby has opened.</summary>
    /// <param name="prepare">Changes the account on the server before the login reads it.</param>
    internal void LogIn(Action<SavedAccount>? prepare = null)
    {
        LaunchAsGuest();
        FinishLogin(prepare);
    }

    /// <summary>Opens the title as a guest who has accepted the terms, so that it signs in by itself.</summary>
    public void LaunchAsGuest()
    {
        Prepare();
        PlayerPrefsWrapper.SetInt(AgreeProvisionPanel.AgreedKey, 1);
        LoginManager.instance.SetGuest();
        Open(SceneNames.Init);
    }

    /// <summary>Plays on from a title screen that signs in by itself, as it does after a relaunch.</summary>
    internal void FinishLogin(Action<SavedAccount>? prepare = null)
    {
        // The lobby's promotion window comes by chance; marked as seen today, it keeps out of journeys' way.
        PlayerPrefsWrapper.SetInt(
            PackageItemShopUI.OpenedOnKey,
            Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9)).DayOfYear
        );
        WaitForScene(SceneNames.Init);
        Step();
        (var usualFrame, FrameLength) = (FrameLength, HurriedFrame);
        // A notice already answered can still be fading out, its button no longer to be tapped: only one that asks counts.
        WaitUntil(() => UserDB.instance.gsn > 0 || ShowsDownloadNotice() && CanTap("SubmitButton"), 60);
        if (UserDB.instance.gsn == 0)
            Tap("SubmitButton");
        WaitUntil(() => UserDB.instance.gsn > 0, 60);
        FrameLength = usualFrame;

        if (prepare is not null)
            OnServer(prepare);
        WaitForScene(SceneNames.MainMenu);
        Step(2);
        WaitUntil(() => NetworkManager.instance.IsIdle);
        WaitUntil(() => SceneObject.FindFirst<MainMenu>() == null || !CommonTools.IsLockInputForUI());
        this.CloseDailyPanels();
    }

    /// <summary>Leaves the day's login panels open for the journey to look at.</summary>
    public bool KeepsDailyPanels { get; set; }

    /// <summary>Arranges or inspects the server's save, as the account that is signed in. The client is not told.</summary>
    internal void OnServer(Action<SavedAccount> work) =>
        Server.World.Run(context =>
        {
            context.ActAs(UserDB.instance.gsn);
            work(new SavedAccount(context));
        });

    private bool ShowsDownloadNotice() => Shows(Localization.Localize("ASSETBUNDLE_DOWNLOAD_WARNING").Split('}')[^1]);
}
