/*
 * Builds the node tree of the ready panel and fills the ReadyMenu fields that point into it. The
 * three anchor names must match the paths that BattleUIManager.InitReadyUI uses to show or hide
 * these groups, and AnchorBottomLeft is also part of the path by which ReadyMenu.OnStarted finds
 * the info button.
 */
namespace Carom.Game.Battle;

public sealed partial class ReadyMenu
{
    public static Node Layout(string name)
    {
        // Created before the nodes, since their click handlers and Out calls need it, and attached
        // to the finished layer last.
        var view = new ReadyMenu();
        return BattleHud
            .Layer(
                name,
                BattleHud.StartPanel("READY_SWAP_HINT"),
                Anchored(
                    "AnchorBottomLeft",
                    Pivot.BottomLeft,
                    Row(
                        BattleHud.RoundButton("GiveUpButton", "icon_flag").OnClick(view, nameof(GiveUpButton)),
                        BattleHud.InfoButton(),
                        BattleHud.RoundButton("UnitSetupButton", "icon_hero").OnClick(view, nameof(UnitSetupButton))
                    )
                ),
                Anchored(
                    "AnchorBottomRight",
                    Pivot.BottomRight,
                    Row(
                        BattleHud.AutoButton(view).Out(out view.UserAiButton),
                        BattleHud.SpeedButton(view).Out(out view.SpeedUpButton)
                    )
                ),
                // Over the field's top edge, as the play screen's names are: a unit standing there keeps its bar in view.
                Anchored(
                    "AnchorTop",
                    Pivot.Top,
                    BattleHud.SeeThrough(PvPPlayInfo.Layout("PlayInfo").Out(out view.playInfo))
                )
            )
            .With(view);
    }
}
