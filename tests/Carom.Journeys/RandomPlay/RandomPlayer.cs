namespace Carom.Journeys;

/// <summary>A player with no plan, who taps what can be tapped, drags, waits and presses Escape.</summary>
internal sealed class RandomPlayer(Journey game, int seed)
{
    private const float LongestLock = 90f;
    private const float LongestTurn = 10f;

    private readonly Random dice = new(seed);
    private readonly Dictionary<string, int> taps = [];

    /// <summary>The scenes in which the player has acted, and how often.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    private bool CanAim =>
        BattleController.instance != null
        && Time.Scale > 0
        && !game.Battle.isEndGame
        && game.Battle.curAttackSide == TeamSide.UserTeam
        && game.Battle.myTeam.teamController.controlState == TeamController.ControlState.CharacterControlWait;

    public void Act()
    {
        game.WaitUntil(() => game.Tappable().Count > 0, LongestLock, "anything that can be tapped");
        string scene = SceneLoader.Active.Name;
        Visits[scene] = Visits.GetValueOrDefault(scene) + 1;
        if (CanAim && dice.Next(4) > 0)
            Fight();
        else
            Fiddle();
        game.Step(dice.Next(8));
        game.CheckScreen();
    }

    // Battles are mostly cut short, one way or the other, so that the screens around them get their share.
    private void Fight()
    {
        switch (dice.Next(12))
        {
            case 0:
                game.Heroes.ForEach(BattleSteps.Kill);
                break;
            case < 8:
                game.Enemies.ForEach(BattleSteps.Kill);
                break;
        }
        game.Drag(Screen.Size / 2, AnyPoint());
        game.TryWaitUntil(() => CanAim || BattleController.instance == null || game.Battle.isEndGame, LongestTurn);
    }

    private void Fiddle()
    {
        switch (dice.Next(20))
        {
            case 0:
                game.Back();
                break;
            case 1:
                game.Wait(1f);
                break;
            case 2:
                game.Hold(Choose(), 0.7f);
                break;
            case 3:
                game.Drag(Choose(), AnyPoint());
                break;
            case 4:
                game.Drag(AnyPoint(), AnyPoint());
                break;
            default:
                game.TapAt(Choose());
                break;
        }
    }

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    // Of a few controls drawn, the one tapped least: the player strays further than pure chance would take them.
    private Vector2 Choose()
    {
        var (control, point) = dice.GetItems([.. game.Tappable()], 3)
            .MinBy(choice => taps.GetValueOrDefault(choice.Control.Transform.Path));
        taps[control.Transform.Path] = taps.GetValueOrDefault(control.Transform.Path) + 1;
        return point;
    }
}
