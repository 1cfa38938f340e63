namespace Carom.Game.Battle;

/// <summary>The two looks of the bouncing line: the usual one, and the one for a unit whose ultimate skill is ready.</summary>
public sealed class UserControlGuide
{
    private GuideSet normalGuide = null!;
    private GuideSet ultimateGuide = null!;

    public enum ControlGuide
    {
        Guid_Normal,
        Guid_UltimateSkill,
    }

    public void Init()
    {
        normalGuide = Make("Prefabs/Etc/GuideLinePrefab", "Prefabs/Etc/GuideArrow");
        ultimateGuide = Make("Prefabs/Etc/GuideLinePrefab2", "Prefabs/Etc/GuideArrow2");

        static GuideSet Make(string line, string arrow) =>
            new(GuidePieces.Make(line), GuidePieces.Make(line), GuidePieces.Make(arrow));
    }

    public GuideSet GetGuideSet(ControlGuide look) => look == ControlGuide.Guid_Normal ? normalGuide : ultimateGuide;

    public void HideAll()
    {
        normalGuide.Hide();
        ultimateGuide.Hide();
    }

    /// <summary>Gives the usual look colours that stand out on the map.</summary>
    public void Tint(Color line, Color arrow)
    {
        Paint(normalGuide.Line, line);
        Paint(normalGuide.Remain, line);
        Paint(normalGuide.Arrow, arrow);

        static void Paint(SceneObject piece, Color color)
        {
            foreach (var renderer in piece.GetAllInChildren<Renderer>(includeInactive: true))
                renderer.Material.Color = color;
        }
    }

    /// <param name="Remain">The line after the bounce.</param>
    public sealed record GuideSet(SceneObject Line, SceneObject Remain, SceneObject Arrow)
    {
        public void Hide()
        {
            Line.SetActive(false);
            Remain.SetActive(false);
            Arrow.SetActive(false);
        }
    }
}
