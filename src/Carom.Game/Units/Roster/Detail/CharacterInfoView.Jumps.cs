namespace Carom.Game.Units;

public partial class CharacterInfoView
{
    private SceneObject? litJump;

    /// <summary>
    /// Lights the jump of the panel that is in view, as a chosen tab looks, so that the tabs tell where the scroll is and
    /// the others read as the ways to go. A panel is in view from halfway between its jump and the one before.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (draggable == null)
            return;
        var scroll = draggable.Transform.LocalPosition.Y;
        var stats = Reachable(draggable, StatsTop);
        var skills = Reachable(draggable, SkillsTop);
        var lit = scroll >= (stats + skills) / 2 ? btnSkills : btnStats;
        if (panelRuneInfo.Owner.ActiveSelf && scroll >= (skills + Reachable(draggable, RunesTop)) / 2)
            lit = btnRune;
        if (lit == litJump)
            return;
        litJump = lit;
        Light(btnStats, lit == btnStats);
        Light(btnSkills, lit == btnSkills);
        Light(btnRune, lit == btnRune);
    }

    /// <summary>A tab looks chosen while its button is off; the jump to where the player already is has no use.</summary>
    private static void Light(SceneObject jump, bool lit) => jump.Get<ImageButton>()!.IsEnabled = !lit;
}
