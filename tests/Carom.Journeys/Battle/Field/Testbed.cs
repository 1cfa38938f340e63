namespace Carom.Journeys.Battle;

/// <summary>
/// A real battle on the empty first map, to try pieces in. The hero stands left of the middle, everyone else is out of
/// the way, and the enemies are stunned and too tough to die.
/// </summary>
internal sealed class Testbed
{
    public const int Stage = 1101;

    private const int Tough = 100_000;

    public Testbed(Journey game)
    {
        Game = game;
        PlayerPrefsWrapper.SetInt("toggleSpeed", 0);
        game.StartBattle(Stage);
        (Hero, Foe) = (game.Heroes[0], game.Enemies[0]);
        foreach (var (index, unit) in game.Heroes.Concat(game.Enemies).Index())
        {
            unit.hp = unit.maxHp = Tough;
            Put(unit, unit.side == TeamSide.UserTeam ? -900 + index * 170 : 200 + index * 170, -330);
        }
        game.Enemies.ForEach(foe => foe.AttachBuff(new(BuffType.Stun, 0, 99, TeamSide.UserTeam)));
        Put(Hero, -500, 0);
    }

    public Journey Game { get; }
    public Character Hero { get; }
    public Character Foe { get; }
    public BattleController Battle => Game.Battle;

    public static int Lost(Actor actor) => actor.maxHp - actor.hp;

    public void Put(Actor actor, float x, float y)
    {
        actor.SetCenterPos(new Vector3(x, y, 0).asVec2());
        Game.Step(2);
    }

    /// <summary>Puts a piece with its middle at (x, 0): in the hero's way. With a team, it is that team's.</summary>
    public T Place<T>(string name, float x = 0, Team? team = null, Action<T>? configure = null)
        where T : Component
    {
        var piece = AssetBundleManager
            .instance.LoadMapObjectAsset(name)!
            .Clone(Battle.map.Transform.Find("StaticObjects"));
        piece.Transform.Position = new(
            x,
            piece.Get<Collider>() is { IsTrigger: true } ? Hero.bottomPos.Y : -piece.Get<Collider>()?.Center.Y ?? 0,
            piece.Transform.Position.Z
        );
        configure?.Invoke(piece.Get<T>()!);
        piece.GetAllInChildren<MapObject>().ForEach(member => team.OrNull()?.AddMapObject(member));
        if (piece.Get<SpecialZone>() is { } zone)
        {
            Battle.map.specialZones.Add(zone);
            zone.OnStartGame();
        }
        Game.Step(2);
        return piece.Get<T>()!;
    }

    /// <summary>Drags the hero back and lets it go to the right.</summary>
    public void Launch(float pull = 1)
    {
        Game.Aim(Hero, Vector2.UnitX, pull);
        Game.Release();
    }

    public void LaunchUntil(Func<bool> outcome, float pull = 1)
    {
        Launch(pull);
        Game.WaitUntil(outcome, 8);
    }

    /// <summary>Ends the player's turn with no move made.</summary>
    public void EndTurn() => Game.Player.ChangeState(TeamController.ControlState.MapObjectLateControlWait);

    public void PassTo(int turn)
    {
        while (Battle.curTurn < turn)
        {
            int now = Battle.curTurn;
            Game.WaitForAim();
            EndTurn();
            Game.WaitUntil(() => Battle.curTurn > now, 60);
            Game.WaitForAim();
        }
    }
}
