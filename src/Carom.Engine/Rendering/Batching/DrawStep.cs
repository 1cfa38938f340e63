namespace Carom.Engine.Rendering;

/// <summary>The parts of making a picture that <see cref="DrawWatch"/> counts apart, from the whole to the rare.</summary>
internal enum DrawStep
{
    /// <summary>A whole picture, from the first camera to the overlays.</summary>
    Picture,

    /// <summary>Full text pages thrown away.</summary>
    TextTrim,

    /// <summary>The renderers of all scenes found and put in order.</summary>
    Walk,

    /// <summary>One camera's view: its clips and its renderers.</summary>
    View,

    /// <summary>One renderer's shapes, which <see cref="DrawWatch"/> names; what the steps inside it do not tell was its shapes'.</summary>
    Renderer,

    /// <summary>A renderer that threw, logged.</summary>
    Threw,

    /// <summary>Text laid out again; the detail names what changed.</summary>
    Layout,

    /// <summary>A run of text that had to look its image up again.</summary>
    TextImage,

    /// <summary>A run's image painted afresh.</summary>
    TextImageMade,

    /// <summary>The white texture made again.</summary>
    WhiteTexture,

    /// <summary>The batches drawn on the canvas.</summary>
    Flush,

    /// <summary>The screen's fade and the immediate interface.</summary>
    Overlay,
}
