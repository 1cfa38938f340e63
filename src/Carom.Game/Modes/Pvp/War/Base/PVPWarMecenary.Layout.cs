namespace Carom.Game.Modes;

public sealed partial class PVPWarMecenary
{
    private const float StandingFigureSize = 80;

    /// <summary>
    /// The middle of the room for the standing figure, from the post's: between the front right tower's build button
    /// and the dome's right wall.
    /// </summary>
    private const float StandingFigureMiddle = 51;

    /// <summary>The guard post: the standing figure with its card, or the empty post with the build button.</summary>
    public static Node Layout(out PVPWarMecenary post)
    {
        var view = post = new PVPWarMecenary();
        return Group(
                "Mercenary",
                Image("EmptyIcon", "post_empty").Size(96, 60).At(0, -30).Out(out view.emptyIcon),
                // Placed by what it shows once it stands, in the room between the front right tower's build button and
                // the dome's right wall: at 120 high a hero with a long weapon was wider than that room. It takes the
                // post's tap itself, its weapon past the post's box.
                Figure("CharacterAni", out view.characterAni, StandingFigureSize)
                    .At(StandingFigureMiddle, 0)
                    .OnClick(view, nameof(OnArrangeDefender))
                    .Hidden(),
                Well(
                        "SimpleInfoUI",
                        Row(
                                Icon("ClassIcon", out view.classIconSprite, "", Theme.SmallIcon),
                                Icon("PropertyIcon", out view.propertyIconSprite, "", Theme.SmallIcon),
                                Caption("Level", out view.levelLabel).Width(56),
                                Caption("Strength", out view.strengthGradeLabel).Tint(Theme.Gold).Width(40)
                            )
                            .Gap(2),
                        Body("Name", out view.characterNameLabel).Width(170),
                        GradeStars(out view.classGrade)
                    )
                    .Gap(2)
                    .At(0, -82)
                    .Hidden()
                    .Out(out view.simpleInfoUI),
                Button(
                        "BuildButton",
                        ButtonLook.Secondary,
                        ButtonLabel("Label", Text("PVPWAR_PLACE_DEFENDER"))
                            .Width(120)
                            .Align(Pivot.Center)
                            .Out(out view.buildButtonLabel),
                        Icon("BuildLock", out view.buildLockIcon, "icon_lock", Theme.SmallIcon)
                            .Pin(Pivot.Left, 10, 0)
                            .Front(1)
                            .Tappable()
                            .OnClick(view, nameof(OnLockClick))
                    )
                    .Small()
                    .OnClick(view, nameof(OnArrangeDefender))
                    .At(0, -96)
                    .Out(out view.buildButton),
                SecondaryButton("HireButton", Text("PVPWAR_MERCENARY"), view, nameof(OnUpgradeButtonClick))
                    .Small()
                    .At(0, -164)
            )
            .Size(200, 160)
            .Tappable()
            .OnClick(view, nameof(OnArrangeDefender))
            .With(view);
    }
}
