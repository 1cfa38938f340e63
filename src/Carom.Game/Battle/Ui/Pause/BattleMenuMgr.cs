/*
 * Puts the plain and the extended pause menu in one layer with a shared backdrop, and on
 * activation turns the plain one off and the extended one on, whichever was showing before.
 */
namespace Carom.Game.Battle;

/// <summary>Holds the two pause menus, and shows the extended one.</summary>
public sealed class BattleMenuMgr : Behaviour
{
    private SceneObject battleMenu = null!;
    private SceneObject battleMenuExt = null!;

    public static Node Layout(string name, SceneObject backdrop)
    {
        var view = new BattleMenuMgr();
        return BattleHud
            .Layer(
                name,
                BattleMenu.Layout("BattleMenu", backdrop).Hidden().Out(out view.battleMenu),
                BattleMenuExt.Layout("BattleMenuExt", backdrop).Out(out view.battleMenuExt)
            )
            .With(view);
    }

    protected override void OnActivated()
    {
        battleMenu.SetActive(false);
        battleMenuExt.SetActive(true);
    }
}
