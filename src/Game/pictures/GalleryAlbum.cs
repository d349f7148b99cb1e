using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Where captured pictures go: the album folder, their file names, and the picture handed to sharing.</summary>
public static class GalleryAlbum
{
    /// <summary>The album's name (its folder under the Pictures folder).</summary>
    public const string AlbumName = "sorbeline";

    /// <summary>The file name of the picture handed to sharing, in the cache folder.</summary>
    public const string SharedFileName = "Image.png";

    /// <summary>The album folder of this run.</summary>
    public static string Folder => AppPaths.Current.PicturesDir;

    /// <summary>The shared picture's path.</summary>
    public static string SharedImagePath => Path.Combine(AppPaths.Current.CacheDir, SharedFileName);

    /// <summary>The file name of a picture taken at the given local time: sorbeline_yyyyMMddHHmmss.png.</summary>
    public static string FileName(DateTime localTime) =>
        AlbumName + "_" + localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png";
}
