/*
 * Ties two template paths to one shared card layout, at full size and at 0.72, so a change to
 * CharacterSimpleInfoPrefab.Layout shows in both.
 */
namespace Carom.Game.Modes;

/// <summary>The unit cards that the base's upgrade and hiring questions show.</summary>
internal static class WarCards
{
    public const string CardPath = "Prefabs/CharacterSimpleInfoPrefab";
    public const string SmallCardPath = "Prefabs/CharacterSimpleInfoPrefabSmall";
    private const float SmallScale = 0.72f;

    [Template(CardPath)]
    private static SceneObject Card() => CharacterSimpleInfoPrefab.Layout("CharacterSimpleInfoPrefab", out _).Build();

    [Template(SmallCardPath)]
    private static SceneObject SmallCard() =>
        CharacterSimpleInfoPrefab.Layout("CharacterSimpleInfoPrefabSmall", out _).Scaled(SmallScale).Build();
}
