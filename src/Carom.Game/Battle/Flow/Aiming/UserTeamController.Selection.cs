using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>
/// Under classic control the player picks a unit by pressing it, and the dock only points it out. Otherwise the dock
/// picks it, and the drag may start anywhere.
/// </remarks>
public sealed partial class UserTeamController
{
    private int autoSelectIndex;

    public override void SelectedCharacter(Character? unit)
    {
        base.SelectedCharacter(unit);
        if (unit == selectedCharacter)
            return;
        selectedCharacter = unit;
        if (unit != null && IsClassic)
            Highlight(unit);
    }

    public void SelectingState(long serial)
    {
        if (team.GetCharacter(serial).OrNull() is { } unit && team.CanAfford(unit))
            SelectingCharacter(unit);
    }

    public void SelectingCharacter(Character unit)
    {
        if (!IsClassic)
        {
            SelectedCharacter(unit);
            Battle.EnableCantMove(!IsWaiting(unit));
        }
        SelectingState(unit);
    }

    public void SelectingState(Character unit)
    {
        battleCamera.ChaseTransform(unit.Transform, true);
        if (Battle.isCharacterInfoShowMode)
            unit.UpdateCharacterInfo();
        Highlight(unit);
    }

    public void SelectDockIcon(Character? unit) => dock.SelectDockIcon(unit.OrNull()?.characterSrl ?? -1);

    /// <summary>Goes to the waiting unit nearest to the one launched last.</summary>
    public void FindNextCharacter()
    {
        if (Battle.isCharacterInfoShowMode)
            Battle.ShowCharacterInfo();
        var waiting = team.characters.Values.Where(IsWaiting).ToList();
        var last = prevActingCharacter;
        // The nearest may be any distance off: on a map some 3200 units wide, no two units are 10000 apart.
        var nearest =
            last == null
                ? null
                : waiting
                    .Where(unit => unit != last)
                    .MinBy(unit => FixedVector2.Distance(unit.GetPosition(), last.GetPosition()));
        if ((nearest != null ? nearest : waiting.FirstOrDefault()).OrNull() is { } next)
            SelectingState(next.characterSrl);
    }

    /// <summary>Goes to the next unit that can be launched, round and round.</summary>
    public void AutoSelectingState()
    {
        if (Battle.battleSetupInfo.gameMode is GameMode.AdventMulti or GameMode.EventDungeonMulti)
        {
            if (Battle.GetFirstActionableCharacter() is Character allowed)
                SelectingCharacter(allowed);
            return;
        }

        var ready = team.characters.Values.Where(team.CanLaunch).ToList();
        if (ready.Count == 0)
            return;
        autoSelectIndex = (autoSelectIndex + 1) % ready.Count;
        SelectingCharacter(ready[autoSelectIndex]);
    }

    private static bool IsWaiting(Character unit) => unit.controlState == Actor.ControlState.Wait;

    private void SuggestUnit()
    {
        // The first of the commander's own units: in the opening formation a companion's hero may stand just behind
        // it, under the arrow that stands over this one's head.
        if (IsMultiplay)
            SelectingState(Battle.usableCharacters.FirstOrDefault());
        else
            FindNextCharacter();
    }

    private void Highlight(Character unit)
    {
        PlayAutoSelectingEffect(unit, startCasting: false);
        SelectDockIcon(unit);
    }
}
