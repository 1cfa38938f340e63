using static Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>Reminds a new player which element beats which.</summary>
public sealed class EtcScorePanelUI : HeldTip
{
    /// <summary>The lesson on elements, which keeps the details open.</summary>
    private const int PropertyTutorial = 1103;

    /// <summary>Where the button stands in the template, before a mode places it.</summary>
    private const float ButtonY = -60;

    /// <summary>The details stand this far right of the button and above it, wherever a mode puts the button.</summary>
    private static readonly Vector2 DetailsFromButton = new(114, 40);

    /// <summary>In the campaign and the event and advent dungeons the whole tip stands smaller, this far from its button.</summary>
    private static readonly Vector2 PanelFromButton = new(10, -25);

    private const float SmallerScale = 0.8f;

    private SceneObject propertyUI = null!;
    private EventListener propertyButton = null!;
    private bool offered = true;

    protected override SceneObject Button => propertyUI;

    // A mode without the tip keeps it hidden when the screen's panels slide back in, not only at the start.
    protected override bool IsOffered => offered;

    /// <summary>The tip, for the battle screen to hang at its top left. Each mode moves it down below its own displays.</summary>
    public static Node Layout(string name)
    {
        var view = new EtcScorePanelUI();
        var chart = ElementChart("Details");
        return Group(
                name,
                Group("PropertyButton", Icon("Wheel", "element_wheel", 60).FromAtlas(ComboIcon.AtlasPath))
                    .Tappable()
                    .With(out view.propertyButton)
                    .Origin(Pivot.Left)
                    .At(0, ButtonY)
                    .Out(out view.propertyUI),
                view.AsDetails(chart.Origin(Pivot.TopLeft).At(DetailsFromButton.X, ButtonY + DetailsFromButton.Y))
            )
            .With(view);
    }

    /// <summary>Which element beats which: the tip's details, and the chart that the lesson on elements holds open.</summary>
    public static Node ElementChart(string name)
    {
        return Card(
            name,
            Heading("Title", Text("BATTLE_ELEMENT_TIP")).Look(Theme.SmallHeadingText),
            Row(
                    Element("fire"),
                    Beats(1),
                    Element("wood"),
                    Beats(2),
                    Element("water"),
                    Beats(3),
                    Icon("Again", "element_fire")
                )
                .Gap(2),
            Row(Element("light"), Icon("Back", "arrow_left", 22), Beats(4), Element("dark")).Gap(2)
        );

        static Node Element(string element) => Icon(element, $"element_{element}");

        static Node Beats(int number) => Icon($"Beats{number}", "arrow_right", 22);
    }

    public void Init(BattleSetupInfo.GameMode gameMode)
    {
        float? height = gameMode switch
        {
            PvE or EventDungeonSingle or EventDungeonMulti => ButtonY,
            Dungeon or FriendBattle or BattleSetupInfo.GameMode.Labyrinth or EventArea or Dramatic => ButtonY,
            AdventSingle => -84,
            AdventMulti => -95,
            InfinityTower => -100,
            PvP => -107,
            RaidBossBattle or BattleSetupInfo.GameMode.GuildDungeon => -110,
            InfinityTower_PvP or PvP_Preview or PvP_Rank_Event_Preview => propertyUI.Transform.LocalPosition.Y,
            _ => null,
        };
        offered = height != null;
        propertyUI.SetActive(offered);
        if (height is not { } y)
            return;

        propertyUI.Transform.LocalPosition = new Vector3(0, y, 0);
        detailinfoUI.Transform.LocalPosition = new Vector3(DetailsFromButton.X, y + DetailsFromButton.Y, -1);
        if (gameMode is PvE or EventDungeonSingle or EventDungeonMulti or AdventSingle or AdventMulti)
            Transform.SetLocalPlace(
                new Vector3(PanelFromButton.X, y + PanelFromButton.Y, 1),
                Quaternion.Identity,
                new Vector3(SmallerScale, SmallerScale, 1)
            );
    }

    public override void OnPressButton(SceneObject button, bool pressed)
    {
        if (pressed || !BattleTutorialController.inst.IsPlaying(PropertyTutorial))
            base.OnPressButton(button, pressed);
        BattleController.TellTutorial(TutorialData.ClearCheckTiming.ClickPropertyBtn);
    }

    protected override void OnStarted()
    {
        propertyButton.Pressed = OnPressButton;
        if (
            UserDB.instance.GetPvECompletionInfo(GameDB.instance.GetBalanceSettingValue("property_tip_icon_region"))
            != null
        )
            Owner.SetActive(false);
    }
}
