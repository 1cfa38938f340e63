namespace Carom.Game.Core;

/// <summary>The choice of language. A change restarts the client.</summary>
public sealed partial class ChangeLanguagePopupUI : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/ChangeLanguagePopupUI";
    private const float DefaultZ = -140;
    private const float Lead = 5;

    private static string selectedLanguage = "";

    private readonly CheckBox[] checkBoxList = new CheckBox[2];

    public static ChangeLanguagePopupUI? instance { get; private set; }

    public static void Show(Transform? parent = null)
    {
        selectedLanguage = CommonTools.Language;
        var popup = CommonTools.AddChild<ChangeLanguagePopupUI>(CommonTools.PopupParent(), TemplatePath);
        popup.Initialize();
        CommonTools.SetLocalPosZ(popup.Owner, parent == null ? DefaultZ : parent.LocalPosition.Z - Lead);
    }

    /// <summary>What a language calls itself.</summary>
    public static string NameOf(string language) => language == "Korean" ? "한국어" : "English";

    protected override void OnWake() => instance = this;

    protected override void OnTeardown() => instance = null;

    private void Initialize()
    {
        foreach (var box in checkBoxList)
        {
            EventListener.Get(box.Owner).Clicked += OnClick;
            box.SetSilently(box.Owner.Name == CommonTools.Language);
        }
    }

    private static void OnClick(SceneObject box) => selectedLanguage = box.Name;

    private void OnOk()
    {
        if (selectedLanguage.Length > 0 && selectedLanguage != CommonTools.Language)
            CommonTools.MessageBox(Localization.Localize("CHANGE_LANGUAGE_RESTART_DESC"), OnChangeLanguageResult);
        else
            Owner.Destroy();
    }

    private void OnCancel() => Owner.Destroy();

    private static void OnChangeLanguageResult(UIPopupState state)
    {
        // The settings window under this popup stores its choices only on its close, which the restart skips.
        Setting.StoreOpenChoices();
        CommonTools.Language = selectedLanguage;
        // The language is to be kept on the device: held only in memory until a later save, it was lost when the
        // game ended without quitting, and the next start came in the old language.
        PlayerPrefsWrapper.Save();
        RelaunchScene.Go();
    }
}
