/*
 * DoSkill may first buff the team, then revives up to MostRevived fallen allies, moving the camera
 * to each before it rises. After that it runs the enemies' skills that answer a revival, restarts
 * the turn timer, and gives the camera its saved size back. Fallen and Matches decide who
 * qualifies, both for this and for IsWorthUsing.
 */
namespace Carom.Game.Battle;

/// <summary>Brings fallen allies back where they fell: those of one line of heroes, of one race, or any.</summary>
public sealed class BattleUltimateSkillRevival : BattleUltimateSkill
{
    private const CharacterRace AnyRace = (CharacterRace)(-1);
    private const float ZoomRate = 0.3f;
    private const float ScrollSpeed = 0.15f;
    private const float ArrivedStep = 3;

    private int HealthPercent => Param(0);
    private int MostRevived => Param(1);
    private bool BuffsTeamFirst => Param(4) == 2;

    /// <summary>
    /// Builds a new list from the team's dead at each read.
    /// </summary>
    private List<Team.DeadCharacterInfo> Fallen => [.. ownerController.GetTeam().deadCharacters.Values.Where(Matches)];

    protected override bool IsWorthUsing() => Fallen.Count > 0;

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        if (BuffsTeamFirst)
            yield return AttachBuffToActors(
                100,
                OwnBuffKind,
                OwnBuffValue,
                0,
                ownerCharacterId,
                null,
                bEnemySide: false,
                SubBuffType.None
            );

        // Kept for the whole loop: taking the chosen one out of this copy stops it from being
        // drawn twice, without touching the team's own record.
        var fallen = Fallen;
        for (int revived = 0; revived < MostRevived && fallen.Count > 0; revived++)
        {
            var chosen = Pick(fallen);
            yield return MoveCameraToDeadPosition(chosen, zoom: revived == 0);
            Revive(chosen);
            fallen.Remove(chosen);
        }
        yield return WaitFor.Seconds(0.5f);

        // Runs once, after the last revival, not once per ally.
        foreach (var enemy in Enemies())
            Character.SkillOperationAtCastingPoint(
                enemy,
                GameDB.SkillInfo.CastingPoint.EnemyRevival,
                null,
                null,
                AttackType.AttackType_All
            );
        TurnTimer.OrNull()?.Init();
        Battle.battleCamera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
        yield return b2Physics.instance.WarmUpWorld();
    }

    private static IEnumerator MoveCameraToDeadPosition(Team.DeadCharacterInfo deadCharacterInfo, bool zoom)
    {
        var camera = Battle.battleCamera;
        // Zooms for the first ally only. Saving again while zoomed in would replace the size that
        // DoSkill returns to at the end.
        if (zoom)
            camera.SetSavedCameraSize(camera.PlayCameraZoom(ZoomRate, BattleController.ZoomSeconds));
        var goal = deadCharacterInfo.lastPosition.ToVector2();
        // ScrollTo stands first in the condition, so the camera goes on scrolling while the zoom
        // still plays. The loop ends when a step is shorter than ArrivedStep and the zoom is over.
        while (camera.ScrollTo(goal.X, goal.Y, ScrollSpeed).Length() >= ArrivedStep || camera.IsZoomPlaying)
            yield return null;
    }

    /// <summary>
    /// A line of heroes, when the row has one, overrides the race. A dead unit missing from the
    /// game data does not match.
    /// </summary>
    private bool Matches(Team.DeadCharacterInfo dead) =>
        GameDB.instance.GetCharacterInfo(dead.characterId) is { } unit
        && (UnitLine > 0 ? unit.character_original_id == UnitLine : Info.race == AnyRace || unit.race == Info.race);

    private void Revive(Team.DeadCharacterInfo dead)
    {
        var team = ownerController.GetTeam();
        // Characters with a positive characterSrl and those without are revived by different
        // methods of the team.
        if (dead.characterSrl > 0)
            team.RevivalCharacter(dead, HealthPercent);
        else
            team.RevivalCharacterComTeam(dead, HealthPercent);
    }
}
