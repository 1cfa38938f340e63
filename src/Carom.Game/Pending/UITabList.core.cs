/*
 * Shares one process-wide list of tab lists; selecting a tab goes to Unbuilt.Hook.
 */
namespace Carom.Game.Ui;

public partial class UITabList : Behaviour
{
    public static readonly List<UITabList> tablLists = [];

    public void SetSelectTab(int index) => Unbuilt.Hook("tabs");
}
