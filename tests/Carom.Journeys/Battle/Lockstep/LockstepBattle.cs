using MongoDB.Bson;

namespace Carom.Journeys.Battle;

/// <summary>A campaign battle on the fixed-point back-end, played by launches such as another client would send.</summary>
internal sealed class LockstepBattle : BattleController_PVE
{
    public static LockstepBattle Start(Journey game, int stageId, int speed = 0)
    {
        Catalog.Set(new SceneLayout(SceneNames.BattleTestScene, Layout));
        PlayerPrefsWrapper.SetInt("toggleSpeed", speed);
        game.OpenBattle(stageId);
        instance.battleUIManager.ReadyComplete();
        game.WaitForAim();
        Assert.False(b2Physics.instance.IsNative);
        return (LockstepBattle)instance;
    }

    public override void InitPhysics() => CreatePhysics(fixedPoint: true);

    /// <summary>The server numbers a shared battle's enemies.</summary>
    public override void FillBattleSetupInfo()
    {
        base.FillBattleSetupInfo();
        battleSetupInfo.comTeamMultiCharacterSerials = [-1, -2, -3, -4, -5, -6];
    }

    /// <summary>Launches the next hero at the first enemy, and waits until the player may act again.</summary>
    public void PlayOneLaunch(Journey game) => PlayOneLaunch(game, this);

    /// <summary>The same launch in any battle, as another client would send it.</summary>
    public static void PlayOneLaunch(Journey game, BattleController battle)
    {
        LaunchAtTheFirstEnemy(game, game.Heroes.First(battle.blueTeam.CanLaunch));
        game.WaitUntil(() => game.Player.controlState != TeamController.ControlState.CharacterControlWait);
        game.WaitForAim();
    }

    /// <summary>Sends a hero straight at the first enemy, and leaves it rolling.</summary>
    public static void LaunchAtTheFirstEnemy(Journey game, Character hero) =>
        game.Player._DispatchActionBegin(
            hero,
            game.Enemies[0].GetCenterPos() - hero.GetCenterPos(),
            (Fixed)300,
            false,
            false,
            null,
            default,
            default,
            Character.CharacterGoState.Go
        );

    /// <summary>The state as it arrives at another client.</summary>
    public BsonDocument State() => StateOf(this);

    /// <summary>The state of any battle as it would arrive at another client.</summary>
    public static BsonDocument StateOf(BattleController battle)
    {
        var packet = new Packet("reqActionEnd");
        battle.BuildBattleStatePacket(packet);
        return new Packet(packet.ToBson()).GetValues();
    }

    private static SceneObject[] Layout()
    {
        var root = BattleTestScene.Root(new LockstepBattle());
        root.Get<BattleTestScene>()!.DestroyNow();
        return [.. BattleTestScene.Stage(), root];
    }
}
