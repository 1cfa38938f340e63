namespace Carom.Game.Units;

/// <summary>One rune shown read-only, without actions: from a long press in the break screen or in a reward box.</summary>
public sealed class RuneResultItemInfo : RuneInfoPanel
{
    public new const string TemplatePath = "Prefabs/RuneResultItemInfo";

    /// <summary>The inventory panel is not kept: nothing here acts on the list.</summary>
    public new void Init(long targetCharSrl, UserRuneDB.UserOwnedRune? userRune, RuneInvenPanel? invenPanel)
    {
        if (userRune is not { runeSrl: not 0 })
            return;
        (_userRune, _targetCharSrl) = (userRune, targetCharSrl);
        UpdatePanel();
    }

    /// <summary>Without a wearer given, the set line keeps its inactive colour.</summary>
    public new void UpdatePanel()
    {
        if (_userRune?.runeInfo is not { } info)
            return;
        ShowRune(info, RuneUtility.GetEquipType(_targetCharSrl, _userRune, checkTemp: true));
        RuneUtility.SetOptionText(_optionText, _setOptionText, null, _userRune);
        _runeInfoChar.SetInfo(_userRune.equipCharSrl);
        _equippedState.OrNull()?.SetActive(_userRune.equipCharSrl != 0);
    }

    public new void OnClosePanel() => Owner.DetachAndDestroy();

    /// <summary>Opens the popup in front of the screen for a rune of the player's.</summary>
    public static RuneResultItemInfo? Show(long runeSrl, float lift = 60)
    {
        if (UserDB.instance.userRuneDB.GetUserRuneBySrl(runeSrl) is not { } rune)
            return null;
        var popup = CommonTools.AddPopupInFront<RuneResultItemInfo>(TemplatePath, null, lift);
        popup.Init(0, rune, null);
        return popup;
    }

    /// <summary>A kind of rune that a reward offers, before anyone owns one: its set, slot and set effect.</summary>
    public static RuneResultItemInfo? ShowKind(int runeId, float lift = 60)
    {
        if (GameDB.instance.GetRuneInfo(runeId) is null)
            return null;
        var offered = new UserRuneDB.UserOwnedRune(
            new JsonObject { ["RUNE_SRL"] = OfferedSerial, ["RUNE_ID"] = runeId }
        );
        var popup = CommonTools.AddPopupInFront<RuneResultItemInfo>(TemplatePath, null, lift);
        popup.Init(0, offered, null);
        return popup;
    }

    /// <summary>Stands for a rune that is offered and not owned; real serials are positive.</summary>
    private const long OfferedSerial = -1;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RuneResultItemInfo();
        return Modal(
                "RuneResultItemInfo",
                Card(
                        "Panel",
                        [
                            .. view.Details(),
                            CloseButton(view, nameof(OnClosePanel))
                                .Pin(Pivot.TopRight, -10, -10)
                                .With<BackButtonManager>(),
                        ]
                    )
                    .Width(Width)
                    .Pad(Theme.Margin)
                    .Gap(Theme.TightGap)
            )
            .With(view)
            .Build();
    }
}
