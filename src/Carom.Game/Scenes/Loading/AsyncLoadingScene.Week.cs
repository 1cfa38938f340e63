namespace Carom.Game.Scenes;

public partial class AsyncLoadingScene
{
    /// <summary>By the element of the stage's weekly dungeon; a stage's id ends in its floor, not in its element.</summary>
    private static readonly Dictionary<int, WeekLook> WeekLooks = new()
    {
        [1] = new("Fire", "pve_bg_6", Theme.WeekFireName),
        [2] = new("Water", "pve_bg_5", Theme.WeekWaterName),
        [3] = new("Wood", "pve_bg_1", Theme.WeekWoodName),
        [4] = new("Light", "pve_bg_10", Theme.WeekLightName),
        [5] = new("Dark", "pve_bg_9", Theme.WeekDarkName),
    };

    /// <summary>The emblem's effect stands a little forward of it.</summary>
    private const float EmblemEffectZ = -2;

    private const float EmblemEffectY = 15;
    private const float EmblemEffectDelay = 5;

    /// <summary>The emblem's height, and the row under it of the element's icon and the dungeon's name.</summary>
    private const float EmblemY = 37;

    private const float NameRowY = -146;

    /// <summary>
    /// The room that the name row keeps besides its icon and words, and how far left of centre it starts: the name
    /// follows this far after the icon's start.
    /// </summary>
    private const float NameRowRoom = 25;

    private const float NameRowShift = 10;
    private const float IconToName = 30;

    private SceneObject lighting = null!;
    private SceneObject weekDungeonLoading = null!;
    private Sprite propertyIcon1 = null!;
    private Sprite propertyIcon2 = null!;
    private Sprite propertyImg = null!;
    private Label weekLabel = null!;

    private void ShowWeekDungeon(int baseId)
    {
        lighting.SetActive(false);
        if (GameDB.instance.GetPvEBaseInfo(baseId) is { } stage)
        {
            weekLabel.Text = GameDB.instance.GetPvERegion(stage.pveRegionID)?.fullName ?? "";
            var element = GameDB.instance.GetWeeklyDungeonData(stage.pveRegionID)?.property ?? 0;
            if (WeekLooks.TryGetValue(element, out var look))
                ShowElement(look);
        }

        var x = -(propertyIcon1.Size.X + weekLabel.PrintedSize.X + NameRowRoom) / 2 - NameRowShift;
        propertyIcon1.Transform.LocalPosition = new(x, NameRowY, -1);
        weekLabel.Transform.LocalPosition = weekLabel.Transform.LocalPosition.WithX(x + IconToName);
        propertyImg.MakePixelPerfect();
        weekDungeonLoading.SetActive(true);
    }

    private void ShowElement(WeekLook look)
    {
        ShowBackground(look.Background);
        weekLabel.Text = Localization.Localize($"WEEK_DUNGEON_{look.Element.ToUpperInvariant()}");
        weekLabel.Color = look.TextColor;
        propertyIcon1.SpriteName = $"boss_info_{look.Element.ToLowerInvariant()}";
        propertyIcon2.Owner.SetActive(false);
        propertyImg.SpriteName = $"loading_{look.Element.ToLowerInvariant()}";

        var emblem = propertyImg.Transform.Parent!;
        emblem.LocalPosition = new(0, EmblemY, 0);
        CommonTools.PlayFxEffect(
            $"UIFX_DungeonLoadingParticle_{look.Element}",
            emblem,
            new(0, EmblemEffectY, EmblemEffectZ),
            false,
            EmblemEffectDelay
        );
    }

    private sealed record WeekLook(string Element, string Background, Color TextColor);
}
