namespace Carom.Game.Startup;

/// <summary>Asks a new player to accept the privacy policy and the terms of service.</summary>
public sealed partial class AgreeProvisionPanel : Behaviour
{
    /// <summary>The preference that is 1 once both were accepted.</summary>
    public const string AgreedKey = "AgreeProvision";

    private const string LinkStart = "[7FAFFF]";
    private const string LinkEnd = "[-]";
    private const float UnderlineHeight = 5;

    private Label agreePersonalInfoCollection = null!;
    private Label useAgreement = null!;
    private Sprite agreePersonalInfoCollectionLine = null!;
    private Sprite useAgreementLine = null!;
    private CheckBox checkAgreePersonalInfoCollection = null!;
    private CheckBox checkUseAgreement = null!;
    private SceneObject objBg = null!;
    private SceneObject objAgreePersonalInfoCollection = null!;
    private SceneObject objUseAgreement = null!;
    private SceneObject objOk = null!;
    private LoginClickHandler? OnLoginHandler;

    public delegate void LoginClickHandler();

    /// <summary>The text without its spaces, unless it starts with one.</summary>
    public static string subGap(string text) => text.StartsWith(' ') ? text : text.Replace(" ", "");

    public void InitAgreeProvisionCheckBox() =>
        checkAgreePersonalInfoCollection.IsChecked = checkUseAgreement.IsChecked = false;

    public void OnActiveAgreeProvision(bool shown)
    {
        foreach (var piece in (SceneObject[])[objBg, objAgreePersonalInfoCollection, objUseAgreement, objOk])
            piece.SetActive(shown);
    }

    public void Activate(LoginClickHandler handler)
    {
        OnLoginHandler = handler;
        Owner.SetActive(true);
    }

    public void OnOk()
    {
        if (!checkAgreePersonalInfoCollection.IsChecked || !checkUseAgreement.IsChecked)
        {
            CommonTools.MessageBox(Localization.Localize("AGREEMENT_POPUP"));
            return;
        }
        OnActiveAgreeProvision(false);
        OnLoginHandler?.Invoke();
    }

    public void OnClickAgreePersonalInfoCollection() => OpenDocument("privacy");

    public void OnClickUseAgreement() => OpenDocument("terms");

    protected override void OnStarted()
    {
        InitAgreeProvisionCheckBox();
        showLabelUnderLine(agreePersonalInfoCollection, "PERSONALINFO_AGREEMENT", agreePersonalInfoCollectionLine);
        showLabelUnderLine(useAgreement, "USE_AGREEMENT", useAgreementLine);
    }

    protected override void OnTeardown() => OnLoginHandler = null;

    /// <summary>
    /// Opens a document in the browser; where the system has none to hand it to, the player is shown its address, with a
    /// button that copies it.
    /// </summary>
    private static void OpenDocument(string name)
    {
        var address = $"{LaunchEnv.profile.webUrl}/api/mobile/global/{name}";
        if (App.OpenAddress(address))
            return;
        // The wide box, so that the address is written at the size of the words above it.
        var box = CommonTools.MessageBoxBigJP(
            Localization.LocalizeFormat("AGREEMENT_NO_BROWSER", address),
            UIPopupType.YN,
            callback: answer => CopyAddress(answer, address)
        );
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("CONFIG_COPY"));
        box.ChangeButtonText(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
    }

    private static void CopyAddress(UIPopupState answer, string address)
    {
        if (answer != UIPopupState.SUBMIT)
            return;
        App.Clipboard = address;
        CommonTools.MessageBox(Localization.Localize("AGREEMENT_ADDRESS_COPIED"));
    }

    /// <summary>Lines the link part of the label's text, measured as the label prints it.</summary>
    private void showLabelUnderLine(Label label, string textKey, Sprite line)
    {
        label.Text = Localization.Localize(textKey);
        var text = label.Text.Trim();
        var start = text.IndexOf(LinkStart, StringComparison.Ordinal);
        var end = start < 0 ? -1 : text.IndexOf(LinkEnd, start + LinkStart.Length, StringComparison.Ordinal);
        if (end <= start + LinkStart.Length)
            return;

        // Measured with the label's font, not by counting letters as half as wide as they are high: Korean letters
        // are as wide as they are high, and the line stopped halfway under a Korean link.
        var whole = label.Font.Measure(TextMarkup.Strip(text));
        if (whole <= 0)
            return;
        var before = label.Font.Measure(TextMarkup.Strip(text[..start]));
        var link = label.Font.Measure(TextMarkup.Strip(text[(start + LinkStart.Length)..end]));
        var unit = label.PrintedSize.X / whole / UnderlineScale;
        line.Transform.LocalScale = new(link * unit, UnderlineHeight, 1);
        line.Transform.LocalPosition += Vector3.UnitX * before * unit;
    }
}
