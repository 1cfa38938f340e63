/*
 * Holds one help page, filled on construction from a table row and its string row; fields marked
 * Strings come from the latter. LoadTutorialClassHelpData then completes the page and files it by
 * class and page id.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One page of the popup that explains a unit class.</summary>
    public sealed class TutorialClassHelpData
    {
        public TutorialClassHelpData(CSVRow row, CSVRow text) => row.Fill(this, text);

        [Column("classtutorial_class")]
        public int classType;

        /// <summary>
        /// Set by the loader after construction, because it depends on the pages already loaded for
        /// the class.
        /// </summary>
        [NotRead]
        public int firstPageId;

        [Column("classtutorial_page_id")]
        public int pageId;

        [Column("classtutorial_next_page_id")]
        public int nextPageId;

        [Column("classtutorial_animation")]
        public string animationPrefabName = "";

        [Column("classtutorial_animation_clip")]
        public string animationClipName = "";

        [Column("classtutorial_bg_img")]
        public string backgroundImageName = "";

        [Strings, Column("classtutorial_summary")]
        public string summary = "";

        [Strings, Column("classtutorial_text")]
        public string text1 = "";

        [Strings, Column("classtutorial_text2")]
        public string text2 = "";
    }
}
