/*
 * Builds the stage panels of the class lessons, each a hero, a cast and a looping clip. Panel lays
 * out what the lessons share, Charge adds the clip for classes that run into their foe, and the
 * archer and the healer bring their own clips and extra nodes. A clip reaches nodes and view
 * methods by name, so a node's name must match its tracks, and an event's method must exist on the
 * view with a fitting argument.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

public partial class TutorialClass_Common
{
    public const string Background = "tutorial_bg0";
    public const string CastingTemplate = "Prefabs/Etc/Casting";
    public const string RingTemplate = "Prefabs/Etc/BTMRing";
    /// <summary>
    /// Has to match PanelFolder in TutorialClassHelp, which puts that folder before a page's
    /// animationPrefabName to load these templates.
    /// </summary>
    private const string Folder = "Prefabs/UI/Tutorial/";
    private const float FigureSize = 130;
    /// <summary>
    /// The hero stands to the right of the foe, so in the clips a pull is a positive X and a run at
    /// the foe a negative one.
    /// </summary>
    private const float HeroX = 140;
    private const float FoeX = -170;
    private const float Ground = -95;
    private const float Pull = 110;
    /// <summary>
    /// Longer than the last key of any clip here, 3.1, so the figures are back in their places
    /// before the round starts again.
    /// </summary>
    private const float Loop = 3.2f;

    /// <summary>The battle's ring, drawn for its field, at the lesson's figures' size: whole, it reached under the stage.</summary>
    private const float RingScale = 0.4f;

    /// <summary>Seen from a little above, a ring that lies on the ground is a flat ellipse.</summary>
    private const float GroundTilt = -22;

    [Template(Folder + "ClassHelp_Knight")]
    private static SceneObject Knight() => Charge<TutorialClass_Common>("ClassHelp_Knight", "prefab_knight_pedasus_6");

    [Template(Folder + "ClassHelp_Heavyarmor")]
    private static SceneObject Heavyarmor() =>
        Charge<TutorialClass_Common>("ClassHelp_Heavyarmor", "prefab_heavyarmor_brannoc_6");

    [Template(Folder + "ClassHelp_Wizard")]
    private static SceneObject Wizard() => Charge<TutorialClass_Common>("ClassHelp_Wizard", "prefab_wizard_sif_6");

    [Template(Folder + "ClassHelp_BlackWizard")]
    private static SceneObject BlackWizard() =>
        Charge<TutorialClass_Common>("ClassHelp_BlackWizard", "prefab_blackwizard_cassiopeia_6");

    [Template(Folder + "ClassHelp_Archer")]
    private static SceneObject Archer()
    {
        var view = new TutorialClass_Archer();
        // The paths start at 0.3 and grow for 1.2 seconds, so they arrive at 1.5, just as the
        // target marks appear; the shot follows at 1.7. This lesson has no pull, so the guide
        // line, arrow and finger that Panel adds are kept hidden throughout.
        var shot = new AnimationClip("play", loops: true, length: Loop)
            .Event(0, nameof(TutorialClass_Archer.Reset), 0)
            .Event(0.3f, nameof(TutorialClass_Archer.ShowGuideLine), 1.2f)
            .Event(1.7f, nameof(PlayHeroAnimation), "attack")
            .Active("ArcherGuide1", (0, false), (0.3f, true), (2.2f, false))
            .Active("ArcherGuide2", (0, false), (0.3f, true), (2.2f, false))
            .Active("TargetMark1", (0, false), (1.5f, true), (2.4f, false))
            .Active("TargetMark2", (0, false), (1.5f, true), (2.4f, false))
            .Active("GuideLine", (0, false))
            .Active("GuideArrow", (0, false))
            .Alpha("Finger", (0, 0));
        // Each mark stands 60 above its enemy's place and has to be moved along with it. The paths
        // start 50 above the hero's place but are measured from place to place, so their tips end
        // 50 above the enemies' places.
        return Panel(
                "ClassHelp_Archer",
                view,
                "prefab_archer_wren_6",
                shot,
                Foe("Enemy1", out view.aniEnemy1, FoeX, Ground + 70),
                Foe("Enemy2", out view.aniEnemy2, FoeX + 60, Ground - 40),
                Group("ArcherGuide1").At(HeroX, Ground + 50).Front().Out(out view.archerGuide1Parent),
                Group("ArcherGuide2").At(HeroX, Ground + 50).Front().Out(out view.archerGuide2Parent),
                Group("TargetMark1").At(FoeX, Ground + 130).Front().Out(out view.targetMark1Parent),
                Group("TargetMark2").At(FoeX + 60, Ground + 20).Front().Out(out view.targetMark2Parent)
            )
            .Build();
    }

    [Template(Folder + "ClassHelp_Healer")]
    private static SceneObject Healer()
    {
        var view = new TutorialClass_Healer();
        // X keys are offsets from where a node was placed. The hero runs 240 to the left, from 140
        // to -100, which is where HealerBuff is placed, and the effects show only while it stands
        // there, from 1.7 or 1.8 to 2.7. The finger jumps back to its start at 1.31, once it has
        // faded out.
        var mend = new AnimationClip("play", loops: true, length: Loop)
            .Event(0, nameof(TutorialClass_Healer.Reset), 0)
            .Event(0.2f, nameof(PlayHeroAnimation), "ready")
            .Event(1.3f, nameof(PlayHeroAnimation), "go")
            .Event(1.8f, nameof(PlayHeroAnimation), "idle")
            .X("Finger", (0.3f, 0), (1.1f, Pull), (1.3f, Pull), (1.31f, 0))
            .Alpha("Finger", (0, 0), (0.3f, 1), (1.2f, 1), (1.3f, 0))
            .Active("GuideLine", (0, false), (0.35f, true), (1.3f, false))
            .Active("GuideArrow", (0, false), (0.35f, true), (1.3f, false))
            .X("Hero", (1.3f, 0), (1.6f, -240), (2.7f, -240), (3.1f, 0))
            .Active("HealerBuff", (0, false), (1.7f, true), (2.7f, false))
            .Active("TeamBuff", (0, false), (1.8f, true), (2.7f, false))
            .Active("GroupHeal", (0, false), (1.8f, true), (2.7f, false));
        return Panel(
                "ClassHelp_Healer",
                view,
                "prefab_healer_clover_6",
                mend,
                Foe("Friend", out _, FoeX, Ground, "prefab_knight_pedasus_6", facesLeft: false),
                Group("HealerBuff").At(HeroX - 240, Ground + 40).Out(out view.healerBuffEffectParent),
                Group("TeamBuff").At(FoeX, Ground + 40).Out(out view.userTeamBuffEffectParent),
                Group("GroupArea").At(FoeX, Ground).Out(out view.groupAreaParent),
                Group("GroupHeal").At(FoeX, Ground + 40).Out(out view.groupHealEffectParent)
            )
            .Build();
    }

    /// <summary>The lesson of the classes that strike by running into their foe: pull, let go, hit.</summary>
    private static SceneObject Charge<T>(string name, string hero)
        where T : TutorialClass_Common, new()
    {
        // The finger pulls until 1.1, holds, and lets go at 1.3. The hero then covers 250 in 0.3
        // seconds, from 140 to -110, which stops it 60 short of the foe at -170. The attack and
        // the foe's push back by 50 both begin at 1.6, the moment it arrives, so these times have
        // to be changed together.
        var charge = new AnimationClip("play", loops: true, length: Loop)
            .Event(0, nameof(ResetGuide))
            .Event(0.2f, nameof(PlayHeroAnimation), "ready")
            .Event(1.3f, nameof(PlayHeroAnimation), "go")
            .Event(1.6f, nameof(PlayHeroAnimation), "attack")
            .Event(2.4f, nameof(PlayHeroAnimation), "idle")
            .X("Finger", (0.3f, 0), (1.1f, Pull), (1.3f, Pull), (1.31f, 0))
            .Alpha("Finger", (0, 0), (0.3f, 1), (1.2f, 1), (1.3f, 0))
            .Active("GuideLine", (0, false), (0.35f, true), (1.3f, false))
            .Active("GuideArrow", (0, false), (0.35f, true), (1.3f, false))
            .X("Hero", (1.3f, 0), (1.6f, -250), (2.6f, -250), (3.1f, 0))
            .X("Enemy", (1.6f, 0), (1.8f, -50), (2.6f, -50), (3.1f, 0));
        // The foe's figure is not kept, since the clip moves it by its node name, "Enemy".
        return Panel(name, new T(), hero, charge, Foe("Enemy", out _, FoeX, Ground)).Build();
    }

    /// <summary>
    /// The caller creates the view first, so that its own nodes and the ones here fill fields of
    /// the same instance, which is then attached to the panel. Work on built objects, such as the
    /// tilt and the hero's prefab name, waits for WhenBuilt.
    /// </summary>
    private static Node Panel(
        string name,
        TutorialClass_Common view,
        string hero,
        AnimationClip clip,
        params Node[] cast
    ) =>
        Group(
                name,
                Art("Bg", out view.bg).Size(TutorialClassHelp.StageWidth, TutorialClassHelp.StageHeight),
                Group("BottomRing").At(HeroX, Ground).Out(out view.bottomRingParent).WhenBuilt(_ => Tilt(view)),
                Group("Bottom").At(HeroX, Ground).Out(out view.bottomParent),
                Overlay(cast),
                Figure("Hero", out view.aniHero, FigureSize, alwaysIdle: true)
                    .At(HeroX, Ground)
                    .Mirrored()
                    .WhenBuilt(_ => view.aniHero.initialCharacterPrefabName = hero),
                Group("GuideLine").At(HeroX, Ground + 50).Front().Out(out view.guideLineParent),
                Group("GuideArrow").At(HeroX, Ground + 50).Scaled(0.5f).Front().Out(out view.guideArrowParent),
                Icon("Finger", "tutorial_finger", 60).At(HeroX + 10, Ground + 30).Front(2).Out(out view.fingerSpriteObj)
            )
            .Size(TutorialClassHelp.StageWidth, TutorialClassHelp.StageHeight)
            .With(view)
            .With<Animator>(animator => animator.Machine = new StateMachine(clip));

    /// <summary>
    /// Also places the healer's friend. Without facesLeft the figure looks right, towards the hero,
    /// who is mirrored to look left.
    /// </summary>
    private static Node Foe(
        string name,
        out UIAnimationCharacter figure,
        float x,
        float y,
        string template = "prefab_knight_spectreknight",
        bool facesLeft = false
    )
    {
        var node = Figure(name, out figure, FigureSize, alwaysIdle: true).At(x, y);
        // A lambda cannot capture an out parameter, so the figure is copied to a local for the
        // callback below.
        var shown = figure;
        node = node.WhenBuilt(_ => shown.initialCharacterPrefabName = template);
        return facesLeft ? node.Mirrored() : node;
    }

    // The ring lies on the ground, so its depth is what tilts into its height: all three axes shrink.
    private static void Tilt(TutorialClass_Common view)
    {
        view.bottomRingParent.Transform.LocalEulerAngles = new Vector3(GroundTilt, 0, 0);
        view.bottomRingParent.Transform.LocalScale = new Vector3(RingScale);
    }
}
