namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One page of the popup that explains a unit class.</summary>
    public sealed class TutorialClassHelpData(CSVRow row, CSVRow text)
    {
        public int classType = row.Int("classtutorial_class");
        public int firstPageId;
        public int pageId = row.Int("classtutorial_page_id");
        public int nextPageId = row.Int("classtutorial_next_page_id");
        public string animationPrefabName = row.Text("classtutorial_animation");
        public string animationClipName = row.Text("classtutorial_animation_clip");
        public string backgroundImageName = row.Text("classtutorial_bg_img");
        public string summary = text.Text("classtutorial_summary");
        public string text1 = text.Text("classtutorial_text");
        public string text2 = text.Text("classtutorial_text2");
    }
}
