/*
 * Keeps two lists: the shields that still stand, and the segments drawn for them. Shields are
 * registered through addShildObject, then initShildObjectBar rebuilds the segments to match, and
 * after that ShildObjectDamage and ShildObjectDestroy play their effects on the last segment.
 * Segments are not tied to particular shields, so whichever shield falls, the bar shortens from
 * its right end.
 */
namespace Carom.Game.Battle;

/// <summary>A bar with a segment for each map object that still shields the boss.</summary>
public sealed class ShildObjectBar : Behaviour
{
    /// <summary>What the slider is given for an empty bar.</summary>
    private const float Sliver = 0.001f;

    private readonly List<ShildObjectBarInner> barList = [];
    private readonly List<MapObject> shildMapObjectList = [];
    private Slider slider = null!;
    private Sprite foreground = null!;

    /// <summary>The bar, for the battle screen to place under the boss's. It is hidden until it has shields.</summary>
    public static Node Layout(string name)
    {
        var view = new ShildObjectBar();
        return Group(
                name,
                Gauge("Progress Bar", out view.foreground, "bar_fill_blue").Size(360, 24).Value(1).Out(out view.slider),
                Icon("Icon", "icon_defense", 36).At(-196, 0)
            )
            .Hidden()
            .With(view);
    }

    /// <summary>The shields that still stand.</summary>
    public int ShieldCount => shildMapObjectList.Count;

    public void addShildObject(MapObject? shield)
    {
        if (shield != null && shield.towerType == TowerType.ShildForBoss && !shildMapObjectList.Contains(shield))
            shildMapObjectList.Add(shield);
    }

    public void initShildObjectBar()
    {
        Owner.SetActive(true);
        barList.ForEach(segment => segment.Owner.Destroy());
        barList.Clear();
        var count = shildMapObjectList.Count;
        slider.numberOfSteps = count + 1;
        var width = foreground.Transform.LocalScale.X / count;
        for (var index = 0; index < count; index++)
        {
            var segment = CommonTools.AddChild<ShildObjectBarInner>(Owner, ShildObjectBarInner.TemplatePath);
            segment.Span(foreground.Transform.LocalPosition.X + index * width, width, isLast: index == count - 1);
            barList.Add(segment);
        }
    }

    public void ShildObjectDamage(MapObject shield)
    {
        if (barList is [.., var last])
            last.showEffect();
    }

    /// <summary>
    /// Without showEffect just the list of shields changes, while the segments and the slider stay
    /// as they are. A shield that is not listed, such as one already removed, changes nothing.
    /// </summary>
    public void ShildObjectDestroy(MapObject shield, bool showEffect)
    {
        if (!shildMapObjectList.Remove(shield) || !showEffect)
            return;

        ShildObjectDamage(shield);
        if (barList is [.., var last])
        {
            last.destroyEffect();
            barList.Remove(last);
        }
        // The steps were set to the shield count plus one when the bar was built, so they still
        // give its full length: with 3 of 4 segments left, 3 / (5 - 1) = 0.75.
        slider.sliderValue = barList.Count > 0 ? barList.Count / (slider.numberOfSteps - 1f) : Sliver;
        BattleController.instance.CheckBossShildMapObject(false);
    }
}
