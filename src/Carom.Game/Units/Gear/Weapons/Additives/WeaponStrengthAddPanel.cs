/*
 * Offers three additives and reports one result to the caller's callback. UpdateInfo stores the
 * callback and fills the cells; a cell's tap then arrives through OnAddItem, or the close button
 * through OnClose, and both end in Report.
 */
namespace Carom.Game.Units;

/// <summary>A picker of the three strength additives that reports the one chosen, or 0 for none, to its caller.</summary>
public sealed partial class WeaponStrengthAddPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponStrengthAddPanel";

    public WeaponAddictivesGridItem add_1 = null!;
    public WeaponAddictivesGridItem add_2 = null!;
    public WeaponAddictivesGridItem add_3 = null!;

    [Transient]
    private ResultDelegate? _resultDelegate;

    public delegate void ResultDelegate(int itemId);

    /// <summary>
    /// The callback may be null, in which case a choice only hides the panel.
    /// </summary>
    public void UpdateInfo(ResultDelegate? callback)
    {
        _resultDelegate = callback;
        Show(add_1, ITEMID.STRENGTH_ADDICTIVES_10);
        Show(add_2, ITEMID.STRENGTH_ADDICTIVES_30);
        Show(add_3, ITEMID.STRENGTH_ADDICTIVES_50);
    }

    public void OnAddItem(int itemId) => Report(itemId);

    public void OnClose() => Report(0);

    protected override void OnTeardown() => _resultDelegate = null;

    private static void Show(WeaponAddictivesGridItem cell, ITEMID id) =>
        cell.UpdateInfo(id, UserDB.instance.GetItemCount((int)id));

    /// <summary>
    /// The callback runs while the panel is still active; the panel is then hidden, not destroyed.
    /// </summary>
    private void Report(int itemId)
    {
        _resultDelegate?.Invoke(itemId);
        Owner.SetActive(false);
    }
}
