/*
 * Builds the fusion effect and the state machine that plays it. Layout makes four coloured
 * circles, an orb over each material place and a flash over the target, then gives the Animator
 * its machine. Machine has one short state per colour, a reset and two speeds of the combining
 * clip, which Combining makes from a few times. The clips call the class's methods by name through
 * events, so renaming a method or a state affects both sides.
 */
namespace Carom.Game.Units;

public sealed partial class UIFX_FusionItemFX
{
    public const string TemplateName = "UIFX_FusionItem";

    /// <summary>Where the materials lie, and the result, from the middle of the effect: the panel places its slots so.</summary>
    public static readonly Vector2[] MaterialPlaces = [new(-170, 150), new(0, 200), new(170, 150)];
    /// <summary>
    /// The orbs fly here, and the circles and the flash are centred on it.
    /// </summary>
    public static readonly Vector2 TargetPlace = new(0, -20);

    // The item over each material slot, and the number its clip events carry for it.
    private static readonly (string Item, int Slot, int Event)[] Items =
    [
        ("Item1", 0, 1),
        ("Item3", 1, 0),
        ("Item2", 2, 2),
    ];

    [Template(TemplateName, Bundle = "animationprefab")]
    private static SceneObject Layout()
    {
        var view = new UIFX_FusionItemFX();
        Color[] colours = [Theme.Teal, Theme.Water, Theme.Dark, Theme.Gold];
        // One entry per circle, replaced by WhenBuilt while Build runs. The four FX fields can
        // therefore be set just after Build, and their order must match that of the colours.
        SceneObject[][] groups =
        [
            [],
            [],
            [],
            [],
        ];
        // Each orb is a hidden child of a group that stands at its material place, so an orb's own
        // position starts at 0, 0. The clips find the orbs and the flash by these group names.
        var root = Group(
                TemplateName,
                Group(
                        "Circle",
                        Repeat(
                            4,
                            index =>
                                Group(
                                        $"Glow{index}",
                                        Image("Glow", "glow").Size(300, 300).Tint(colours[index]).Alpha(0.7f),
                                        Image("Ring", "ring").Size(190, 190).Tint(colours[index]).Spin(8)
                                    )
                                    .WhenBuilt(built => groups[index] = [built])
                        )
                    )
                    .At(TargetPlace.X, TargetPlace.Y),
                Group(
                        "FusionItem",
                        Items.Select(item =>
                            Group(
                                    item.Item,
                                    Group(
                                            "Orb",
                                            Image("Glow", "glow").Size(150, 150).Tint(Theme.Parchment),
                                            Image("Spark", "sparkle").Size(90, 90).Tint(Color.White)
                                        )
                                        .Hidden()
                                )
                                .At(MaterialPlaces[item.Slot].X, MaterialPlaces[item.Slot].Y)
                        )
                    )
                    .Out(out view.fusionItem),
                Group("Flash", Image("Burst", "rays").Size(320, 320).Tint(Theme.Parchment))
                    .At(TargetPlace.X, TargetPlace.Y)
                    .Hidden()
            )
            .With(view)
            .With<Animator>(animator => animator.Machine = Machine())
            .Out(out view.animator)
            .Build();
        (view.NormalFX, view.RareFX, view.EpicFX, view.SRareFX) = (groups[0], groups[1], groups[2], groups[3]);
        return root;
    }

    /// <summary>
    /// Each state is entered by a trigger of the same name and falls back to Idle when its clip
    /// ends.
    /// </summary>
    private static StateMachine Machine()
    {
        // Each name serves as state, trigger and event, so it must also be the name of the method
        // that shows the colour.
        string[] colourStates = ["SetNormal", "SetRare", "SetEpic", "SetSRare"];
        var colours = colourStates.Select(state => new AnimationClip(state, length: 0.05f).Event(0, state));
        // Combine and Combine2 play the same sequence, in 2.4 and 1.6 seconds.
        var machine = new StateMachine(new AnimationClip("Idle", loops: true, length: 1))
            .State(new AnimationClip("Reset", length: 0.05f).Event(0, nameof(SetNoColour)))
            .State(Combining(Combine, itemsAt: 0.45f, flyAt: 0.7f, flashAt: 1.1f, middleAt: 1.8f, endAt: 2.4f))
            .State(Combining(Combine2, itemsAt: 0.15f, flyAt: 0.25f, flashAt: 0.55f, middleAt: 1.0f, endAt: 1.6f));
        foreach (var clip in colours)
            machine.State(clip).When(clip.Name, clip.Name).After(clip.Name, "Idle");
        return machine
            .When("Reset", "Reset")
            .After("Reset", "Idle")
            .When(Combine, Combine)
            .When(Combine2, Combine2)
            .After(Combine, "Idle")
            .After(Combine2, "Idle");
    }

    /// <summary>The items swell over their slots, fly into the middle and burst; then the result is shown.</summary>
    private static AnimationClip Combining(
        string name,
        float itemsAt,
        float flyAt,
        float flashAt,
        float middleAt,
        float endAt
    )
    {
        // Spaces out the items' events. In Combine, with itemsAt at 0.45, Item3 reports at 0.45,
        // Item1 at 0.53 and Item2 at 0.61, all before the orbs fly at 0.7.
        const float EventGap = 0.08f;
        var clip = new AnimationClip(name, length: endAt).Event(0, nameof(OnStartAnimation));
        foreach (var (item, slot, number) in Items)
        {
            var orb = $"FusionItem/{item}/Orb";
            // The move is relative to the orb's own place. For slot 0, (0, -20) minus (-170, 150)
            // gives (170, -170); for slot 1 it is (0, -220).
            var toTarget = TargetPlace - MaterialPlaces[slot];
            // The orb grows from 0.3 to 1.2, settles at 1, then shrinks to 0.4 on its way to the
            // middle and disappears as the flash starts.
            clip.Active(orb, (0, true), (flashAt, false))
                .Scale(orb, (0, 0.3f), (itemsAt, 1.2f), (flyAt, 1), (flashAt, 0.4f))
                .Move(orb, (flyAt, 0, 0), (flashAt, toTarget.X, toTarget.Y))
                .Event(itemsAt + number * EventGap, nameof(OnItemEffectScaleFinish), number);
        }
        // In Combine the flash runs from 1.1 to 1.7: it reaches full size at 1.5 and fades out by
        // the end. The finish events follow at 1.15, 1.8 and 2.4, the last on the clip's final
        // moment, so endAt must stay the latest time.
        return clip.Active("Flash", (0, false), (flashAt, true), (flashAt + 0.6f, false))
            .Scale("Flash", (flashAt, 0.2f), (flashAt + 0.4f, 2.2f))
            .Alpha("Flash", (flashAt, 1), (flashAt + 0.6f, 0))
            .Event(flashAt + 0.05f, nameof(OnStartCombineFinish))
            .Event(middleAt, nameof(OnMiddleCombineFinish))
            .Event(endAt, nameof(OnEndCombineFinish));
    }
}
