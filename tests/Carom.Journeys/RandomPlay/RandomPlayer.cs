using Carom.Server.Requests;

namespace Carom.Journeys;

/// <summary>A player with no plan, who taps what can be tapped, drags, types, waits and presses Escape.</summary>
internal sealed class RandomPlayer(Journey game, int seed)
{
    private const float LongestLock = 90f;
    private const float LongestTurn = 10f;

    /// <summary>The buttons on the road to a battle, which chance alone would seldom go all the way.</summary>
    private static readonly string[] Onward = ["AttackButton", "StartButton", "ReadyComplete"];

    private static readonly string[] Words =
    [
        "",
        "7",
        "Wren",
        "[ff0000]%s",
        "a name that is much too long for its field",
    ];

    private const int ActionsRemembered = 12;

    private readonly Random dice = new(seed);
    private readonly Dictionary<string, int> boredom = [];
    private readonly Queue<string> recent = [];

    /// <summary>The scenes in which the player has acted, and how often.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    /// <summary>The last few actions, oldest first, to say what led to a fault.</summary>
    public string RecentActions => string.Join("; ", recent);

    public bool IsHome => SceneLoader.Active.Name == SceneNames.MainMenu && NetworkManager.instance.IsIdle;

    private bool CanAim =>
        BattleController.instance != null
        && Time.Scale > 0
        && !game.Battle.isEndGame
        && game.Battle.curAttackSide == TeamSide.UserTeam
        && game.Battle.myTeam.teamController.controlState == TeamController.ControlState.CharacterControlWait;

    public void Act()
    {
        WaitForControls();
        string scene = SceneLoader.Active.Name;
        Visits[scene] = Visits.GetValueOrDefault(scene) + 1;
        if (CanAim && dice.Next(3) == 0)
        {
            Remember("a shot");
            Fight();
        }
        else if (
            dice.Next(4) == 0
            && Controls().Find(choice => Onward.Contains(choice.Control.Name)) is { Point.X: > 0 } onward
        )
        {
            Remember(onward.Control.Name);
            game.TapAt(onward.Point);
        }
        else
            Fiddle();
        game.Step(dice.Next(8));
        Check();
    }

    // A battle may wait for a tap on the field, which is no control.
    private void WaitForControls()
    {
        for (
            float end = Time.Real + LongestLock;
            Time.Real < end && !game.TryWaitUntil(() => Controls().Count > 0, dice.Next(1, 6));

        )
            game.TapAt(AnyPoint());
        game.WaitUntil(() => Controls().Count > 0, 0, "anything that can be tapped");
    }

    private void Check()
    {
        game.CheckScreen();
        foreach (var mistake in (int[])[ErrorCode.MalformedRequest, ErrorCode.UnknownRequest])
            game.WaitUntil(
                () => !game.Shows(Localization.Localize($"GAMEERR_{mistake}")),
                0,
                $"anything but {mistake}"
            );
        if (!IsHome)
            return;
        string saved = "";
        game.OnServer(account => saved = Belongings.Saved(account.Player));
        if (saved != Belongings.Mirrored())
            game.WaitUntil(
                () => saved == Belongings.Mirrored(),
                0,
                $"the mirror\n{Belongings.Mirrored()}\nto match the save\n{saved}"
            );
    }

    // Battles are mostly cut short, one way or the other, so that the screens around them get their share.
    private void Fight()
    {
        switch (dice.Next(16))
        {
            case 0:
                game.Heroes.ForEach(BattleSteps.Kill);
                break;
            case < 12:
                game.Enemies.ForEach(BattleSteps.Kill);
                break;
        }
        game.Drag(Screen.Size / 2, AnyPoint());
        game.TryWaitUntil(() => CanAim || BattleController.instance == null || game.Battle.isEndGame, LongestTurn);
    }

    private void Fiddle()
    {
        switch (dice.Next(24))
        {
            case 0:
                Remember("Escape");
                game.Back();
                break;
            case 1:
                game.Wait(1f);
                break;
            case 2:
                game.Hold(Choose().Point, 0.7f);
                break;
            case 3:
                game.Drag(Choose().Point, AnyPoint());
                break;
            case 4:
                game.Drag(AnyPoint(), AnyPoint());
                break;
            case 5:
                game.Drag(Choose().Point, Choose().Point);
                break;
            default:
                Tap(Choose());
                break;
        }
    }

    // A control that changes nothing grows dull fast, and one that leads to another scene hardly at all.
    private void Tap((SceneObject Control, Vector2 Point) choice)
    {
        var (path, isField) = (choice.Control.Transform.Path, choice.Control.Get<TextInput>() != null);
        var (scene, before) = (SceneLoader.Active.Name, Controls().Count);
        Remember(choice.Control.Name);
        game.TapAt(choice.Point);
        if (isField)
            game.Type(Words[dice.Next(Words.Length)]);
        game.Step(dice.Next(6));
        bool left = scene != SceneLoader.Active.Name || SceneMgr.state != SceneMgr.State.Loaded;
        boredom[path] =
            boredom.GetValueOrDefault(path)
            + (
                left ? 1
                : Controls().Count == before ? 12
                : 4
            );
    }

    private void Remember(string action)
    {
        recent.Enqueue($"{action} in {SceneLoader.Active.Name}");
        if (recent.Count > ActionsRemembered)
            recent.Dequeue();
    }

    // Deleting the account would leave little to play with.
    private List<(SceneObject Control, Vector2 Point)> Controls() =>
        game.Tappable().FindAll(choice => choice.Control.Name != "WithdrawButton");

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private (SceneObject Control, Vector2 Point) Choose() =>
        dice.GetItems([.. Controls()], 4).MinBy(choice => boredom.GetValueOrDefault(choice.Control.Transform.Path));
}
