/*
 * Opens the rules popup and reports its closing. Show and ShowTiny only choose a template; Open
 * then removes any popup still open, adds the new one, turns the prefix and count into text keys
 * and has the grid make the rows before it lays them out. The caller's callback waits in the popup
 * until OnClose calls it.
 */
namespace Carom.Game.Modes;

/// <summary>The help page of many screens: numbered rule texts under a title, one row for each text that exists.</summary>
public sealed partial class ArenaRolePopup : SingleWindow<ArenaRolePopup>
{
    public const string NormalPath = "Prefabs/ArenaRulePopup";
    public const string SmallPath = "Prefabs/ArenaRulePopupSmall";
    public const string TinyPath = "Prefabs/ArenaRulePopupTiny";

    public ArenaRuleGridView gridView = null!;
    public Label title = null!;
    /// <summary>
    /// Null when the caller gave no callback, and again once the popup is closed or replaced.
    /// </summary>
    private ClickDelegate? _popupDelegate;

    public delegate void ClickDelegate();

    /// <summary>
    /// The rule count is an upper limit, as the grid skips keys without a text: with 8 asked for
    /// and 5 texts present, 5 rules appear. The font size is a scale for the label, and -1 keeps
    /// the template's own.
    /// </summary>
    public static ArenaRolePopup? Show(
        string titleKey,
        string rulePrefix,
        int ruleCount,
        bool small,
        float fontSize,
        int space,
        int blankLines,
        ClickDelegate? callback
    ) => Open(small ? SmallPath : NormalPath, titleKey, rulePrefix, ruleCount, fontSize, space, blankLines, callback);

    public static ArenaRolePopup? ShowTiny(
        string titleKey,
        string rulePrefix,
        int ruleCount,
        float fontSize,
        int space,
        int blankLines,
        ClickDelegate? callback
    ) => Open(TinyPath, titleKey, rulePrefix, ruleCount, fontSize, space, blankLines, callback);

    /// <summary>The keys of the rows: the blank lead lines, then the prefix with 1 up to the count.</summary>
    public static List<string> RuleKeys(string prefix, int count, int blankLines) =>
        [
            .. Enumerable.Repeat("", Math.Max(0, blankLines)),
            .. Enumerable.Range(1, Math.Max(0, count)).Select(n => $"{prefix}{n}"),
        ];

    public override void OnClose()
    {
        // Taken out of the field before closing, so a second OnClose finds null and the caller
        // hears of it only once. The call itself comes last, after the base class has done its
        // closing.
        var callback = _popupDelegate;
        _popupDelegate = null;
        base.OnClose();
        callback?.Invoke();
    }

    private static ArenaRolePopup? Open(
        string path,
        string titleKey,
        string rulePrefix,
        int ruleCount,
        float fontSize,
        int space,
        int blankLines,
        ClickDelegate? callback
    )
    {
        // A newer popup replaces the open one without telling its caller.
        if (instance.OrNull() is { } open)
        {
            open._popupDelegate = null;
            open.Owner.DestroyNow();
        }
        // Any earlier popup is gone by now, so a null result means that no rules popup is open and
        // that the callback will not be called.
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<ArenaRolePopup>(parent, path, applyChildTransfrom: true);
        popup.title.Text = Localization.Localize(titleKey);
        popup.gridView.Init(RuleKeys(rulePrefix, ruleCount, blankLines), fontSize);
        // Needs the rows that Init has just made: it sets the space between them, stacks them and
        // scrolls back to the start.
        popup.gridView.ResetPosition(space);
        popup._popupDelegate = callback;
        return popup;
    }
}
