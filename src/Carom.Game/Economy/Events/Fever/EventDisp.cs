namespace Carom.Game.Economy;

/// <summary>The bonuses that the running fever events of a mode add, a line for each kind of bonus.</summary>
public sealed class EventDisp : Behaviour
{
    private static readonly (string Key, Func<FeverInfo.EventInfo, int> Bonus)[] Lines =
    [
        ("PVP_FEVER_LEADER_EXP", fever => fever.bonusExp),
        ("PVP_FEVER_CHARACTER_EXP", fever => fever.bonusCharacterExp),
        ("PVP_FEVER_SILVER", fever => fever.bonusSilver),
        ("PVP_FEVER_CLEAR_REWARD", fever => fever.bonusClearReward),
        ("PVP_FEVER_HONOR", fever => fever.bonusHonorPoint),
    ];

    public void Show(BattleSetupInfo.GameMode gameMode)
    {
        Owner.SetActive(true);
        // Only the events that run now count, as for the mark that opens the box: the list is the lobby's, and one of
        // its events may have ended since.
        var fevers = UserDB.instance.feverEventInfoList.Where(fever =>
            EventCountdown.Runs(fever, gameMode, FeverInfo.Event_Fever)
        );
        var totals = Lines.Select(line => (line.Key, Total: fevers.Sum(line.Bonus))).Where(line => line.Total > 0);
        // The lines that show close up, and the card with them, rather than leaving the hidden lines' room empty.
        var shown = totals.ToList();
        for (var slot = 1; slot <= Lines.Length; slot++)
        {
            var line = Transform.Find($"PopUp/Txt_{slot}")!;
            if (slot <= shown.Count)
                line.Get<Label>()!.Text = Localization.LocalizeFormat(shown[slot - 1].Key, shown[slot - 1].Total);
            line.Owner.SetActive(slot <= shown.Count);
        }
    }

    public void OnCloseEventDisp() => Owner.SetActive(false);

    [Template(FeverInfo.DispTemplate)]
    private static SceneObject Layout()
    {
        var view = new EventDisp();
        return Modal(
                "EventDisp",
                Card(
                        "PopUp",
                        [
                            Heading("Title", Text("FEVER_EVENT_TITLE")),
                            .. Repeat(Lines.Length, slot => Body($"Txt_{slot + 1}").Width(360).Folded()),
                            PrimaryButton("CloseButton", Text("POPUP_OK"), view, nameof(OnCloseEventDisp))
                                .With<BackButtonManager>(),
                        ]
                    )
                    .Width(440)
                    .Gap(Theme.Gap)
            )
            .With(view)
            .Build();
    }
}
