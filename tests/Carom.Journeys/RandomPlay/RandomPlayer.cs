using System.Text.RegularExpressions;
using Carom.Server.Requests;

namespace Carom.Journeys;

/// <summary>
/// A player with no plan, who taps what can be tapped, drags, types, waits and presses Escape. From the lobby it often
/// sets off along the button that it has taken least, so that every feature gets its share, and on each screen that it
/// comes back to it makes sure that the back key or a close button leads away. A battle that outlasts its trip it
/// sometimes gives up by the pause menu.
/// </summary>
internal sealed partial class RandomPlayer(Journey game, int seed)
{
    private const float LongestLock = 90f;
    private const float LongestTurn = 10f;

    /// <summary>How long a way out may take to show that it leads somewhere: a scene may load meanwhile.</summary>
    private const float LongestWayOut = 20f;

    /// <summary>The visit to a screen at which its way out is tried: by then chance has had a look around.</summary>
    private const int WayOutVisit = 3;

    /// <summary>
    /// The lobby's buttons that open a menu of more buttons: the modes, the slide menu, the hero drawer (fusion, soul
    /// stones) and the event bar.
    /// </summary>
    private static readonly string[] Openers =
    [
        "MenuChallenge",
        "SlideMenuBtn",
        "UnitSlideMenuBtn",
        "EventBtn(Clone)/Toggle",
    ];

    /// <summary>
    /// A popup is cloned straight under a camera; the lobby's own rows of buttons, such as the event bar, are cloned
    /// deeper down.
    /// </summary>
    [GeneratedRegex(@"/Camera/[^/]*\(Clone\)")]
    private static partial Regex PopupPath();

    /// <summary>The ends of the names of the classes that stand for a whole screen or popup.</summary>
    private static readonly string[] ScreenMarks =
    [
        "Popup",
        "PopUp",
        "UI",
        "Panel",
        "Window",
        "Box",
        "Scene",
        "Menu",
        "Mgr",
        "Manager",
        "Controller",
        "List",
        "Info",
        "View",
    ];

    /// <summary>A word of a closing control's name, but not the start of a longer word: a "Background" leads nowhere.</summary>
    [GeneratedRegex("(Close|Back|Exit|Cancel)(?![a-z])")]
    private static partial Regex ClosingWord();

    /// <summary>How many other controls a screen that the back key does not leave is tried with.</summary>
    private const int OthersTried = 8;

    /// <summary>How many actions the player spends, at most, before it goes home and sets off on an errand.</summary>
    private const int TripLength = 40;

    /// <summary>How many ways out the way home may take: the deepest screens lie a few popups below a scene.</summary>
    private const int LongestWayHome = 12;

    private int sinceErrand;

    /// <summary>
    /// How many actions a scene that a trip reaches for the first time is given at least: the deepest screens, such as
    /// the rune manager under a hero's detail, are reached late in a trip and would be left at once.
    /// </summary>
    private const int LookAround = 20;

    private readonly HashSet<string> tripScenes = new(StringComparer.Ordinal);

    /// <summary>The buttons on the road to a battle, which chance alone would seldom go all the way.</summary>
    private static readonly string[] Onward = ["AttackButton", "StartButton", "ReadyComplete"];

    /// <summary>
    /// The gold look of the one action that a screen or popup is for. A player's eye goes to it, most of all once a
    /// pick has lit it: it is the confirm of the pick-then-confirm screens (strengthen, equip, evolve, fuse, found).
    /// </summary>
    private static readonly string[] MainActionLooks = ["button_gold", "button_round_gold"];

    /// <summary>How dull a main action may grow before it stops drawing the eye: a few taps that changed nothing.</summary>
    private const int DullestMainAction = 48;

    /// <summary>The controls that the last tap brought up, such as a picked item's panel or the question it asks.</summary>
    private HashSet<string> broughtUp = [];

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
    private List<(SceneObject Control, Vector2 Point)>? controls;
    private long controlsFrame = -1;
    private readonly Dictionary<string, int> boredom = [];
    private readonly Queue<string> recent = [];

    /// <summary>The scenes in which the player has acted, and how often.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    /// <summary>The screens and popups in which the player has acted, each named by its scene and its class.</summary>
    public SortedDictionary<string, int> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>The lobby's buttons that the player has set off along, and how often.</summary>
    public SortedDictionary<string, int> Errands { get; } = new(StringComparer.Ordinal);

    /// <summary>The screens that neither the back key nor a close button left, with the control that did.</summary>
    public SortedSet<string> BackKeyDeadEnds { get; } = new(StringComparer.Ordinal);

    private readonly HashSet<string> pictured = [];

    /// <summary>How many screens showed that their way out leads somewhere.</summary>
    public int WaysOut { get; private set; }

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
        string screen = ScreenName();
        Screens[screen] = Screens.GetValueOrDefault(screen) + 1;
        if (tripScenes.Add(scene))
            sinceErrand = Math.Min(sinceErrand, TripLength - LookAround);
        if (Screens[screen] == WayOutVisit && MayLeave(screen))
            Leave(screen);
        else if (++sinceErrand >= TripLength && (MayLeave(screen) || screen == SceneNames.MainMenu))
            GoHomeOnAnErrand();
        else if (sinceErrand >= TripLength && dice.Next(GiveUpOdds) == 0 && MayGiveUp)
            GiveUp();
        else if (IsHome && screen == SceneNames.MainMenu && dice.Next(3) > 0)
            Errand();
        else if (CanAim && dice.Next(3) == 0)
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
        else if (BroughtUp() is { Count: > 0 } fresh && dice.Next(2) == 0)
            Tap(Choose(fresh));
        else if (dice.Next(5) == 0 && MainActions() is { Count: > 0 } main)
            Tap(main.MinBy(choice => (boredom.GetValueOrDefault(choice.Control.Transform.Path), dice.Next())));
        else
            Fiddle();
        Settle(dice.Next(8));
        Check();
    }

    // A battle may wait for a tap on the field, which is no control.
    private void WaitForControls()
    {
        bool Free() => Controls().Count > 0 && !CommonTools.IsLockInputForUI();
        for (float end = Time.Real + LongestLock; Time.Real < end && !game.TryWaitUntil(Free, dice.Next(1, 6)); )
            game.TapAt(AnyPoint());
        game.WaitUntil(Free, 0, $"input to be free and anything that can be tapped, for {LongestLock} s");
    }

    /// <summary>Goes back to the lobby by the ways out, as far as they lead, and sets off from there.</summary>
    private void GoHomeOnAnErrand()
    {
        sinceErrand = 0;
        tripScenes.Clear();
        for (int step = 0; step < LongestWayHome && ScreenName() is var screen && MayLeave(screen); step++)
            Leave(screen);
        if (IsHome && ScreenName() == SceneNames.MainMenu)
            Errand();
    }

    /// <summary>Sets off from the lobby along the button taken least, sometimes one of a menu that a button opens.</summary>
    private void Errand()
    {
        if (dice.Next(Openers.Length + 1) is var pick && pick < Openers.Length && game.CanTap(Openers[pick]))
        {
            Remember(Openers[pick]);
            game.Tap(Openers[pick]);
            game.Wait(0.4f);
        }
        // The lobby's own buttons: a popup that stands open is left to chance.
        var buttons = Controls()
            .FindAll(choice =>
                (
                    choice.Control.Get<ButtonMessage>() != null
                    || choice.Control.Get<EventListener>()?.Clicked is not null
                ) && !PopupPath().IsMatch(choice.Control.Transform.Path)
            )
            .DistinctBy(choice => choice.Control.Transform.Path)
            .ToList();
        if (buttons.Count == 0)
            return;
        var (control, point) = buttons.MinBy(choice =>
            (Errands.GetValueOrDefault(choice.Control.Transform.Path), dice.Next())
        );
        Errands[control.Transform.Path] = Errands.GetValueOrDefault(control.Transform.Path) + 1;
        Remember($"{control.Name}, an errand");
        game.TapAt(point);
    }

    // The bare lobby's back key offers to quit, a battle's pauses it, and guides hold the key for their own steps.
    private static bool MayLeave(string screen) =>
        screen is not (SceneNames.MainMenu or SceneNames.Init)
        && BattleController.instance == null
        && SceneMgr.state == SceneMgr.State.Loaded
        && !TutorialManager.IsPlaying()
        && !Secretary.isPlaying
        && !RandomCharacterAnimationMgr.isPlaying
        && NetworkManager.instance.IsIdle;

    /// <summary>Leaves by the back key or, where that is refused, by a close button; either must lead somewhere.</summary>
    private void Leave(string screen)
    {
        string before = Place();
        string pressed = WhatTheBackKeyPresses();
        Remember($"Escape to leave {screen}");
        game.Back();
        if (game.TryWaitUntil(() => Place() != before, LongestWayOut))
        {
            WaysOut++;
            return;
        }
        var close = Controls().Find(choice => ClosingWord().IsMatch(choice.Control.Name));
        string tried =
            $"the back key {pressed}; {(close.Control == null ? "no close button" : $"then {close.Control.Transform.Path}")}";
        if (close.Control != null)
        {
            Remember($"{close.Control.Name} to leave {screen}");
            game.TapAt(close.Point);
            if (game.TryWaitUntil(() => Place() != before, LongestWayOut))
            {
                WaysOut++;
                return;
            }
        }
        // Neither the back key nor a close button: a screen that some other control leaves is noted, one that none
        // leaves is a dead end. Each such screen is pictured the first time.
        if (pictured.Add(screen))
            game.Screenshot($"random-stuck-{pictured.Count}");
        foreach (var other in Controls().Take(OthersTried))
        {
            Remember($"{other.Control.Name} to leave {screen}");
            game.TapAt(other.Point);
            if (game.TryWaitUntil(() => Place() != before, LongestWayOut / 4))
            {
                BackKeyDeadEnds.Add($"{screen} (left by {other.Control.Name}, after {tried})");
                return;
            }
        }
        game.WaitUntil(
            () => false,
            0,
            $"a way out of {screen}: neither the back key nor any control leads away, after {tried}"
        );
    }

    /// <summary>
    /// What the back key would press now and what might hold it back, so that a screen that it does not leave says
    /// why.
    /// </summary>
    private static string WhatTheBackKeyPresses()
    {
        List<string> holds = [];
        if (NetworkIndicator.IsShown)
            holds.Add("the network indicator shows");
        if (CommonTools.IsLockInputForUI())
            holds.Add("input is locked");
        if (TutorialManager.IsPlaying() || Secretary.isPlaying || RandomCharacterAnimationMgr.isPlaying)
            holds.Add("a guide plays");
        string held = holds.Count == 0 ? "" : $" while {string.Join(", ", holds)}";
        if (!BackButtonStackManager.HasInstance || BackButtonStackManager.instance.peekTop() is not { } top)
            return $"pressed nothing{held}";
        var button = top._mgr.Owner;
        string message = button.Get<ButtonMessage>() is { FunctionName.Length: > 0 } sent
            ? $"{(sent.Target == null ? "itself" : sent.Target.Name)}.{sent.FunctionName}"
            : "its click";
        return $"pressed {button.Transform.Path} ({message}){held}, the way back {SceneMgr.instance.LastLevelName}";
    }

    /// <summary>
    /// Where the player stands: the scene, the screen and the controls there. Whether a tap would reach each is left
    /// out, since it takes a ray for each control at every frame of a wait; what opens or closes adds or takes away
    /// controls of its own.
    /// </summary>
    private string Place() =>
        $"{SceneLoader.Active.Name} {SceneMgr.state} {ScreenName()} "
        + string.Join(
            ' ',
            SceneObject
                .FindAll<BoxCollider>()
                .Where(box => box.IsActiveAndEnabled)
                .Select(box => box.Transform.Path)
                .Order(StringComparer.Ordinal)
        );

    /// <summary>The scene, and the screen or popup whose back or close button the back key would press now.</summary>
    private static string ScreenName()
    {
        string scene = SceneLoader.Active.Name;
        if (!BackButtonStackManager.HasInstance || BackButtonStackManager.instance.peekTop() is not { } top)
            return scene;
        for (var at = top._mgr.Owner.Transform.Parent; at != null; at = at.Parent)
            foreach (var component in at.Owner.Components)
            {
                var type = component.GetType();
                if (
                    type.Assembly == typeof(UserDB).Assembly
                    && ScreenMarks.Any(mark => type.Name.EndsWith(mark, StringComparison.Ordinal))
                )
                    return $"{scene} {type.Name}";
            }
        string path = top._mgr.Owner.Transform.Parent?.Path ?? top._mgr.Owner.Name;
        const string Camera = "/Camera/";
        int camera = path.IndexOf(Camera, StringComparison.Ordinal);
        return $"{scene} {(camera < 0 ? path : path[(camera + Camera.Length)..])}";
    }

    /// <summary>The refusals that say the client asked wrongly, with their texts as shown.</summary>
    private (int Code, string Text)[] Mistakes =>
        mistakes ??= [
            .. ((int[])[ErrorCode.MalformedRequest, ErrorCode.UnknownRequest]).Select(code =>
                (code, Journey.Plain(Localization.Localize($"GAMEERR_{code}")))
            ),
        ];

    private (int Code, string Text)[]? mistakes;

    private void Check()
    {
        game.CheckScreen();
        var texts = game.Texts().ToList();
        CountRefusals(texts);
        foreach (var (mistake, text) in Mistakes)
            if (texts.Exists(shown => shown.Contains(text, StringComparison.Ordinal)))
                game.WaitUntil(() => false, 0, $"anything but {mistake}");
        if (!IsHome)
            return;
        SortedDictionary<string, string> saved = [];
        game.OnServer(account => saved = Belongings.Saved(account.Player));
        if (Belongings.Differences(saved, Belongings.Mirrored()) is { Length: > 0 } differences)
            game.WaitUntil(
                () => Belongings.Differences(saved, Belongings.Mirrored()).Length == 0,
                0,
                $"the mirror to match the save (save against mirror): {differences}"
            );
    }

    /// <summary>
    /// Lets the game run on for some frames, but no longer than something moves: a still screen with nothing asked of
    /// the server has nothing more to show, and the next action waits for whatever comes later.
    /// </summary>
    private void Settle(int frames)
    {
        for (int frame = 0; frame < frames && !IsStill(); frame++)
            game.Step();
    }

    // A looping tween pulses for ever; a battle moves by its physics.
    private static bool IsStill() =>
        BattleController.instance == null
        && SceneMgr.state == SceneMgr.State.Loaded
        && HttpTransfer.InFlight == 0
        && NetworkManager.instance.IsIdle
        && !CommonTools.IsLockInputForUI()
        && !SceneObject.FindAll<Tween>().Exists(tween => tween.IsActiveAndEnabled && tween.Style == TweenStyle.Once);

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
        var shown = Controls().Select(shown => shown.Control.Transform.Path).ToHashSet(StringComparer.Ordinal);
        Remember(choice.Control.Name);
        game.TapAt(choice.Point);
        if (isField)
            game.Type(Words[dice.Next(Words.Length)]);
        Settle(dice.Next(6));
        bool left = scene != SceneLoader.Active.Name || SceneMgr.state != SceneMgr.State.Loaded;
        broughtUp = left
            ? []
            : [.. Controls().Select(now => now.Control.Transform.Path).Where(path => !shown.Contains(path))];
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
        Trace($"{game.Frames} {ScreenName()} | {action}");
        if (recent.Count > ActionsRemembered)
            recent.Dequeue();
    }

    private static readonly Lock traceLock = new();

    /// <summary>
    /// Adds a line to the file that CAROM_RANDOM_TRACE names; the server's thread writes its requests there too.
    /// </summary>
    public static void Trace(string line)
    {
        if (Environment.GetEnvironmentVariable("CAROM_RANDOM_TRACE") is not { Length: > 0 } trace)
            return;
        lock (traceLock)
            File.AppendAllText(trace, line + "\n");
    }

    // Deleting the account would leave little to play with. Nothing moves between frames, so the controls of a frame
    // are found once: finding them casts a ray at each.
    private List<(SceneObject Control, Vector2 Point)> Controls()
    {
        if (controlsFrame != game.Frames || controls is null)
            (controls, controlsFrame) = (
                game.Tappable().FindAll(choice => choice.Control.Name != "WithdrawButton"),
                game.Frames
            );
        return controls;
    }

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    private (SceneObject Control, Vector2 Point) Choose() => Choose(Controls());

    private (SceneObject Control, Vector2 Point) Choose(List<(SceneObject Control, Vector2 Point)> among) =>
        dice.GetItems([.. among], 4).MinBy(choice => boredom.GetValueOrDefault(choice.Control.Transform.Path));

    /// <summary>The main actions in reach that are not yet too dull to draw the eye.</summary>
    private List<(SceneObject Control, Vector2 Point)> MainActions() =>
        Controls()
            .FindAll(choice =>
                choice.Control.Get<ImageButton>() is { IsEnabled: true } button
                && MainActionLooks.Contains(button.NormalSprite)
                && boredom.GetValueOrDefault(choice.Control.Transform.Path) < DullestMainAction
            );

    /// <summary>The controls that the last tap brought up and that are still in reach.</summary>
    private List<(SceneObject Control, Vector2 Point)> BroughtUp() =>
        Controls().FindAll(choice => broughtUp.Contains(choice.Control.Transform.Path));
}
