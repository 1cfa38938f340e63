using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>Conversions to and from Skia, whose y axis points down.</summary>
internal static class SkiaConversions
{
    public static Vector4 ToVector(this Color color) => new(color.R, color.G, color.B, color.A);

    public static SKColor ToSkia(this Color color) => color.ToArgb();

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKRect ToSkia(this Rect area, float surfaceHeight) =>
        new(area.XMin, surfaceHeight - area.YMax, area.XMax, surfaceHeight - area.YMin);

    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)(int)bytes.W << 24 | (uint)(int)bytes.X << 16 | (uint)(int)bytes.Y << 8 | (uint)(int)bytes.Z;
    }

    /// <summary>What a matrix does to the plane z = 0, seen along z.</summary>
    public static Matrix3x2 Flatten(this in Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
}
