namespace Carom.Game.Ui;

/// <summary>Keeps one of the tabs directly under it selected, and tells a target of each change. Tabs go by their names.</summary>
public class UITabList : Behaviour
{
    /// <summary>The lists of the screen or popup that was made last, for shortcuts to select in.</summary>
    public static readonly List<UITabList> tablLists = [];

    /// <summary>Receives <see cref="targetCallFunction"/> with the selected tab's object.</summary>
    public SceneObject? targetObject;
    public string targetCallFunction = "";
    public UITab? defaultTab;

    private List<UITab> _tabList = [];

    public List<UITab> tabList => _tabList;
    public UITab? selectedTab { get; set; }

    /// <summary>Chooses the tab that is selected at the start; an empty name chooses none.</summary>
    public void SetDefaultTab(string? tab_name)
    {
        var named = Named(tab_name);
        if (named != null || string.IsNullOrEmpty(tab_name))
            defaultTab = named;
    }

    public void SetSelectTab(int tabIndex) =>
        _tabList.FindAll(tab => tab.tabIndex == tabIndex).ForEach(tab => tab.OnClick());

    public void OnTabClicked(SceneObject? sender)
    {
        if (sender != null)
            OnTabClicked(sender.Name);
    }

    public void OnTabClicked(string sender_name)
    {
        foreach (var tab in _tabList)
        {
            tab.SetEanble(tab.Name == sender_name);
            tab.view.OrNull()?.SetActive(false);
        }
        selectedTab.OrNull()?.OnDisabledDisabledCallback();

        var clicked = _tabList.FindLast(tab => tab.Name == sender_name);
        if (clicked == null)
            return;
        clicked.OnEnabledCallback();
        clicked.view.OrNull()?.SetActive(true);
        if (targetObject != null && targetCallFunction.Length > 0)
            targetObject.Send(targetCallFunction, clicked.Owner, requireReceiver: true);
        selectedTab = clicked;
    }

    protected override void OnWake()
    {
        _tabList = [.. Transform.Select(child => child.Get<UITab>()).OfType<UITab>()];
        foreach (var tab in _tabList)
        {
            tab.tabList = this;
            if (tab.isDefault)
                defaultTab = tab;
        }
        tablLists.Clear();
    }

    protected override void OnStarted()
    {
        tablLists.Add(this);
        defaultTab.OrNull()?.OnClick();
        Get<Grid>()?.RepositionNow = true;
    }

    private UITab? Named(string? name) => _tabList.Find(tab => tab.Name == name);
}
