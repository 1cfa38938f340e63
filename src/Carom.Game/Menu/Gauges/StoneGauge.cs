/*
 * Feeds the player's summon stone total to the rolling label named "LabelStone".
 */
namespace Carom.Game.Menu;

/// <summary>The summon stone counter.</summary>
public sealed class StoneGauge : RollingCounter
{
    protected override Label? Readout => FindLabel("LabelStone");

    public override int GetLatestValue() => UserDB.instance.stone;
}
