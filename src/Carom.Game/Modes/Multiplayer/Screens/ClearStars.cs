namespace Carom.Game.Modes;

/// <summary>The three stars of a dungeon's clear grade, as the banners and panels show them.</summary>
public static class ClearStars
{
    /// <summary>Grade -1 hides all; 0 and 1 light one and two stars over the background; 2 lights three without it.</summary>
    public static void Show(int grade, SceneObject background, SceneObject[] stars)
    {
        if (grade is < -1 or > 2)
            return;
        background.SetActive(grade is 0 or 1);
        for (var index = 0; index < stars.Length; index++)
            stars[index].SetActive(index <= grade);
    }
}
