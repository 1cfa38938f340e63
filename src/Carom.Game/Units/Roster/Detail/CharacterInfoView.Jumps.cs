namespace Carom.Game.Units;

public partial class CharacterInfoView
{
    private bool? skillsLit;

    /// <summary>
    /// Lights the jump of the panel that is in view, as a chosen tab looks, so that the pair tells where the scroll is
    /// and the other one reads as the way to go.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (draggable == null)
            return;
        var halfway = (Reachable(draggable, StatsTop) + Reachable(draggable, SkillsTop)) / 2;
        var atSkills = draggable.Transform.LocalPosition.Y >= halfway;
        if (atSkills == skillsLit)
            return;
        skillsLit = atSkills;
        Light(btnStats, !atSkills);
        Light(btnSkills, atSkills);
    }

    /// <summary>A tab looks chosen while its button is off; the jump to where the player already is has no use.</summary>
    private static void Light(SceneObject jump, bool lit) => jump.Get<ImageButton>()!.IsEnabled = !lit;
}
