/*
 * Saves pictures into an album below a temporary folder and checks the names given on a clash, the
 * errors reported on failure, the asynchronous variant and PNG encoding without alpha. Failures
 * come from real file system states or from the static hook GallerySaver.OpenTemporary, where
 * FullDiskStream plays a disk that runs full. Because the hook outlives a test, Dispose clears it.
 */
namespace Sorbeline.Engine.Tests.Platform;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class GallerySaverTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sorbeline-gallery-").FullName;
    private string Album => Path.Combine(_root, "pictures", "sorbeline");

    public void Dispose()
    {
        GallerySaver.OpenTemporary = null;
        // A test may leave the album read-only, and its files could then not be deleted. The bits
        // restore rwxrwxr-x.
        foreach (var dir in Directory.EnumerateDirectories(_root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_101);
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Pictures_of_the_same_second_get_counted_names_and_none_is_replaced()
    {
        // Each picture is a single byte, 1 to 3, so the contents reveal an overwritten file.
        // ToArray makes the saves run once; a lazy query would save again on each enumeration.
        var names = Enumerable.Range(1, 3).Select(i => GallerySaver.Save(Album, "sorbeline_20240305140709.png", [(byte)i])).ToArray();
        Assert.All(names, r => Assert.True(r.Succeeded, r.Error));
        Assert.Equal(["sorbeline_20240305140709.png", "sorbeline_20240305140709_2.png", "sorbeline_20240305140709_3.png"],
            names.Select(r => Path.GetFileName(r.Path!)));
        Assert.Equal([[1], [2], [3]], names.Select(r => File.ReadAllBytes(r.Path!)));
        Assert.Equal(3, Directory.GetFiles(Album).Length);
    }

    /// <summary>
    /// These strings must match the case labels in the test below; one without a case would set up
    /// no failure, and the save would succeed.
    /// </summary>
    public static TheoryData<string> Failures => new() { "album is a file", "album not writable", "disk full" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_says_why_and_leaves_no_file(string failure)
    {
        switch (failure)
        {
            case "album is a file":
                Directory.CreateDirectory(Path.GetDirectoryName(Album)!);
                File.WriteAllText(Album, "not a folder");
                break;
            case "album not writable":
                Directory.CreateDirectory(Album);
                // r-xr-xr-x still lets the test list the album, but no file can be created in it.
                File.SetUnixFileMode(Album, (UnixFileMode)0b101_101_101);
                // root writes anyway; the refusal it would meet elsewhere is played by the writer
                if (Environment.UserName == "root") GallerySaver.OpenTemporary = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                break;
            case "disk full":
                // The temporary file really is created and takes 100 of the 1000 bytes before the
                // write fails, so the empty album afterwards proves it was removed.
                GallerySaver.OpenTemporary = path => new FullDiskStream(new FileStream(path, FileMode.CreateNew, FileAccess.Write), room: 100);
                break;
        }
        var result = GallerySaver.Save(Album, "sorbeline_20240305140709.png", new byte[1000]);
        Assert.False(result.Succeeded);
        Assert.Null(result.Path);
        Assert.Contains(Album, result.Error);
        if (Directory.Exists(Album)) Assert.Empty(Directory.GetFiles(Album));
        else
        {
            Assert.Equal("not a folder", File.ReadAllText(Album));
            Assert.EndsWith("is a file, not a folder", result.Error);
        }
    }

    [Fact]
    public void An_asynchronous_save_reports_the_path_or_the_encoding_failure()
    {
        var job = GallerySaver.SaveAsync(Album, "a.png", () => [1, 2, 3]);
        // The job finishes on its own time, so Result is read only once IsDone is true; 5 seconds
        // bounds the wait.
        Assert.True(SpinWait.SpinUntil(() => job.IsDone, 5000));
        Assert.Equal(Path.Combine(Album, "a.png"), job.Result!.Path);

        var failed = GallerySaver.SaveAsync(Album, "b.png", () => throw new InvalidOperationException("PNG encoding failed."));
        Assert.True(SpinWait.SpinUntil(() => failed.IsDone, 5000));
        // The encoder's exception ends up in the result's Error instead of escaping from the job.
        Assert.Contains("PNG encoding failed.", failed.Result!.Error);
        Assert.False(File.Exists(Path.Combine(Album, "b.png")));
    }

    [Fact]
    public void An_opaque_png_has_no_alpha_channel()
    {
        var image = new PixelImage(2, 1, [10, 20, 30, 0, 40, 50, 60, 128]);
        var bytes = Png.Encode(image, opaque: true);
        // Signature 8 bytes, chunk length and type 8, width and height 8, bit depth 1: the colour
        // type is at offset 25.
        Assert.Equal(2, bytes[25]); // IHDR colour type: 2 is RGB, 6 would be RGBA
        var back = Png.TryDecode(bytes)!;
        // Alpha 0 and 128 both come back as 255 with the colours unchanged, so opaque encoding
        // drops alpha without blending.
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255], back.Pixels);
    }

    /// <summary>
    /// Write-only stream that passes room bytes on to inner and then fails like a full disk. It
    /// owns inner and closes it on disposal.
    /// </summary>
    private sealed class FullDiskStream(Stream inner, int room) : Stream
    {
        private int _written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _written;
        public override long Position { get => _written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room 100 and 1000 bytes offered, n is 100: those are written, then the
            // exception follows. Later writes get n = 0 and fail again.
            var n = Math.Min(count, room - _written);
            inner.Write(buffer, offset, n);
            _written += n;
            if (n < count) throw new IOException("No space left on device");
        }
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
    }
}
