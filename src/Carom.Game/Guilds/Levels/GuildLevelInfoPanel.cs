/*
 * Opens the level window and fills it from the player's guild and the level tables. Show opens it
 * and calls UpdateInfo, which reloads _levelList and has the recycling list call OnShowItem for
 * its rows. SetPosition comes last and scrolls to the guild's level.
 */
namespace Carom.Game.Guilds;

/// <summary>The guild's experience, its four buffs as they stand, and every level with what it brings.</summary>
public sealed partial class GuildLevelInfoPanel : SingleWindow<GuildLevelInfoPanel>
{
    public const string TemplatePath = "GuildLevelInfoPanel";
    private const int FirstScrolledLevel = 4;
    private const int LastScrolledLevel = 10;
    private const float RowStep = 73;
    private const float BottomY = 484.4f;
    private const float SpringStrength = 8;

    public Label expLabel = null!;
    public SceneObject buffPanel = null!;
    public RecyclePanel recyclePanel = null!;
    public readonly List<GameDB.GuildLevelInfo> _levelList = [];

    /// <summary>
    /// Without guild info the window acts as for level 1.
    /// </summary>
    internal static int GuildLevel => UserDB.instance.guildInfo?.level ?? 1;

    public static GuildLevelInfoPanel Show()
    {
        var panel = Open(TemplatePath, null);
        panel.UpdateInfo();
        return panel;
    }

    public void UpdateInfo()
    {
        expLabel.Text = $"{UserDB.instance.guildInfo?.exp ?? 0:n0}";
        GuildBuffSlots.Show(buffPanel, GuildLevel, Theme.FaintBuffNotReached);
        // The list must be filled before recyclePanel.Show, since OnShowItem reads it by row
        // index.
        _levelList.Clear();
        _levelList.AddRange(GameDB.instance.GetGuildLevelInfoList());
        recyclePanel.Init();
        recyclePanel.Show(_levelList.Count, OnShowItem);
        SetPosition();
    }

    /// <summary>Scrolls so that the guild's level is in view; the lowest levels need no scrolling.</summary>
    public void SetPosition()
    {
        var level = GuildLevel;
        if (level < FirstScrolledLevel)
            return;
        var scroll = recyclePanel.draggablePanel.Owner;
        var at = scroll.Transform.LocalPosition;
        // Level 4 scrolls to 73 and level 9 to 438; from level 10 on the offset stays at 484.4,
        // where the formula would give 511.
        var y = level >= LastScrolledLevel ? BottomY : (level - 3) * RowStep;
        SpringPanel.Begin(scroll, new Vector3(at.X, y, at.Z), SpringStrength);
    }

    public void OnShowItem(SceneObject row, int index) => row.Get<GuildLevelExpItem>()!.SetInfo(_levelList[index]);
}
