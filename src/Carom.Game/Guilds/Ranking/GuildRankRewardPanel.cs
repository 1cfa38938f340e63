namespace Carom.Game.Guilds;

/// <summary>The guild points that each band of the ranking pays, over the ranking panel.</summary>
public sealed partial class GuildRankRewardPanel : Behaviour
{
    public const string TemplatePath = "GuildRankRewardPanel";
    private const float Lift = 10;

    public SceneObject? RewardListPanel;
    public string rowTemplate = GuildRankRewardGridItem.TemplatePath;
    public Grid grid = null!;

    public static GuildRankRewardPanel? instance { get; private set; }

    public static GuildRankRewardPanel Show(Transform? parent = null)
    {
        Close();
        var popup = CommonTools.AddPopupInFront<GuildRankRewardPanel>(TemplatePath, parent, Lift);
        instance = popup;
        popup.Initialize();
        return popup;
    }

    public static void Close()
    {
        if (instance.OrNull() is { } open)
            open.OnClose();
        instance = null;
    }

    public void Initialize()
    {
        var bands = GameDB.instance.GetGuildRankRewardList();
        for (var index = 0; index < bands.Count; index++)
            CommonTools.AddChild<GuildRankRewardGridItem>(grid.Owner, rowTemplate).SetInfo(index, bands[index]);
        grid.Reposition();
    }

    public void OnClose()
    {
        if (instance == this)
            instance = null;
        Owner.Destroy();
    }
}
