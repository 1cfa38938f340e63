namespace Carom.Game.Ui;

/// <summary>Switches several sprites together to the pictures listed for a number, such as a grade.</summary>
public sealed class SpriteChangeByParam : Behaviour
{
    public ParamInfo[] info = [];

    public void Show(int number)
    {
        foreach (var entry in info)
        {
            if (number >= entry.names.Length)
                CommonTools.LogError("Param is too big : " + number);
            else if (number >= 0)
                entry.sprites.SpriteName = entry.names[number];
        }
    }

    /// <summary>A sprite and its picture for each number.</summary>
    public sealed record ParamInfo(Sprite sprites, params string[] names);
}
