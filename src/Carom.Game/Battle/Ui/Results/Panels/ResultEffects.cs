namespace Carom.Game.Battle;

/// <summary>The flourishes of the result screen and of the reveals that follow it.</summary>
public static class ResultEffects
{
    public const string Folder = "Prefabs/EffectsFx/";
    public const string AccountLevelUp = "LevelUp_AddFX";

    /// <summary>How far in front of the level-up box its flourish stands.</summary>
    public const float AccountLevelUpDepth = 3;
    public const string HeroLevelUp = "LevelUP2nd_AddFX";
    public const string HeroLevelUpWords = "Label";
    public const string Resurrection = "ResurrectionEffect_UI";
    public const string BoxOpening = "FX_DropBoxOpenItem";
    public const string BoxCircle = "UIFX_ResultWeaponCircle";
    public const float PopSeconds = 0.15f;

    private const string EffectBundle = "effectprefab";

    public static SceneObject Add(SceneObject parent, string name, Vector3 position)
    {
        var effect = CommonTools.AddChild(parent, Resources.Require<SceneObject>(Folder + name));
        (effect.Name, effect.Transform.LocalPosition) = (name, position);
        return effect;
    }

    /// <summary>Where a hero's "LEVEL UP!" stands in its effect once it has popped in.</summary>
    public static Bounds HeroLevelUpWordsBounds()
    {
        // The template holds the words at rest; a copy's words grow from nothing whenever it is shown.
        var template = Resources.Require<SceneObject>(Folder + HeroLevelUp).Transform;
        return WidgetBounds.Relative(template, template.Find(HeroLevelUpWords)!, includeInactive: true);
    }

    /// <summary>Shows an object, stamping it down from one scale to another.</summary>
    public static void Pop(SceneObject target, float from = 1.7f, float to = 1, float seconds = PopSeconds)
    {
        target.Transform.LocalScale = new(from, from, 1);
        target.SetActive(true);
        TweenAlpha.Begin(target, seconds, 0.8f, 1).Method = Easing.BounceIn;
        TweenScale.Begin(target, seconds, new(to, to, 1)).Method = Easing.BounceIn;
    }

    /// <summary>
    /// <see cref="Pop"/> that holds the object's left edge where it comes to rest. A loot badge stamped down about its
    /// middle reached over the word "Loot" and the badge before it while it was large; the stamp itself is unchanged.
    /// </summary>
    public static void PopFromLeft(SceneObject target, float from = 1.7f, float seconds = PopSeconds)
    {
        var rest = target.Transform.LocalPosition;
        var left = WidgetBounds.Relative(target.Transform, target.Transform, includeInactive: true).Min.X;
        Pop(target, from, 1, seconds);
        target.Transform.LocalPosition = rest + new Vector3((1 - from) * left, 0, 0);
        TweenPosition.Begin(target, seconds, rest).Method = Easing.BounceIn;
    }

    public static void Finish(Tween tween)
    {
        tween.Enabled = false;
        tween.Sample(1, isFinished: true);
    }

    private static Node Burst(string name, Color color, int count, float speed) =>
        Sparks(
            name,
            color,
            "sparkle",
            new()
            {
                Burst = count,
                Speed = (speed / 3, speed),
                Drag = 3.5f,
                Lifetime = (0.6f, 1),
                Size = (16, 40),
            }
        );

    /// <summary>The glow of a flourish, which a reveal of many makes smaller.</summary>
    public const string FlashName = "Flash";

    private static Node Flash(Color color, float size) =>
        Sparks(
            FlashName,
            color,
            "glow",
            new()
            {
                Burst = 2,
                Speed = 0,
                Lifetime = 0.45f,
                Size = size,
            }
        );

    [Template(Folder + AccountLevelUp)]
    private static SceneObject AccountLevelUpLayout() =>
        Group(
                AccountLevelUp,
                Flash(Theme.Gold, 600),
                Burst("Sparks", Theme.Light, 60, 1500),
                BattleResultUI.Twinkles("Twinkles", new(700, 220))
            )
            .Build();

    [Template(Folder + HeroLevelUp)]
    private static SceneObject HeroLevelUpLayout() =>
        Group(
                HeroLevelUp,
                Burst("Sparks", Theme.Light, 18, 420).At(0, 90),
                Title(HeroLevelUpWords, Text("RESULT_LEVEL_UP"))
                    .Look(Theme.SmallTitleText)
                    .Width(220)
                    .At(0, 185)
                    .PopIn()
            )
            .Build();

    [Template(Folder + Resurrection)]
    private static SceneObject ResurrectionLayout() =>
        Group(
                Resurrection,
                Flash(Theme.Teal, 260).At(0, 90),
                Sparks(
                        "Motes",
                        Theme.Parchment,
                        "sparkle",
                        new()
                        {
                            Burst = 22,
                            Area = new(130, 60),
                            Direction = 90,
                            Speed = (70, 240),
                            Lifetime = (0.6f, 1),
                            Size = (12, 28),
                        }
                    )
                    .At(0, 40)
            )
            .Build();

    [Template(Folder + BoxOpening)]
    private static SceneObject BoxOpeningLayout() => Opening(BoxOpening, Theme.Light, 16);

    [Template(Folder + BoxCircle)]
    private static SceneObject BoxCircleLayout() =>
        Group(
                BoxCircle,
                Sparks(
                    "Motes",
                    Color.White,
                    "sparkle",
                    new()
                    {
                        Rate = 5,
                        Radius = (50, 70),
                        Speed = (4, 16),
                        Lifetime = 1,
                        Size = (12, 24),
                    }
                )
            )
            .Build();

    [Template("RewardFX", Bundle = EffectBundle)]
    private static SceneObject RewardLayout() => Opening("RewardFX", Theme.Teal, 24);

    [Template("RewardFX_Rare", Bundle = EffectBundle)]
    private static SceneObject RareRewardLayout() => Opening("RewardFX_Rare", Theme.Gold, 48);

    private static SceneObject Opening(string name, Color color, int sparks) =>
        Group(name, Flash(color, 340), Burst("Sparks", color, sparks, 600)).Front(3).Build();
}
