namespace Carom.Journeys;

internal sealed partial class RandomPlayer
{
    /// <summary>
    /// How seldom an action gives up a battle that has outlasted its trip: the battle's own end, a win or a loss, still
    /// comes now and then.
    /// </summary>
    private const int GiveUpOdds = 4;

    /// <summary>How long the pause menu and its question may take to come up.</summary>
    private const float LongestMenu = 2f;

    /// <summary>The battles that the player gave up through the pause menu, each of which ended, by game mode.</summary>
    public SortedDictionary<string, int> GivenUp { get; } = new(StringComparer.Ordinal);

    /// <summary>A battle's way out is its pause menu's give up, which guides and a battle's end keep shut.</summary>
    private bool MayGiveUp =>
        BattleController.instance != null
        && !game.Battle.isEndGame
        && SceneMgr.state == SceneMgr.State.Loaded
        && !TutorialManager.IsPlaying()
        && NetworkManager.instance.IsIdle
        && !CommonTools.IsLockInputForUI()
        && game.CanTap("MenuButton");

    /// <summary>
    /// Gives the battle up by the pause menu and its question; a give-up once confirmed must end the battle. The menu
    /// stays shut while a unit moves, and a battle that ends meanwhile takes the menu away: then play goes on. So does
    /// a pause button that the last action has just begun to slide away, as the unit details' mode does, and a menu
    /// that an ultimate skill closes as it starts, which in a shared battle another player's skill can do at any moment.
    /// </summary>
    internal void GiveUp()
    {
        Remember("MenuButton, to give up");
        if (!game.TryTap("MenuButton", LongestMenu))
            return;
        if (!game.TryWaitUntil(() => game.CanTap("GiveUpButton"), LongestMenu))
            return;
        Remember("GiveUpButton");
        if (!game.TryTap("GiveUpButton", LongestMenu))
            return;
        if (!game.TryWaitUntil(() => game.CanTap("SubmitButton"), LongestMenu))
            return;
        string mode = $"{game.Battle.battleSetupInfo.gameMode}";
        Remember($"SubmitButton, to give up a battle of {mode}");
        game.Tap("SubmitButton");
        game.WaitUntil(
            () => BattleController.instance == null || game.Battle.isEndGame || SceneMgr.state != SceneMgr.State.Loaded,
            LongestWayOut,
            "the battle to end once given up"
        );
        GivenUp[mode] = GivenUp.GetValueOrDefault(mode) + 1;
    }
}
