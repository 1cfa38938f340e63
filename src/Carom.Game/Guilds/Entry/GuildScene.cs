/*
 * Switches the guild scene between its list, search and founding tabs. Each Display method goes
 * through ShowPanel, which leaves one panel active and has UpdateTabButton mark its tab. OnStarted
 * sets the padlock and opens the list, whose first page is loaded by that same call. The player's
 * level is compared with FoundingLevel both for the padlock and when the founding tab is pressed.
 */
namespace Carom.Game.Guilds;

/// <summary>The guild screen of a player in no guild: the list of guilds, the search, and founding one.</summary>
public sealed partial class GuildScene : Behaviour
{
    public Picture bg = null!;
    public SceneObject objGuildListPanel = null!;
    public SceneObject objSearchGuildPanel = null!;
    public SceneObject objCreateGuildPanel = null!;
    public GuildListPanel guildListPanel = null!;
    public ImageButton tab_0 = null!;
    public ImageButton tab_1 = null!;
    public ImageButton tab_2 = null!;
    public Label tab_0_label = null!;
    public Label tab_1_label = null!;
    public Label tab_2_label = null!;
    public Color selectLabelColor = Color.White;
    public Color nonSelectLabelColor = Theme.UnchosenTab;

    private static int FoundingLevel => GameDB.instance.GetBalanceSettingValue("guildgenerate_level");

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        CheckCreateGuildLock();
        DisplayGuildListPanel();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    public void DisplayGuildListPanel()
    {
        ShowPanel(objGuildListPanel, 0);
        // Choosing this tab always leads back to page 1; if the list is there already, ChangePage
        // sends no request.
        guildListPanel.ChangePage(1);
    }

    public void DisplaySearchGuildPanel() => ShowPanel(objSearchGuildPanel, 1);

    /// <summary>Founding opens only from the level that the balance settings name.</summary>
    public void DisplayCreateGuildPanel()
    {
        if (UserDB.instance.level >= FoundingLevel)
            ShowPanel(objCreateGuildPanel, 2);
        else
            GuildDialogs.Notice("GUILD_GENERATE_LEVEL_MSG", null, FoundingLevel);
    }

    public void UpdateTabButton(int index)
    {
        // Without this guard an unknown index would enable all three tabs and mark none.
        if (index is < 0 or > 2)
            return;
        (ImageButton Button, Label Label)[] tabs = [(tab_0, tab_0_label), (tab_1, tab_1_label), (tab_2, tab_2_label)];
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            // The open tab is disabled, so it can't be pressed again until another is chosen.
            tabs[tab].Button.IsEnabled = tab != index;
            tabs[tab].Label.Color = tab == index ? selectLabelColor : nonSelectLabelColor;
        }
    }

    public void CheckCreateGuildLock()
    {
        // The padlock is found by the name the layout gives it, and nothing happens if there is
        // none.
        if (tab_2.Transform.Find("Lock") is { } padlock)
            padlock.Owner.SetActive(UserDB.instance.level < FoundingLevel);
    }

    public void OnClose() => SceneMgr.instance.BackToLastLevel();

    private void ShowPanel(SceneObject shown, int tab)
    {
        // One pass shows the wanted panel and hides the other two, whichever was open before.
        foreach (var panel in new[] { objGuildListPanel, objSearchGuildPanel, objCreateGuildPanel })
            panel.SetActive(panel == shown);
        UpdateTabButton(tab);
    }
}
