/*
 * Lays out the prologue's battle scene: the stage, a battle set to dramatic mode, and a script
 * object with figures that only act. Script places two demons and the dead soldiers under that
 * object and hands the demons to enemyActors. Their fades are built switched off, and OnStarted
 * sets them to their first frame. The fighting units are not made here but cloned at start.
 */
using System.Numerics;

namespace Carom.Game.Startup;

public sealed partial class IntroActionManager
{
    public const string RoarTemplate = "Prefabs/EffectsFx/FX_DragonRoar";
    private const string FallenSoldier = "prefab_soldier";
    private const float DemonSize = 1.6f;

    /// <summary>The herald who steps out of the dark, and the master who stands behind the knights and calls the dragon.</summary>
    private static readonly (string Name, string Figure, Vector3 Place, float From, float To)[] Demons =
    [
        ("Demon0", "prefab_blackwizard_imp", new(600, 330, 0.5f), 0, 1),
        ("Demon1", "prefab_blackwizard_lich", new(560, -420, 0.5f), 1, 0),
    ];

    /// <summary>
    /// Paired by order with DeadManNames.
    /// </summary>
    private static readonly Vector3[] DeadMen = [new(-160, 330, 1.2f), new(190, -380, 1.2f)];

    [SceneLayout(SceneNames.IntroMap01)]
    private static SceneObject[] Layout()
    {
        // The kill and base conditions set here are all off, which leaves the limit of 99 turns
        // and the side that wins on turnover. The dragon scene is named as the one to follow.
        var battle = new BattleController
        {
            battleSetupInfo = new BattleSetupInfo
            {
                gameMode = BattleSetupInfo.GameMode.Dramatic,
                levelAfterGameEnd = IntroManager.IntroDragonScene,
                comTeamTurnPoint = 3,
                winCondition = new WinCondition
                {
                    userWinLeaderkill = false,
                    userWinDestoryBase = false,
                    comWinAllkill = false,
                    comWinKillLeader = false,
                    comWinDestoryBase = false,
                    turnLimit = 99,
                    turnoverWinTeam = TeamSide.UserTeam,
                },
            },
        };
        return [.. BattleTestScene.Stage(), BattleTestScene.Root(battle, choosesMode: false), Script()];
    }

    private static SceneObject Script()
    {
        var script = new SceneObject("IntroActionManager");
        var view = script.Add<IntroActionManager>();
        // The index in Demons is also the slot in enemyActors, so the array needs room for each
        // demon and their order matters.
        foreach (var (i, demon) in Demons.Index())
            view.enemyActors[i] = Figure(
                script,
                demon.Name,
                demon.Figure,
                demon.Place,
                DemonSize,
                demon.From,
                demon.To
            );
        // Zip stops at the shorter list, so a name without a place gets no figure. Alpha runs from
        // 1 to 1, which keeps the bodies visible.
        foreach (var (name, place) in DeadManNames().Zip(DeadMen))
            Figure(script, name, FallenSoldier, place, size: 1, from: 1, to: 1);
        return script;
    }

    /// <summary>A figure that only acts: it takes part in no battle, and fades as its tween says.</summary>
    private static SceneObject Figure(
        SceneObject parent,
        string name,
        string figure,
        Vector3 place,
        float size,
        float from,
        float to
    )
    {
        var actor = new SceneObject(name, parent.Transform);
        actor.Transform.LocalPosition = place;
        // The negative x mirrors the figure: a demon gets (-1.6, 1.6, 1).
        actor.Transform.LocalScale = new Vector3(-size, size, 1);
        actor.Add<UIAnimationCharacter>(shown =>
            (shown.initialCharacterPrefabName, shown.isAlwaysIdle) = (figure, true)
        );
        // The tween waits switched off. Demon0 goes from 0 to 1 and so fades in, while Demon1 goes
        // from 1 to 0 and fades out, each in one second.
        actor.Add<TweenAlpha>(fade =>
        {
            (fade.from, fade.to, fade.Duration, fade.Enabled) = (from, to, 1, false);
            // The fade follows the game's time scale, so it slows down along with the game.
            fade.IgnoreTimeScale = false;
        });
        return actor;
    }

    protected override void OnActivated()
    {
        // Loaded only when no effect has been assigned yet.
        if (roarEffect == null)
            roarEffect = Resources.Load<SceneObject>(RoarTemplate);
    }
}
