using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Carom.Server.Hosting;

/// <summary>
/// The pictures of the banner bundle, one by name, for the screens that fetch an image by its address: the lobby's
/// notice picture, coupon icons and event banners. Only a plain name is looked up, whatever extension it is asked with.
/// </summary>
internal sealed class BannerPictures(string bundle)
{
    public const string Path = "/images";

    public async Task Serve(HttpContext http)
    {
        var stem = System.IO.Path.GetFileNameWithoutExtension(http.Request.Path.Value?.TrimStart('/') ?? "");
        if (!HttpMethods.IsGet(http.Request.Method) || !IsPlainName(stem) || !File.Exists(bundle))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using var zip = await ZipFile.OpenReadAsync(bundle);
        var entry = zip.Entries.FirstOrDefault(entry =>
            System.IO.Path.GetFileNameWithoutExtension(entry.FullName) == stem
        );
        if (entry is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.ContentType = entry.FullName.EndsWith(".webp", StringComparison.Ordinal)
            ? "image/webp"
            : "image/png";
        http.Response.ContentLength = entry.Length;
        await using var picture = await entry.OpenAsync();
        await picture.CopyToAsync(http.Response.Body);
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
