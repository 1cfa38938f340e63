/*
 * Lays out the defence team popup: the team tabs, a row of portraits, the team's power and two
 * buttons. The view's faces and power label are filled while the tree is built, and OnFrame writes
 * the chosen team into them. Both buttons call OnClickCloseBtn, so closing stores a differing team
 * just as OK does.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaUnitArrangeSmallUI
{
    /// <summary>
    /// Sizes both the faces array and the row of sockets. OnFrame hides the faces past the team's
    /// end: a team of four leaves slots 4 and 5 empty.
    /// </summary>
    private const int Slots = 6;
    private const float FaceSize = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The array has to exist before Repeat runs, as each slot writes its portrait straight
        // into its element.
        var view = new ArenaUnitArrangeSmallUI { faces = new UnitFace[Slots] };
        var popup = Dialog<Label>(
                "ArenaUnitArrangeSmallUI",
                Text("ARENA_DEFENSE_TEAM"),
                titleLabel: out _,
                frame: out _,
                shade: out var shade,
                DialogSize.Medium,
                Caption("Desc", Text("ARENA_DEFENSE_TEAM_DESC")).Width(640),
                UnitSelectTab.Layout(out _, UnitSelectTab.TabMode.ArenaDefenseType),
                Row(
                        "Team",
                        Repeat(
                            Slots,
                            slot =>
                                Socket($"Slot{slot}", FaceSize, FaceSize)
                                    .Framed("frame_slot", "Empty")
                                    .Add(UnitPortrait("Face", out view.faces[slot], FaceSize))
                        )
                    )
                    .Gap(Theme.TightGap),
                Pill("Power", Icon("icon_battle", 30), Amount("Label", out view.power).Width(120).Align(Pivot.Right)),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClickCloseBtn)),
                CloseButton(view, nameof(OnClickCloseBtn)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
        // Set after the build, because the shade comes out of the Dialog call itself.
        view.bg_coliader = shade.Owner;
        return popup;
    }
}
