/*
 * Links a unit list to the filter popup. On load and on OK the choice goes through InitFilter,
 * which asks UnitShowFilter for the serials to hide, adds the screen's exceptions, colours the
 * button and refills the inventory. The popup is held in a static field, so buttons alive at the
 * same time share it, and Show tells it which button to answer. The activation option, flags and
 * exceptions must be set before a refill, which sceneUnitInit does in that order.
 */
namespace Carom.Game.Units;

/// <summary>The filter button beside a unit list: it owns the one shared filter popup, refills its list and turns red while a filter is on.</summary>
public sealed partial class UnitShowFilterButton : Behaviour
{
    public static UnitShowFilterPopupUI? filterPopup;

    public UnitInventory? unitInventory;
    public UnitInventory.ActivationOption actOption = UnitInventory.ActivationOption.SingleSelect;
    public UnitInventory.UnitFilter filter;
    public List<long>? exceptionList;
    public TweenColor? btnBg;
    public FilterApplyDelegate? delegateFilter;
    public FilterResultDelegate? delegateFilterResult;

    public delegate void FilterApplyDelegate();

    public delegate void FilterResultDelegate(List<long> hidden);

    /// <summary>
    /// Creates the popup on first use and again once the old one is gone, so callers need no null
    /// check.
    /// </summary>
    private static UnitShowFilterPopupUI Popup => filterPopup.OrNull() ?? CreateFilterPopup();

    protected override void OnStarted() => _ = Popup;

    protected override void OnTeardown()
    {
        (delegateFilter, delegateFilterResult) = (null, null);
        if (filterPopup != null)
            filterPopup.Owner.Destroy();
        filterPopup = null;
    }

    /// <summary>Fills the list through this scene's saved filter; screens call it once.</summary>
    public void sceneUnitInit(
        UnitInventory.ActivationOption option,
        UnitInventory.UnitFilter flags,
        List<long>? exceptions
    )
    {
        (actOption, filter, exceptionList) = (option, flags, exceptions);
        OnLoadFilter();
    }

    public void OnLoadFilter() => InitFilter(Popup.LoadAndGetParam(), "");

    /// <summary>
    /// More than a getter: like OnLoadFilter, it hides the popup and refills the list, using the
    /// saved groups without a keyword.
    /// </summary>
    public List<long> GetExceptionlist() => InitFilter(Popup.LoadAndGetParam(), "");

    public List<long> InitFilter(UnitShowFilterParam? param, string keyword)
    {
        Popup.Hide();
        var full =
            param is null
            || param.groupS.Select((group, i) => group.Count == UnitShowFilterParam.GroupSizes[i]).All(all => all);
        // Worked out from the player's choice alone, before the exceptions are added, so units a
        // screen leaves out do not light the button.
        var active = keyword.Length > 0 || !full;
        var hidden = UnitShowFilter.RunForUserOwned(param, keyword) ?? [];
        // Exceptions are hidden even when the filter hides nothing. The check keeps serials from
        // being added twice: hidden 5, 7 with exceptions 7, 9 gives 5, 7, 9.
        foreach (var serial in exceptionList ?? [])
            if (!hidden.Contains(serial))
                hidden.Add(serial);
        ShowActive(active);
        if (unitInventory != null)
        {
            unitInventory.RemoveAllItem();
            unitInventory.Initialize(actOption, filter, hidden);
        }
        return hidden;
    }

    public void OnOpenFilter() => Popup.Show(this);

    public void OnFilterPopupOk()
    {
        var popup = Popup;
        // The choice is saved before the list is refilled, and the delegates run after both, so
        // listeners find the new list in place.
        var hidden = InitFilter(popup.SaveAndGetParam(), popup.SaveAndGetKeyword());
        delegateFilter?.Invoke();
        delegateFilterResult?.Invoke(hidden);
    }

    public static UnitShowFilterPopupUI CreateFilterPopup()
    {
        var parent = CommonTools.PopupParent();
        var template = Resources.Require<SceneObject>(UnitShowFilterPopupUI.TemplatePath);
        // The dialog keeps its own distance, which puts it in front of the board's figures and the bars.
        var popup = CommonTools.AddChild(parent, template, applyChildTransfrom: true);
        popup.SetActive(false);
        // The popup has just been switched off, so the search must include inactive objects to
        // find it.
        return filterPopup = popup.GetInChildren<UnitShowFilterPopupUI>(includeInactive: true)!;
    }

    private void ShowActive(bool active)
    {
        if (btnBg == null)
            return;
        if (active)
            btnBg.to = Theme.FilterSet;
        btnBg.Play(active);
    }
}
