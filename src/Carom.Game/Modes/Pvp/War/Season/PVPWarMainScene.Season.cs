namespace Carom.Game.Modes;

// The season's result, information and rewards.
public sealed partial class PVPWarMainScene
{
    /// <summary>The season's controls, under the season panel.</summary>
    private static Node[] SeasonControls(PVPWarMainScene view) =>
        [
            SecondaryButton("SeasonButton", Text("PVPWAR_SEASON_INFO"), view, nameof(OnSeasonButtonClick)).Small(),
            SecondaryButton("RewardButton", Text("PVPWAR_SEASON_REWARD"), view, nameof(OnRewardButtonClick)).Small(),
        ];

    /// <summary>Shows how the last season ended; <paramref name="onClosed"/> runs when the player closes it.</summary>
    private void ShowSeasonResult(SeasonEndInfo ended, Action onClosed) => PVPWarSeasonResultUI.Show(ended, onClosed);

    public void OnSeasonButtonClick() => PVPWarSeasonInfoUI.Show(null);

    public void OnRewardButtonClick() => PVPWarSeasonRewardUI.Show(null);
}
