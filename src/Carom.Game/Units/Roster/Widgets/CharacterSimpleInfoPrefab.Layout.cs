namespace Carom.Game.Units;

public partial class CharacterSimpleInfoPrefab
{
    /// <summary>The portrait beside the name and a line for each of the five stats.</summary>
    public static Node Layout(string name, out CharacterSimpleInfoPrefab cell)
    {
        var view = cell = new CharacterSimpleInfoPrefab();
        return Row(
                name,
                // Left of its place and a wide gap from the stats: the war's mercenary, the one hero these cards show,
                // held his anchor over the Defence line's icon.
                Figure("CharSprite", out view.characterAni, 120).Shift(-12, 0),
                Column(
                        Heading("NameLabel", out view.nameLabel).Width(220),
                        StatLine("HP", "HELPERCLASS_HEALTH", "icon_health", out view.hpLabel),
                        StatLine("Power", "HELPERCLASS_ATTACK", "icon_attack", out view.powerLabel),
                        StatLine("Def", "HELPERCLASS_DEFENCE", "icon_defense", out view.defLabel),
                        StatLine("Speed", "HELPERCLASS_SPEED", "icon_speed", out view.speedLabel),
                        StatLine("Mass", "HELPERCLASS_WEIGHT", "icon_mass", out view.massLabel)
                    )
                    .Gap(2)
                    .Items(Pivot.Left)
            )
            .Framed("frame_inset")
            .Pad(12)
            .Gap(Theme.WideGap)
            .With(view);
    }

    private static Node StatLine(string name, string title, string icon, out Label value) =>
        Row(
                name,
                Icon(icon, 20),
                Caption("Title", Text(title)).Width(120),
                Amount("Value", out value).Look(Theme.CountText).Width(90).Align(Pivot.Right)
            )
            .Gap(6);
}
