/*
 * Builds one box of the random reward screen, with its closed face and its reward face in the same
 * place. The parts that change with the prize are handed to fields of the component, and
 * DisplayItem later shows those that fit. A press on the reward calls ShowInfo, and the end of the
 * box's move calls OnArrangeBoxFinished.
 */
namespace Carom.Game.Economy;

public sealed partial class RandomRewardBoxItem
{
    public const string TemplatePath = "Prefabs/UI/RandomReward/RandomRewardBoxItem";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree because the Out targets and both handlers need it; With attaches
        // this same instance to the finished box.
        var view = new RandomRewardBoxItem();
        // The halos start hidden and the seal's spin paused, so they have to be switched on from
        // code. The slot's own collider is off, which leaves a press there to the Reward group and
        // its ShowInfo. The move does not ignore the time scale, so it slows or stops with the
        // game's time.
        return Group(
                "RandomRewardBoxItem",
                Group(
                        "Box",
                        Halo("Light", Theme.Teal, 360).Hidden(),
                        Halo("Light_Rare", Theme.Gold, 420).Hidden(),
                        Icon("Background", "result_seal", 220).Spin(1.5f).Paused(),
                        Icon("MagicCircle", "ring", 150).Tint(Theme.Gold).Pulse(),
                        Title("QuestionMark", "?").Look(Theme.PrizeMarkText)
                    )
                    .Out(out view.uiBoxButton),
                Group(
                        "Reward",
                        Radiance("Radiance", 380),
                        Icon("Currency", out view.uiCurrency, "icon_silver", 150),
                        Figure("Unit", out view.unitSlot, 190).At(0, -80),
                        RewardSlot("Slot", out view.goEnterRewardSlot, 144)
                            .With<BoxCollider>(area => area.Enabled = false),
                        RewardRune.Layout("Rune", out view.runeReward).Scaled(0.9f),
                        WeaponSlotUI.Layout("WeaponSlotUI", out view.weaponSlotUI, 144),
                        Icon("Property", out view.uiPropertyIcon, "element_fire", Theme.SmallIcon).At(-85, -105),
                        GradeStars(out view.unitGrade).At(0, -105).Front(2),
                        Icon("Class", out view.uiClassIcon, "class_knight", Theme.SmallIcon).At(85, -105),
                        Heading("Name", out view.uiName).Width(280).At(0, -140)
                    )
                    .Size(220)
                    .OnClick(view, nameof(ShowInfo))
                    .FadeIn()
                    .Out(out view.twAlphaReward)
                    .PopIn()
                    .Out(out view.rewardScale)
                    .Out(out view.objReward),
                Amount("GetItemNotice", Text("RANDOM_REWARD_RECEIVED"))
                    .Tint(Theme.Good)
                    .Alpha(0)
                    .Width(280)
                    .At(0, -175)
                    .FadeIn(0.3f, delay: 0.2f)
                    .Out(out view.objGetItemNotice)
            )
            .Move(Vector2.Zero, Vector2.Zero, 0.4f)
            .OnFinished(view, nameof(OnArrangeBoxFinished))
            .With(out view.twPosion, move => move.IgnoreTimeScale = false)
            .With(view)
            .Build();
    }
}
