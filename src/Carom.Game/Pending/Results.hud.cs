/*
 * Builds the defeat screen from two HUD layers, DefeatUI and then DestroyDefeat, overlaid and
 * filling the space they are given.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    public static Node DefeatLayout() => Overlay(BattleHud.Layer("DefeatUI"), BattleHud.Layer("DestroyDefeat")).Fill();

    public void VictoryGame() { }

    public void DefeatGame() { }

    public void SetActiveDefeatUI(bool active) { }

    private void InitDefeatUI() { }
}

public partial class BattleResultUI : Behaviour;
