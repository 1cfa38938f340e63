/*
 * Opens the level-up popup and calls back once it is closed. Show opens it, stores the callback in
 * a static field and fills in the levels; OnClose takes the callback out again and runs it.
 */
namespace Carom.Game.Guilds;

/// <summary>Announces a guild's rise: the two levels, and the buff that the new level brings.</summary>
public sealed partial class GuildLevelUpPopupUI : SingleWindow<GuildLevelUpPopupUI>
{
    public const string TemplatePath = "GuildLevelUpPopupUI";
    private const float LevelsWithBuffY = -48;

    public delegate void CloseGuildLevelUpPopupUIDelegate();

    /// <summary>
    /// Holds a single callback: a later Show or SetCloseDelegate replaces it, even with null.
    /// </summary>
    private static CloseGuildLevelUpPopupUIDelegate? closeDelegate;

    public Label beforeLevelLabel = null!;
    public Label afterLevelLabel = null!;
    public Sprite buffIcon = null!;
    public Label buffLabel = null!;
    public SceneObject levelInfo = null!;
    public SceneObject buffInfo = null!;

    public static GuildLevelUpPopupUI Show(
        int before,
        int after,
        CloseGuildLevelUpPopupUIDelegate? onClose,
        Transform? parent = null
    )
    {
        var holder = parent.OrNull()?.Owner ?? CommonTools.PopupParent();
        // The popup's depth is 20 below its holder's Z; a holder at -100 gives -120, and no holder
        // gives -20.
        var popup = Open(TemplatePath, parent, (holder.OrNull()?.Transform.LocalPosition.Z ?? 0) - 20);
        SetCloseDelegate(onClose);
        popup.SetInfo(before, after);
        return popup;
    }

    public static void SetCloseDelegate(CloseGuildLevelUpPopupUIDelegate? onClose) => closeDelegate = onClose;

    public void SetInfo(int before, int after)
    {
        beforeLevelLabel.Text = $"{before}";
        afterLevelLabel.Text = $"{after}";
        if (GameDB.instance.GetGuildBuffInfoByLevel(after) is not { } buff)
            return;
        buffIcon.SpriteName = buff.icon;
        buffLabel.Text = $"{buff.buff_value}%";
        levelInfo.Transform.LocalPosition = levelInfo.Transform.LocalPosition with { Y = LevelsWithBuffY };
        buffInfo.SetActive(true);
    }

    public override void OnClose()
    {
        // The field is emptied before the callback runs, so a callback that opens this popup again
        // can store its own without losing it.
        var callback = closeDelegate;
        closeDelegate = null;
        base.OnClose();
        callback?.Invoke();
    }
}
