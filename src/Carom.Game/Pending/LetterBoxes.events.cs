/*
 * Takes the letter box calls for the navigation menu and the top bar; none of them changes any
 * state.
 */
namespace Carom.Game.Menu;

public partial class NavigationMenuManager : Behaviour
{
    public void ShowLetterBox(bool forward, bool active) { }
}

public partial class TopInfoAnchor : Behaviour
{
    public void ShowLetterBox(bool forward) { }

    public void ShowLetterBoxWithFlag(bool forward) { }
}
