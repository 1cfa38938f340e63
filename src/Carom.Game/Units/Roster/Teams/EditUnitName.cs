namespace Carom.Game.Units;

/// <summary>
/// The small popup in which the player names the team that the screen shows. Names stay on this device: they are
/// kept in the preferences and in the player state, and never sent.
/// </summary>
public sealed partial class EditUnitName : Behaviour
{
    private const int MaxNameLength = 6;

    public ImageButton? okButton;
    public ImageButton? cancelButton;
    public UIInputEx? editName;

    [Transient]
    public EditUnitNameCloseDelegate? EditUnitNameClose;

    [Transient]
    public string baseName = "";

    public delegate void EditUnitNameCloseDelegate();

    /// <summary>The team shown by the screen that opened the editor.</summary>
    // Not the general team always: on the tower's, the arena's or the war's team screen the tab shows another.
    private static int Team => UserDB.instance.activeUnit.GetValueOrDefault(CommonTools.GetUserSelectSceneUnitInfo());

    protected override void OnStarted()
    {
        Bind(okButton, OnEditUnitNameBtnClick);
        Bind(cancelButton, OnCacelBtnClick);
        var team = Team;
        editName.OrNull()?.text = UserDB.instance.GetUnitName(team);
        baseName = $"{Localization.Localize("MENU_UNITMGR_BUTTON")} {team + 1}";
    }

    public void OnEditUnitNameBtnClick(SceneObject pressed)
    {
        CommonTools.LockInputForUI();
        var name = editName.OrNull()?.text ?? "";
        if (name.Length > MaxNameLength)
        {
            var over = Localization.Localize("EDIT_UNIT_NAME_OVER");
            CommonTools.MessageBox($"{over}\n{Localization.Localize("EDIT_UNIT_NAME_DESC2")}");
        }
        else
        {
            if (name.Replace(" ", "").Length == 0)
                name = baseName;
            editName.OrNull()?.text = name;
            var team = Team;
            PlayerPrefsWrapper.SetString(UserDB.UnitNameKey(team), name);
            UserDB.instance.SetUnitName(team, name);
            EditUnitNameClose?.Invoke();
        }
        CommonTools.UnlockInputForUI();
    }

    public void OnCacelBtnClick(SceneObject pressed) => EditUnitNameClose?.Invoke();

    private static void Bind(ImageButton? button, Action<SceneObject> handler)
    {
        if (button == null || button.Owner.GetAll<ButtonMessage>().Any(message => message.FunctionName.Length > 0))
            return;
        var listener = EventListener.Get(button.Owner);
        listener.Clicked ??= handler;
    }
}
