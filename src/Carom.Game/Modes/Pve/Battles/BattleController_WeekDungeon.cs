namespace Carom.Game.Modes;

/// <summary>A floor of a weekly dungeon: a campaign stage, except to skills that only work in the campaign.</summary>
public sealed class BattleController_WeekDungeon : BattleController_PVE
{
    protected override int SubMode => 1;
}
