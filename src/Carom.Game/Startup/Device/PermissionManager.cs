/*
 * Runs a loop of question and answer with the activity. OnStarted asks which permissions are
 * missing, and OnGetPermissionInfo receives the list: an empty one ends the loop through the
 * callback, a first one shows the explanation. OnAccount then sends the requests one at a time,
 * each result triggering the next, and after the last the list is asked for again. Whatever is
 * still missing then counts as refused.
 */
namespace Carom.Game.Startup;

/// <summary>Explains the permissions that the game lacks, asks for them one by one, and quits when one is refused.</summary>
public sealed partial class PermissionManager : Behaviour
{
    public const int STORAGE = 2;
    public const int PHONE = 4;
    public const int ACCOUNTS = 8;
    public const int CAMERA = 16;

    private const float BoxZ = -500;

    /// <summary>
    /// Maps the names in the device's answer to the codes sent back in requests. The codes are
    /// separate bits, so a sum of different ones still tells which they were.
    /// </summary>
    private static readonly Dictionary<string, int> Codes = new()
    {
        [nameof(STORAGE)] = STORAGE,
        [nameof(PHONE)] = PHONE,
        [nameof(ACCOUNTS)] = ACCOUNTS,
        [nameof(CAMERA)] = CAMERA,
    };

    private SceneObject BG = null!;
    private SceneObject permissionObj = null!;
    private List<int> permissionlist = [];
    /// <summary>
    /// The number of requests sent so far, and so the index of the next. It is not reset, so a
    /// value above 0 tells OnGetPermissionInfo that the player has already been asked.
    /// </summary>
    private int permissionprogress;
    private Action? onPermissionGranted;

    public void SetPermissionGranted(Action callback) => onPermissionGranted = callback;

    /// <summary>Takes the names of the missing permissions, joined by "|".</summary>
    public void OnGetPermissionInfo(string missing)
    {
        CommonTools.Log(missing);
        // Names without a code are passed over: "STORAGE|OTHER|CAMERA" gives [2, 16], and an empty
        // text gives an empty list.
        permissionlist = [.. missing.Split('|').Where(Codes.ContainsKey).Select(name => Codes[name])];
        if (permissionlist.Count == 0)
        {
            ShowPanel(false);
            onPermissionGranted?.Invoke();
        }
        else if (permissionprogress < 1)
            ShowPanel(true);
        else
            ShowDenial();
    }

    public void OnAccount()
    {
        // A second tap while the requests are out has nothing left to ask for, and would read past the list.
        if (permissionprogress >= permissionlist.Count)
            return;
        // Raised for each request, not once per tap, since OnPermissionResult comes back here for
        // the next one.
        ExternalSDKManager.OnNewUserFlow(new("PERMISSION_REQUEST", "COMPLETE"));
        ReqAndroidPermission("RequestPermission", permissionlist[permissionprogress++]);
    }

    /// <summary>
    /// The result itself is only logged. Refusals show up in the fresh list that is asked for after
    /// the last request.
    /// </summary>
    public void OnPermissionResult(string result)
    {
        CommonTools.Log(result);
        if (permissionprogress < permissionlist.Count)
            OnAccount();
        else
            ReqAndroidPermission("GetPermissionInfo", 0);
    }

    public void OnOverlayPermission(string result) => CommonTools.Log("[PM] Overlay Permission " + result);

    public void ReqAndroidPermission(string func, int param)
    {
        CommonTools.Log($"Send To Android : {func} : {param}");
        KXMobileManager.CallActivityFunction(func, param);
    }

    public UIPopup MessageBox(
        string title,
        string message,
        UIPopupType type,
        Pivot pivot,
        ClickDelegate callback,
        Transform? parent
    )
    {
        var popup = CommonTools.MessageBoxBig(message, title, type, pivot, callback, parent);
        CommonTools.SetLocalPosZ(popup.Transform, BoxZ);
        return popup;
    }

    public void OnExit(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            KXMobileManager.CallActivityFunction("OpenAppConfigureWindow");
        // Both buttons quit; the first opens the settings window before that. Other states leave
        // the game running.
        if (state is UIPopupState.SUBMIT or UIPopupState.CANCEL)
            App.Quit("the player declined the permissions that the game needs");
    }

    protected override void OnStarted()
    {
        ShowPanel(false);
        ReqAndroidPermission("GetPermissionInfo", 0);
    }

    private void ShowPanel(bool shown)
    {
        BG.SetActive(shown);
        permissionObj.SetActive(shown);
    }

    private void ShowDenial()
    {
        // The sum names the refused set in one number: STORAGE and CAMERA give 2 + 16 = 18.
        ExternalSDKManager.OnNewUserFlow(new("PERMISSION_DENINE", $"{permissionlist.Sum()}"));
        var popup = MessageBox(
            Localization.Localize("PERMISSION_WARN"),
            Localization.Localize("PERMISSION_DENIED"),
            UIPopupType.YN,
            Pivot.Center,
            OnExit,
            Transform.Parent
        );
        popup.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("PERMISSION_CONFIG"));
        popup.ChangeButtonName(UIPopupState.CANCEL, Localization.Localize("PERMISSION_QUIT"));
    }
}
