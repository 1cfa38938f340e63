namespace Carom.Game.Modes;

// The attack launch: the search for an opponent, its popup, the start of a raid and the battle records.
public sealed partial class PVPWarMainScene
{
    /// <summary>The attack's controls, on the right of the base.</summary>
    private static Node[] AttackControls(PVPWarMainScene view) =>
        [
            SecondaryButton("WarRecordButton", Text("PVPWAR_RECORD"), view, nameof(OnWarRecordButtonClick)),
            PrimaryButton("ExploreButton", Text("PVPWAR_EXPLORE"), view, nameof(OnExploreButtonClick)),
        ];

    public void OnExploreButtonClick() => Unbuilt.Screen("PVPWarExploreResultOppUser");

    public void OnWarRecordButtonClick() => Unbuilt.Screen("PVPWarRecordListView");
}
