using System.Reflection;

namespace Carom.Game.Tests.Ui;

/// <summary>The colours that screens keep in their types.</summary>
public sealed class KeptColourTests
{
    private const BindingFlags Kept = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A colour's channels run from 0 to 1. Channels given as bytes to the 0-to-1 constructor are drawn clamped, so that
    /// a grey or a dull red comes out white or full red.
    /// </summary>
    [Fact]
    public void EveryKeptColourHasItsChannelsWithinZeroAndOne()
    {
        string[] outside =
        [
            .. from type in typeof(Theme).Assembly.GetTypes()
            where !type.ContainsGenericParameters
            from field in type.GetFields(Kept)
            where field.IsInitOnly && field.FieldType == typeof(Color) && !field.Name.Contains('<')
            let colour = (Color)field.GetValue(null)!
            where new[] { colour.R, colour.G, colour.B, colour.A }.Any(channel => channel is < 0 or > 1)
            select $"{type.FullName}.{field.Name} = {colour}",
        ];
        Assert.True(outside.Length == 0, string.Join('\n', outside));
    }

    [Fact]
    public void AMultiEvolutionCountIsYellowWhenThereAreEnoughHeroesAndDarkRedWhenThereAreNot()
    {
        var cell = new SceneObject("Cell");
        cell.SetActive(false);
        var unit = cell.Add<MultiEvolutionUnit>();
        unit.labelCount = new SceneObject("Count").Add<Label>();

        unit.SetCount(4, isNormal: true);
        Assert.Equal(("4", Color.FromBytes(255, 255, 0)), (unit.labelCount.Text, unit.labelCount.Color));
        unit.SetCount(6, isNormal: false);
        Assert.Equal(("6", Color.FromBytes(210, 0, 0)), (unit.labelCount.Text, unit.labelCount.Color));
    }
}
