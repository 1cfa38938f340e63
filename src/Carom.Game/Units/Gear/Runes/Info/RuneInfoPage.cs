/*
 * Opens, reuses and closes the manager's two rune panels. Both public open methods go through
 * Open, which differs only in the holder and the field it is given. A panel is made once and then
 * initialised again for each rune.
 */
namespace Carom.Game.Units;

/// <summary>The two rune popups of the manager: one for a rune the unit wears, one for every other rune.</summary>
public sealed partial class RuneInfoPage : Behaviour
{
    public SceneObject _equippedPopup = null!;
    public SceneObject _unequippedPopup = null!;
    private RuneInfoPanel? _equippedPanel;
    private RuneInfoPanel? _unequippedPanel;

    protected override void OnStarted()
    {
        _equippedPopup.SetActive(false);
        _unequippedPopup.SetActive(false);
    }

    public void OpenEquippedRunePopup(long targetCharSrl, UserRuneDB.UserOwnedRune rune, RuneInvenPanel panel) =>
        Open(_equippedPopup, ref _equippedPanel, targetCharSrl, rune, panel);

    public void OpenUnequippedRunePopup(long targetCharSrl, UserRuneDB.UserOwnedRune rune, RuneInvenPanel panel) =>
        Open(_unequippedPopup, ref _unequippedPanel, targetCharSrl, rune, panel);

    public void OnClosePopups()
    {
        _equippedPanel.OrNull()?.OnClosePanel();
        _unequippedPanel.OrNull()?.OnClosePanel();
    }

    /// <summary>
    /// Gives 0 when the holder is hidden, the panel was never made or it has no rune, so a hidden
    /// panel's last rune is not reported.
    /// </summary>
    public long GetPopupRuneSrl(bool equipped)
    {
        var (popup, panel) = equipped ? (_equippedPopup, _equippedPanel) : (_unequippedPopup, _unequippedPanel);
        return popup.ActiveSelf && panel != null ? panel.userRune?.runeSrl ?? 0 : 0;
    }

    public RuneInfoPanel? Panel(bool equipped) => equipped ? _equippedPanel : _unequippedPanel;

    /// <summary>
    /// The panel is passed by ref so that a newly made one lands in the caller's field and is found
    /// again at the next opening.
    /// </summary>
    private static void Open(
        SceneObject popup,
        ref RuneInfoPanel? panel,
        long targetCharSrl,
        UserRuneDB.UserOwnedRune rune,
        RuneInvenPanel invenPanel
    )
    {
        popup.SetActive(true);
        if (panel == null)
            panel = CommonTools.AddChild<RuneInfoPanel>(popup, RuneInfoPanel.TemplatePath, applyChildTransfrom: true);
        panel.Init(targetCharSrl, rune, invenPanel);
    }
}
